using System.Numerics;

namespace Cityline.Engine.Vehicles;

/// <summary>Shares a vehicle's weight over its wheels so that all springs can be sized to sag equally.</summary>
internal static class StaticLoads
{
    /// <summary>The smallest set of wheel loads that carries <paramref name="weight"/> without pitching or rolling.</summary>
    /// <remarks>Wheels in a line (no solution) share the weight equally.</remarks>
    public static float[] Distribute(WheelSpec[] wheels, float weight)
    {
        // Minimum-norm solution of: Σf = W, Σf·x = 0, Σf·z = 0  →  f = Aᵀ (A Aᵀ)⁻¹ b.
        double n = wheels.Length, sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        foreach (var w in wheels)
        {
            sx += w.Position.X; sz += w.Position.Z;
            sxx += w.Position.X * w.Position.X; sxz += w.Position.X * w.Position.Z; szz += w.Position.Z * w.Position.Z;
        }
        var m = new Matrix4x4((float)n, (float)sx, (float)sz, 0, (float)sx, (float)sxx, (float)sxz, 0,
            (float)sz, (float)sxz, (float)szz, 0, 0, 0, 0, 1);
        var loads = new float[wheels.Length];
        if (!Matrix4x4.Invert(m, out var inv) || MathF.Abs(m.GetDeterminant()) < 1e-4f)
        {
            Array.Fill(loads, weight / wheels.Length);
            return loads;
        }
        float a = inv.M11 * weight, bx = inv.M21 * weight, bz = inv.M31 * weight;
        for (int i = 0; i < wheels.Length; i++)
            loads[i] = MathF.Max(0.05f * weight / wheels.Length, a + bx * wheels[i].Position.X + bz * wheels[i].Position.Z);
        return loads;
    }
}
