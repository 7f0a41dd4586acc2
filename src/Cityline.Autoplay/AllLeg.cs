namespace Cityline.Autoplay;

/// <summary>One script of the <c>all</c> round, by its own script name, made when its turn comes.</summary>
public sealed record AllLeg(string Name, Func<IAutoplay> Start);
