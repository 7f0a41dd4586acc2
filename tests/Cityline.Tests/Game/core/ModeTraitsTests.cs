using Cityline.Game.Core;

namespace Cityline.Tests.Game.Core;

/// <summary>The menus, the level files, the gameplay scene and the autopilot all read these traits; a mode moved between them changes the game.</summary>
public sealed class ModeTraitsTests
{
    [Theory]
    [InlineData(Mode.FreeRoam, false, true, false)]
    [InlineData(Mode.Career, true, false, false)]
    [InlineData(Mode.Racing, false, true, true)]
    [InlineData(Mode.StuntJump, true, false, false)]
    [InlineData(Mode.EscapeThePolice, true, false, true)]
    [InlineData(Mode.TimeChallenge, false, false, false)]
    [InlineData(Mode.TimeBomb, false, true, true)]
    public void EachMode_HasItsTraits(Mode mode, bool levelList, bool skipsLevelScreen, bool ownBus) =>
        Assert.Equal((levelList, skipsLevelScreen, ownBus), (mode.HasLevelList(), mode.SkipsLevelScreen(), mode.BringsOwnBus()));
}
