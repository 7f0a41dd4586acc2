using Cityline.Engine.Effects;
using Cityline.Engine.Rendering;
using static Cityline.Game.Combat.CombatEffects;

namespace Cityline.Game.Combat;

/// <summary>Switches from the gameplay camera to a cut-scene camera when the player dies (with its death effect) or completes a level.</summary>
public sealed class playerDamage : Behaviour
{
    const float DeathFieldOfView = 75f;
    const float CompletionFieldOfView = 50f;

    public ParticleEffect? dyingEffect;
    public GameObject? cutSceneCamera;
    public GameObject? mainCamera;

    protected override void Start() => Hide(dyingEffect);

    public void OnPlayerDead()
    {
        ShowAndPlay(dyingEffect);
        ShowCutScene(DeathFieldOfView);
        mainCamera?.SetActive(false);
    }

    public void OnLevelComplete()
    {
        ShowCutScene(CompletionFieldOfView);
        mainCamera?.SetActive(false);
    }

    void ShowCutScene(float fieldOfView)
    {
        if (cutSceneCamera is null) return;
        cutSceneCamera.SetActive(true);
        if (cutSceneCamera.GetComponent<Camera>() is { } camera) camera.FieldOfView = fieldOfView;
    }
}
