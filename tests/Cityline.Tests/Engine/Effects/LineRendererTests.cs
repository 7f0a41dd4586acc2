/*
 * Checks that raising a LineRenderer's point count keeps the points already set, fills the new
 * ones with zero and raises the version number.
 */
using Cityline.Engine.Effects;

namespace Cityline.Tests.Engine.Effects;

public sealed class LineRendererTests
{
    [Fact]
    public void PositionCount_Growing_KeepsThePointsSet_AndBumpsTheVersion()
    {
        using var host = new TestHost();
        var line = host.Spawn<LineRenderer>("Route Line");
        line.SetPositions([Vector3.UnitX, Vector3.UnitY]);
        int version = line.Version;

        line.PositionCount = 5;

        Assert.Equal(new[] { Vector3.UnitX, Vector3.UnitY, Vector3.Zero, Vector3.Zero, Vector3.Zero }, line.Positions.ToArray());
        Assert.True(line.Version > version);
        // With five points the last valid index is 4, so 5 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(5, Vector3.One));
    }
}
