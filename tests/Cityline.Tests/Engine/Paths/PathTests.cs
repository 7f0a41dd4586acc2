/*
 * Checks how a path turns a distance along it into a world position, for open, closed,
 * child-driven and smoothed paths. Tests spawn a Path on a TestHost, set its points or children,
 * and compare Length and PointAtDistance with values worked out by hand. No frames are stepped, so
 * results must be right as soon as a property is read.
 */
using Path = Cityline.Engine.Paths.Path;

namespace Cityline.Tests.Engine.Paths;

public sealed class PathTests
{
    /// <summary>
    /// Builds an open L of 3 units along X and then 4 along Z, 7 in total. The points are local, so
    /// the offset shifts the world-space results.
    /// </summary>
    static Path StraightL(TestHost host, Vector3 offset)
    {
        var path = host.Spawn<Path>("Boarding Path");
        path.Transform.Position = offset;
        path.SetPoints([Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 4)]);
        return path;
    }

    /// <summary>
    /// Distance 5 uses up the 3-unit leg and goes 2 into the next, giving (3, 2). An open path
    /// clamps: 99 gives the end and -1 the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(7f, 3f, 4f)]
    [InlineData(99f, 3f, 4f)]
    [InlineData(-1f, 0f, 0f)]
    public void PointAtDistance_WalksStraightPieces_InWorldSpace(float distance, float x, float z)
    {
        using var host = new TestHost();
        var path = StraightL(host, new Vector3(10, 1, 0));

        var p = path.PointAtDistance(distance);

        Assert.Equal(7f, path.Length, 4);
        Assert.True(Vector3.Distance(new Vector3(10 + x, 1, z), p) < 1e-4f, $"got {p}");
    }

    /// <summary>
    /// The closing piece makes the perimeter 8, and distances wrap by it: 9 becomes 1, and -1
    /// becomes 7, which is 1 unit down the closing piece from (0, 0, 2), at z = 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(9f, 1f, 0f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(7.5f, 0f, 0.5f)]
    public void Closed_JoinsTheLastPointToTheFirst_AndWrapsDistance(float distance, float x, float z)
    {
        using var host = new TestHost();
        var loop = host.Spawn<Path>("Roundabout");
        loop.Closed = true;
        loop.SetPoints([Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 0, 2), new Vector3(0, 0, 2)]);

        Assert.Equal(8f, loop.Length, 4);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), loop.PointAtDistance(distance)) < 1e-4f);
    }

    [Fact]
    public void Length_FollowsChildPoints_WhenOneMoves()
    {
        using var host = new TestHost();
        var path = host.Spawn<Path>("Route");
        path.UseChildren = true;
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.SetParent(path.Transform);
        b.SetParent(path.Transform);
        b.Position = new Vector3(0, 0, 5);
        Assert.Equal(5f, path.Length, 4);

        // Length has already been read once, so a value remembered from that read must not outlive
        // the child's move.
        b.Position = new Vector3(0, 0, 8);

        Assert.Equal(8f, path.Length, 4);
        Assert.Equal(new Vector3(0, 0, 1), path.DirectionAtDistance(4f));
    }

    [Fact]
    public void Smooth_CurvesThroughEveryPoint()
    {
        using var host = new TestHost();
        var path = StraightL(host, Vector3.Zero);
        path.Smooth = true;

        float length = path.Length;
        var atCorner = path.PointAtDistance(FindNearest(path, new Vector3(3, 0, 0)));

        Assert.InRange(length, 6.5f, 7.5f);
        // A length equal to 7 at two decimals would mean that the corner was still made of
        // straight pieces.
        Assert.NotEqual(7f, length, 2);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), atCorner) < 0.02f, $"got {atCorner}");
        Assert.Equal(new Vector3(3, 0, 4), path.PointAtDistance(length));
    }

    /// <summary>
    /// Scans the path in 0.005 steps and returns the distance of the sample closest to the target;
    /// on a tie the earlier one stays. The step is well below the 0.02 tolerance used by the
    /// caller.
    /// </summary>
    static float FindNearest(Path path, Vector3 target)
    {
        float best = 0f, bestDistance = float.MaxValue;
        for (float d = 0f; d <= path.Length; d += 0.005f)
        {
            float e = Vector3.Distance(path.PointAtDistance(d), target);
            if (e < bestDistance) { bestDistance = e; best = d; }
        }
        return best;
    }
}
