/*
 * Builds a single mesh of streaks on waking and afterwards only moves the object, placing it
 * around the current camera in each late update with a wrapping downward offset. The mesh repeats
 * vertically with the same period as that offset, so the wrap is not visible.
 */
using Cityline.Engine.Rendering;

namespace Cityline.Game.Effects;

/// <summary>Rain around the camera: a box of thin falling streaks that follows the view and scrolls downward without end.</summary>
public sealed class RainCurtain : Behaviour
{
    const float Period = 16f;
    const float Span = 44f;
    const float ClearAroundEye = 3.5f;

    public float FallSpeed = 15f;

    protected override void Awake()
    {
        var b = new MeshBuilder();
        var random = new Random(9);
        for (int i = 0; i < 700; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * Span, random.NextSingle() * Period, (random.NextSingle() - 0.5f) * Span);
            // A streak right at the lens would cross the whole picture as one long line.
            if (MathF.Abs(at.X) < ClearAroundEye && MathF.Abs(at.Z) < ClearAroundEye) at.X += MathF.Sign(at.X + 1e-3f) * ClearAroundEye;
            float yaw = random.NextSingle() * MathF.PI;
            // Half the streak's width, turned by a random yaw so that the flat quads don't all go
            // edge-on from one direction.
            var side = new Vector3(MathF.Cos(yaw), 0f, MathF.Sin(yaw)) * 0.018f;
            var up = new Vector3(0.05f, 0.8f, 0f);
            // The second copy sits 16 m lower, so heights within 8 m of the eye stay covered at
            // every offset.
            for (int copy = 0; copy < 2; copy++)
            {
                var p = at - new Vector3(0f, copy * Period, 0f);
                b.AddQuad(p - side, p - side + up, p + side + up, p + side, Color32.White);
            }
        }
        var renderer = GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Rain");
        renderer.Material = new Material(new Color32(190, 205, 235)) { Name = "Rain", Unlit = true, TwoSided = true, Alpha = 0.32f };
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Current;
        if (camera is null) return;
        var eye = camera.Transform.Position;
        // At 2 s, 30 m wraps to 14, putting the origin 6 m below the eye.
        float fall = GameTime.Time * FallSpeed % Period;
        Transform.Position = new Vector3(eye.X, eye.Y + Period * 0.5f - fall, eye.Z);
    }
}
