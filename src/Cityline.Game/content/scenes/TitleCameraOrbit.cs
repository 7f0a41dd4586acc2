namespace Cityline.Game.Content.Scenes;

/// <summary>Turns the title scene's camera rig slowly around the diorama.</summary>
public sealed class TitleCameraOrbit : Behaviour
{
    public float DegreesPerSecond = 6f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * GameTime.DeltaTime, 0f));
}
