using Cityline.Engine.Input;
using Cityline.Game.Core;

namespace Cityline.Tests.Game.Journeys;

/// <summary>One thing the player does on a screen: press a control, press Escape, or (the test's shortcut past the drive) have the level won or lost.</summary>
public sealed record JourneyStep(JourneyStepKind Kind, string Key, string Label)
{
    public static JourneyStep Escape { get; } = new(JourneyStepKind.Escape, "Escape", "Escape");

    public static JourneyStep Won { get; } = new(JourneyStepKind.Decide, LevelOutcome.Won, "[level won]");

    public static JourneyStep Lost { get; } = new(JourneyStepKind.Decide, LevelOutcome.Lost, "[level lost]");

    public static JourneyStep Press(ScreenControl control) => new(JourneyStepKind.Press, control.Key, control.Label);

    /// <summary>Does the step in <paramref name="game"/>; false when its control is not on the screen.</summary>
    public bool Take(JourneyGame game)
    {
        switch (Kind)
        {
            case JourneyStepKind.Press: return game.Press(Key);
            case JourneyStepKind.Escape: game.Tap(Cityline.Engine.Input.Key.Escape); return true;
            default: JourneyGame.Decide(won: this == Won); return true;
        }
    }

    public override string ToString() => Label;
}

public enum JourneyStepKind { Press, Escape, Decide }
