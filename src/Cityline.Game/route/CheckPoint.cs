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

    bool _turning;
    float _turned;
    bool _hidePending;
    float _hideAt;
    bool _laterHidePending;
    float _laterHideAt;
    Quaternion _turnFrom = Quaternion.Identity;
    Quaternion _turnTo = Quaternion.Identity;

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

    /// <summary>
    /// Moves the collections on: the effect turns toward the bus as it stood at the last entry, and 1 s after each
    /// entry the effect and the checkpoint hide. Timers rather than sequences, so that a collection allocates nothing.
    /// </summary>
    protected override void Update()
    {
        if (_turning && collectCheckPoint_vfx_ is { } vfx)
        {
            _turned += GameTime.DeltaTime;
            _turning = _turned < CollectSeconds;
            vfx.Transform.Rotation = _turning ? Quaternion.Slerp(_turnFrom, _turnTo, Math.Clamp(_turned * rotationSpeed, 0f, 1f)) : _turnTo;
        }
        if (!_hidePending || GameTime.Time < _hideAt) return;
        collectCheckPoint_vfx_?.SetActive(false);
        self_CheckPoint_?.SetActive(false);
        _hidePending = _laterHidePending;
        _hideAt = _laterHideAt;
        _laterHidePending = false;
    }

    /// <remarks>
    /// Each entry runs the whole collection again, sound and turn included, and hides the checkpoint after its own
    /// second; of entries made while an earlier one waits, the last one's second counts.
    /// </remarks>
    void Collect(Transform bus)
    {
        next_CheckPoint_?.SetActive(true);
        HighLighter_?.SetActive(false);
        Animal_obj_?.SetActive(false);
        Collect_vfx_?.Play();
        if (collectCheckPoint_vfx_ is { } vfx)
        {
            var effect = vfx.Transform;
            _turnFrom = effect.Rotation;
            var look = bus.Position - effect.Position;
            _turnTo = look.LengthSquared() > 1e-8f ? EulerMath.LookRotation(look, Vector3.UnitY) : _turnFrom;
            _turned = 0f;
            _turning = true;
        }
        float hideAt = GameTime.Time + CollectSeconds;
        if (!_hidePending) (_hidePending, _hideAt) = (true, hideAt);
        else (_laterHidePending, _laterHideAt) = (true, hideAt);
        collectCheckPoint_vfx_?.SetActive(true);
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
