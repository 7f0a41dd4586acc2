namespace Cityline.Tests.Game.Journeys;

/// <summary>A theory that plays the whole game many times over: skipped unless CITYLINE_JOURNEYS=1, as the CI script sets it.</summary>
public sealed class JourneysTheoryAttribute : TheoryAttribute
{
    public const string Variable = "CITYLINE_JOURNEYS";

    public JourneysTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"plays the whole game many times over; set {Variable}=1 to run it (.ci/run does)";
    }
}
