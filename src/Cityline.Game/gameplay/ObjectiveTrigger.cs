using System.Collections;
using Cityline.Engine.Physics;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>A finish point the player's bus drives into while it is shown: it holds the bus for a dwell, then completes its objective or hands over to the next point.</summary>
/// <remarks>
/// With <see cref="Next"/> set, reaching this point shows the next one and its instruction instead of completing the
/// objective, so one objective can span two stops. The dwell stops the bus as a stop does (doors open, cinematic
/// camera) and runs on the level manager, because this point hides itself at once.
/// </remarks>
public sealed class ObjectiveTrigger : Behaviour
{
    const string PlayerTag = "Player";
    const string ControllerTag = "GameController";

    /// <summary>Seconds the bus stands with its doors open before the point counts; 0 counts at once.</summary>
    public float DwellSeconds;

    /// <summary>The point that follows this one within the same objective, or null when reaching this one completes it.</summary>
    public GameObject? Next;

    /// <summary>The instruction shown while <see cref="Next"/> is the point to reach.</summary>
    public string NextInstruction = "";

    /// <summary>True once the bus has reached it.</summary>
    public bool Reached { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Reached || !other.CompareTag(PlayerTag)) return;
        Reached = true;
        GameObject.SetActive(false);
        var manager = LevelManager.Instance;
        if (DwellSeconds > 0f && manager is not null) manager.StartCoroutine(Dwell(manager));
        else Count();
    }

    IEnumerator Dwell(LevelManager manager)
    {
        manager.Bus_Status_(true);
        yield return Wait.Seconds(DwellSeconds);
        manager.Bus_Status_(false);
        Count();
    }

    void Count()
    {
        if (Next is null)
        {
            GameManager.Instance.TaskComplete();
            return;
        }
        Next.SetActive(true);
        var text = GameObject.FindWithTag(ControllerTag)?.GetComponent<GameController>()?.Game_Elements.InstructionText;
        if (text is not null) text.Value = NextInstruction;
    }
}
