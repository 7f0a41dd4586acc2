/*
 * Measures two copies of one path template placed at different positions and checks that each
 * returns points on its own line.
 */
using EnginePath = Cityline.Engine.Paths.Path;

namespace Cityline.Tests.Regression;

/// <summary>Copies of one path template once shared their measured line, so a second bus's passengers walked the first bus's path.</summary>
public sealed class PathCopiesMeasureTheirOwnLineTests
{
    [Fact]
    public void PathCopies_EachFollowTheirOwnObject_AfterTheOtherWasMeasured()
    {
        using var host = new TestHost();
        var template = GameObject.CreateTemplate("Path");
        var path = template.AddComponent<EnginePath>();
        // The points are relative to the object: 5 along this line is (0, 0, 5), or (100, 0, 5)
        // for the copy at x = 100.
        path.AddPoint(Vector3.Zero);
        path.AddPoint(new Vector3(0f, 0f, 10f));
        var first = EngineObject.Instantiate(template, new Vector3(100f, 0f, 0f), Quaternion.Identity).GetComponent<EnginePath>()!;
        var second = EngineObject.Instantiate(template, new Vector3(-50f, 0f, 0f), Quaternion.Identity).GetComponent<EnginePath>()!;

        var a = first.PointAtDistance(5f);
        var b = second.PointAtDistance(5f);

        // Asks again after the second copy was measured, in case that replaced the first one's
        // line.
        Assert.Equal(new Vector3(100f, 0f, 5f), first.PointAtDistance(5f));
        Assert.Equal(new Vector3(100f, 0f, 5f), a);
        Assert.Equal(new Vector3(-50f, 0f, 5f), b);
    }
}
