using System.Collections;
using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The goal of an objective: glides the arriving player's bus onto the finish pose and, 2 s later, puts it away behind the finish cinematic.</summary>
/// <remarks>
/// The objective counts when the cinematic's end calls <see cref="LevelCompleted_"/>; the level's clock stops at the
/// capture, so a timed level cannot run out behind the cinematic. Every entry repeats the capture and starts another
/// finish sequence.
/// </remarks>
public sealed class FinishPoint : Behaviour
{
    /// <summary>Seconds from the capture to the finish effects.</summary>
    public const float ReachedDelay = 2f;

    public GameObject? _finishEffects_;
    public GameObject? _finishCinemactics_;
    public GameObject? ArrowPointer_obj_;
    public Transform? targetPosition;
    public float lerpSpeed = 0.1f;
    public float duration = 1f;
    bool shouldLerp;
    Transform? startPosition;
    Transform? endPosition;
    public GameObject? Hit_Player_;
    public Ease easeType = Ease.Linear;

    /// <summary>True while the glide runs every frame.</summary>
    public bool IsGliding => shouldLerp;

    /// <summary>True once the player's bus has driven in.</summary>
    public bool Reached { get; private set; }

    protected override void Awake()
    {
        startPosition = Transform;
        if (targetPosition is not null) endPosition = targetPosition;
    }

    protected override void Update()
    {
        if (shouldLerp) shouldLerp = ParkingGlide.Step(startPosition ?? Transform, endPosition, Hit_Player_, duration, easeType);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (!Reached) GameManager.Instance.PauseTimer();   // the clock stops at the line, not at the cinematic's end
        Reached = true;
        shouldLerp = true;
        Hit_Player_ = ParkingGlide.Capture(other);
        StartCoroutine(LevelReached_());
    }

    /// <summary>2 s after the capture: the player's bus is put away and the finish effects and cinematic come on.</summary>
    public IEnumerator LevelReached_()
    {
        yield return Wait.Seconds(ReachedDelay);
        var player = LevelManager.Instance?.controller_?.PlayerMain;
        if (player is { IsDestroyed: false }) player.SetActive(false);
        _finishEffects_?.SetActive(true);
        _finishCinemactics_?.SetActive(true);
        ArrowPointer_obj_?.SetActive(false);
        if (player is { IsDestroyed: false } && (player.GetComponent<Rigidbody>() ?? player.GetComponentInChildren<Rigidbody>()) is { } body)
            body.IsKinematic = true;
    }

    /// <summary>One objective done; called by the end of the finish cinematic.</summary>
    public void LevelCompleted_() => GameManager.Instance.TaskComplete();
}
