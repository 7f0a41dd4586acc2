using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Levels;

/// <summary>The maps in a time-bomb level, whose goal is to keep the speed up, not to reach a place.</summary>
public sealed class SurvivalGuideTests
{
    /// <summary>The goal's object stands at the town's origin: the star, the way and the distance once led to the middle of the town, and the bus out on the ring road was told to turn back.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheTimeBomb_ShowsNoObjectivePlace_NoWayAndNoTurnBackHint(int level)
    {
        using var host = new TestHost(frameSeconds: 0.02f);
        var manager = GamePlayLevel.Open(host, Mode.TimeBomb, level);
        manager.ActivateControls_();
        var bus = manager.player_Bus_!.Transform;
        host.RunFor(2f);
        bus.Position += bus.Forward * 40f;   // well along the ring road, far from the town's middle
        host.RunFor(RouteGuide.ReplanSeconds + 1f);

        var guide = EngineObject.FindObjectOfType<RouteGuide>()!;
        Assert.Null(ObjectiveTarget.Current(manager.controller_!));
        Assert.Empty(guide.Points);
        Assert.False(guide.HintShown, guide.HintText.Value);
    }
}
