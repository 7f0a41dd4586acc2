using Cityline.Engine.Physics;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Game.Road;

/// <summary>The fuel pump: captures the bus once, glides it onto the pump, holds it for the fueling cut-scene and swaps the road arrows.</summary>
/// <remarks>Fueling is a scripted stop: no quantity, price or time is computed, and the pump never serves the bus again.</remarks>
public sealed class FuelingTheBus : Behaviour
{
    public GameObject? Start_Cinematics_;
    public bool Fueling_Bool_;
    public Transform? targetPosition;
    public float lerpSpeed = 0.1f;
    public float duration = 1f;
    bool shouldLerp;
#pragma warning disable CS0169   // part of the pump's data, never set or read
    Transform? startPosition;
#pragma warning restore CS0169
    Transform? endPosition;
    public GameObject? Hit_Player_;
    public Ease easeType = Ease.Linear;
    public GameObject? NextArrows_A_;
    public GameObject? NextArrows_B_;

    /// <summary>True while the glide runs every frame.</summary>
    public bool IsGliding => shouldLerp;

    protected override void Awake() => endPosition = targetPosition;

    protected override void Update()
    {
        if (shouldLerp) shouldLerp = ParkingGlide.Step(Transform, endPosition, Hit_Player_, duration, easeType);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Bus) || Fueling_Bool_) return;
        shouldLerp = true;
        Hit_Player_ = ParkingGlide.Capture(other);
        var lm = LevelManager.Instance;
        lm?.ActivateBusStatus_(false);
        RoadStop.SetKinematic(lm, true);
        Start_Cinematics_?.SetActive(true);
        Fueling_Bool_ = true;
        NextArrows_A_?.SetActive(false);
        NextArrows_B_?.SetActive(true);
    }

    /// <summary>Gives the fueled bus back; called by the end of the fueling cut-scene. The arrows stay as switched.</summary>
    public void GreenLightOn_()
    {
        Start_Cinematics_?.SetActive(false);
        var lm = LevelManager.Instance;
        lm?.ActivateBusStatus_(true);
        RoadStop.SetKinematic(lm, false);
    }
}
