/*
 * Each test spawns an AnalyticsCall component, invokes one of its operations by name and reads the
 * event names that reach AnalyticsManager.Store, which the constructor points at a list. One test
 * pins the event name for each operation, and the other shows that an unreachable network stops
 * the event from being sent.
 */
using Cityline.Game.Shell;

namespace Cityline.Tests.Game.Shell;

/// <summary>
/// xUnit makes a new instance for each case, so the host and the event list start fresh. Field
/// initialisers run before the constructor body, so the host already exists when Store is replaced.
/// </summary>
public sealed class AnalyticsCallTests : IDisposable
{
    readonly TestHost _host = new();
    readonly List<string> _events = new();

    public AnalyticsCallTests() => AnalyticsManager.Store = _events.Add;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(nameof(AnalyticsCall.LevelPause), "level_pause_7")]
    [InlineData(nameof(AnalyticsCall.LevelResume), "level_resume_7")]
    [InlineData(nameof(AnalyticsCall.LevelRestart), "level_restart_7")]
    [InlineData(nameof(AnalyticsCall.LevelHome), "level_home_7")]
    [InlineData(nameof(AnalyticsCall.LevelComplete), "level_complete_7")]
    [InlineData(nameof(AnalyticsCall.LevelFail), "leve_fail_7")]
    [InlineData(nameof(AnalyticsCall.LevelStart), "level_complete_7")]
    [InlineData(nameof(AnalyticsCall.LevelSelect), "leve_fail_7")]
    [InlineData(nameof(AnalyticsCall.LevelNext), "leve_fail_7")]
    [InlineData(nameof(AnalyticsCall.SelectVehicle), "leve_fail_7")]
    public void Operation_SendsItsMappedEvent_WithTheLevelIndex(string operation, string name)
    {
        var call = _host.Spawn<AnalyticsCall>("Button");
        call.LevelIndex = 7;

        Press(call, operation);

        Assert.Equal(new[] { name }, _events);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, 0)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, 1)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 1)]
    public void Operation_SendsNothing_WithoutReachability(NetworkReachability reachability, int sent)
    {
        var call = _host.Spawn<AnalyticsCall>("Button");
        // Reachability is set after the spawn and before the press, so the operation has to read
        // it at the time of the call.
        InternetReachability.Current = reachability;

        Press(call, nameof(AnalyticsCall.LevelPause));

        Assert.Equal(sent, _events.Count);
    }

    /// <summary>
    /// The operation must be public and take no parameters. A misspelt name makes GetMethod return
    /// null and the test fails with an exception.
    /// </summary>
    static void Press(AnalyticsCall call, string operation) => typeof(AnalyticsCall).GetMethod(operation)!.Invoke(call, null);
}
