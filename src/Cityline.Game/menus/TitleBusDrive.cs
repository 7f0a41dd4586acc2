namespace Cityline.Game.Menus;

/// <summary>Drives the title bus slowly along its street and brings it back to the far end when it leaves the diorama.</summary>
public sealed class TitleBusDrive : Behaviour
{
    public float Speed = 4.5f;
    public float StartZ = -70f;
    public float EndZ = 70f;

    protected override void Update()
    {
        var p = Transform.Position;
        p.Z += Speed * GameTime.DeltaTime;
        if (p.Z > EndZ) p.Z = StartZ;
        Transform.Position = p;
    }
}
