/*
 * Counts physics callbacks in public fields that tests read after stepping the host. FixedUpdate
 * advances StepsSeen, which the first trigger enter copies into FirstEnterStep.
 */
using Cityline.Engine.Physics;

namespace Cityline.Tests.Engine.Physics;

/// <summary>Counts the trigger and collision callbacks its object receives, and can act inside them.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public int Enters;
    public int Stays;
    public int Exits;
    public int CollisionEnters;
    public int CollisionExits;
    public Collider? LastOther;
    /// <summary>
    /// Value of StepsSeen at the first trigger enter, or -1 while there has been none.
    /// </summary>
    public int FirstEnterStep = -1;
    public int StepsSeen;
    public Action<ContactRecorder, Collider>? OnEnter;

    protected override void FixedUpdate() => StepsSeen++;

    protected override void OnTriggerEnter(Collider other)
    {
        Enters++;
        LastOther = other;
        if (FirstEnterStep < 0) FirstEnterStep = StepsSeen;
        // Invoked last, so the handler already sees the updated counts and LastOther.
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other)
    {
        Exits++;
        LastOther = other;
    }

    protected override void OnCollisionEnter(Collider other) => CollisionEnters++;

    protected override void OnCollisionExit(Collider other) => CollisionExits++;
}
