using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The first-play introduction: holds the driving view and the engine start until it ends, then starts the level and never plays again.</summary>
public sealed class IntroCutScene : Behaviour
{
    /// <summary>The introduction's root, removed when it ends.</summary>
    public GameObject? Intro_Obj_;

    protected override void Awake()
    {
        var lm = LevelManager.Instance;
        if (lm is null) return;
        lm.ActivateBusStatus_(false);
        lm.Drive_Engine_Start_Btn_?.SetActive(false);
    }

    /// <summary>Clears the first-play flag in the save file, starts the level and removes the introduction.</summary>
    public void IntroCutSceneDone_()
    {
        if (SaveData.Instance is not null)
        {
            SaveData.Instance.FirstTime = false;
            DataHandler.SaveProgress();
        }
        var lm = LevelManager.Instance;
        if (lm is not null)
        {
            lm.Drive_Engine_Start_Btn_?.SetActive(true);
            lm.controller_?.Init();
            lm.ActivateBusStatus_(true);
        }
        if (Intro_Obj_ is not null) Destroy(Intro_Obj_);
    }
}
