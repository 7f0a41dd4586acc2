/*
 * Turns the particles and lines registered in EffectsWorld into quads through rlgl's immediate
 * mode. Draw takes the camera's axes from the view matrix, changes the blend-pass state, and opens
 * one quad stream that DrawParticles and DrawLine both write to. NextQuad must come before each
 * quad's vertices, since it may close and reopen that stream, and its count in _quads is shared by
 * both.
 */
using System.Numerics;
using Cityline.Engine.Effects;
using Raylib_cs;

namespace Cityline.Raylib.Rendering;

/// <summary>Draws particles as camera-facing quads and line renderers as camera-facing strips, unlit, blended, without writing depth.</summary>
/// <remarks>Runs inside the 3D pass after the opaque geometry, with the frame's view and projection already set.</remarks>
internal static class EffectsPass
{
    /// <summary>Quads sent before the immediate-mode batch is flushed, well inside its buffer.</summary>
    const int QuadsPerFlush = 2000;

    static int _quads;

    public static void Draw(RenderContext context)
    {
        var particles = EffectsWorld.Particles;
        var lines = EffectsWorld.Lines;
        if (particles.Count == 0 && lines.Count == 0) return;
        // The inverse view maps camera axes to the world, so its first row is the camera's right
        // and its second its up.
        Matrix4x4.Invert(context.View, out var cameraToWorld);
        var right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        var up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));

        // Rlgl draws queued vertices with the state in force at the flush, so earlier geometry
        // must go out before culling and depth writes are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(0);
        _quads = 0;
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Count; i++) DrawParticles(particles[i], right, up);
        for (int i = 0; i < lines.Count; i++) DrawLine(lines[i], context.Eye);
        Rlgl.End();
        // Flushed before the state is restored, or the last quads would write depth and be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawParticles(ParticleEffect effect, Vector3 right, Vector3 up)
    {
        var buffer = effect.Particles;
        bool local = effect.Space == SimulationSpace.Local;
        var toWorld = local ? effect.Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < buffer.Count; i++)
        {
            var p = local ? Vector3.Transform(buffer.Positions[i], toWorld) : buffer.Positions[i];
            // Local space moves only the centre; the size is not scaled by the transform.
            float half = buffer.Sizes[i] * 0.5f;
            var r = right * half;
            var u = up * half;
            NextQuad();
            Colour(buffer.Colors[i]);
            Vertex(p - r - u);
            Vertex(p + r - u);
            Vertex(p + r + u);
            Vertex(p - r + u);
        }
    }

    static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var points = line.Positions;
        int count = points.Length;
        if (count < 2) return;
        var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
        // Four points give three segments, or four when looped, where the modulo below joins point
        // 3 back to point 0.
        int segments = line.Loop ? count : count - 1;
        for (int s = 0; s < segments; s++)
        {
            var a = Vector3.Transform(points[s], toWorld);
            var b = Vector3.Transform(points[(s + 1) % count], toWorld);
            var along = b - a;
            // Coinciding points have no direction to build a width from.
            if (along.LengthSquared() < 1e-10f) continue;
            // Width and colour follow the segment's index, not its length: the second of four
            // segments runs from 0.25 to 0.5.
            float ta = s / (float)segments;
            float tb = (s + 1) / (float)segments;
            var side = Vector3.Cross(along, eye - (a + b) * 0.5f);
            // The cross product vanishes when the eye lies in line with the segment, and
            // normalising it would give NaN.
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side);
            var wa = side * (line.WidthAt(ta) * 0.5f);
            var wb = side * (line.WidthAt(tb) * 0.5f);
            NextQuad();
            Colour(line.ColorAt(ta));
            Vertex(a - wa);
            Vertex(a + wa);
            Colour(line.ColorAt(tb));
            Vertex(b + wb);
            Vertex(b - wb);
        }
    }

    static void Colour(Vector4 c) => Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 becomes 127.5, then 128. Clamping first keeps values above
    /// 1 at 255.
    /// </summary>
    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    /// <summary>Counts one quad about to be sent and flushes the batch when it is full.</summary>
    static void NextQuad()
    {
        // The 2000th call flushes the 1999 quads already sent, then its own quad opens the next
        // batch.
        if (++_quads < QuadsPerFlush) return;
        _quads = 0;
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Quads);
    }
}
