using System.Collections;
using Cityline.Engine.Audio;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>A gate of a checkpoint chain: the player's bus collects it and reveals the next; the chain's last one decides the race.</summary>
/// <remarks>
/// Every gate's volume stays live through the race while only its look (<see cref="self_CheckPoint_"/>) is revealed
/// and hidden, so the rival is seen at each gate wherever the player is. Each bus goes through the gates in order: the
/// player collects a gate once it is revealed, the rival passes one once it has passed the gate before it, and the
/// final gate decides for whichever bus reaches it first in that way. A circuit's start, short of its final gate,
/// therefore decides nothing.
/// </remarks>
public sealed class CheckPoint : Behaviour
{
    /// <summary>Seconds from a collection to the checkpoint and its effect disappearing.</summary>
    public const float CollectSeconds = 1f;

    public GameObject? self_CheckPoint_;
    public GameObject? next_CheckPoint_;
    public bool final_checkPoint_;
    public GameObject? collectCheckPoint_vfx_;
    public float rotationSpeed = 5f;
    public GameObject? Animal_obj_;
    public GameObject? HighLighter_;
    public AudioSource? Collect_vfx_;
    /// <summary>The gate before this one in the chain; none for the first.</summary>
    public CheckPoint? Previous;

    /// <summary>True once the rival bus has passed this gate, in the chain's order.</summary>
    public bool RivalPassed { get; private set; }

    /// <summary>True while the gate is shown to the player: the first one, or the one the last collection revealed.</summary>
    public bool IsRevealed => self_CheckPoint_ is not { } look || look.ActiveInHierarchy;

    bool RivalInOrder => Previous is null || Previous.RivalPassed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Bus))
        {
            if (!IsRevealed) return;
            if (final_checkPoint_) Decide(RaceStatus_.Win_);
            else Collect(other.Transform);
        }
        else if (other.CompareTag(Tags.RacerBus) && RivalInOrder)
        {
            RivalPassed = true;
            if (final_checkPoint_) Decide(RaceStatus_.Loose_);
        }
    }

    /// <summary>Turns the collect effect toward <paramref name="target"/>'s position as it is now, within 1 s.</summary>
    public IEnumerator RotateTowards(Transform target)
    {
        if (collectCheckPoint_vfx_ is not { } vfx) yield break;
        var effect = vfx.Transform;
        var from = effect.Rotation;
        var look = target.Position - effect.Position;
        var to = look.LengthSquared() > 1e-8f ? EulerMath.LookRotation(look, Vector3.UnitY) : from;
        float elapsed = 0f;
        while (elapsed < CollectSeconds)
        {
            effect.Rotation = Quaternion.Slerp(from, to, Math.Clamp(elapsed * rotationSpeed, 0f, 1f));
            elapsed += GameTime.DeltaTime;
            yield return null;
        }
        effect.Rotation = to;
    }

    /// <summary>Hides the effect and the checkpoint 1 s after a collection.</summary>
    public IEnumerator CheckPoint_Collect_()
    {
        yield return Wait.Seconds(CollectSeconds);
        collectCheckPoint_vfx_?.SetActive(false);
        self_CheckPoint_?.SetActive(false);
    }

    /// <remarks>Each entry runs the whole collection again, sound and sequences included.</remarks>
    void Collect(Transform bus)
    {
        next_CheckPoint_?.SetActive(true);
        HighLighter_?.SetActive(false);
        Animal_obj_?.SetActive(false);
        Collect_vfx_?.Play();
        StartCoroutine(RotateTowards(bus));
        collectCheckPoint_vfx_?.SetActive(true);
        StartCoroutine(CheckPoint_Collect_());
    }

    /// <summary>The first bus at the final checkpoint fixes the race; only the player's arrival counts an objective.</summary>
    void Decide(RaceStatus_ status)
    {
        var lm = LevelManager.Instance;
        if (lm is null || lm.racestatus_ != RaceStatus_.NoStatus_) return;
        lm.racestatus_ = status;
        if (status == RaceStatus_.Win_) GameManager.Instance.TaskComplete();
    }
}
