/*
 * Plays real levels through the menus' test game and checks the HUD aids: sound captions and map
 * marks that can be told apart without colour. Open puts mode and level into the shared game state
 * and then loads the gameplay scene; Drive goes on from there, pressing the engine start button
 * until the pedals are usable, and returns the caption display. Captions vanish after a set time,
 * so tests either poll them each frame or wait them out before looking for a new one.
 */
using Cityline.Autoplay;
using Cityline.Engine.Vehicles;
using Cityline.Game.Content.Levels;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;
using Cityline.Game.Shell;
using Cityline.Tests.Game.Menus;
using Cityline.Tests.Game.Shell;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The HUD's help for eyes and ears, in a level played as a person does: map marks that differ by shape, captions for the sounds that tell something.</summary>
public sealed class AccessHudTests : IDisposable
{
    readonly MenuGame _menus = new();

    TestHost Host => _menus.Host;

    public void Dispose() => _menus.Dispose();

    [Fact]
    public void TheRaceCountdown_IsCaptioned_FigureByFigure()
    {
        // Set before the level opens, so the captions are already on when the countdown begins.
        AccessSettings.Captions = true;
        Open(Mode.Racing);
        var seen = new List<string>();

        // The condition also does the collecting: it looks again as the game runs, because each
        // line is gone after a while. Keeping only unseen lines leaves them in order of first
        // appearance.
        Host.RunUntil(() =>
        {
            PressStart();
            foreach (string line in CaptionLines.Current?.Shown ?? [])
                if (!seen.Contains(line)) seen.Add(line);
            return seen.Contains(Captions.Go);
        }, 30f, "the countdown's GO!");

        // Other captions may appear meanwhile, so just the countdown lines are compared, and their
        // order counts.
        Assert.Equal(["Countdown: 3", "Countdown: 2", "Countdown: 1", Captions.Go], seen.FindAll(l => l.StartsWith("Countdown", StringComparison.Ordinal)));
        Assert.True(ShellGame.Find<CaptionLines>().Box!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APoliceCarClosingIn_IsCaptionedOnce_UntilItFallsBackAgain()
    {
        AccessSettings.Captions = true;
        var captions = Drive(Mode.EscapeThePolice);
        var bus = VehicleSceneManager.Instance!.ActivePlayerVehicle!.Transform.Position;
        // Otherwise the level's own car could raise the same caption and the test could not tell
        // whose it was.
        foreach (var car in EngineObject.FindObjectsOfType<SirenCaption>()) car.Enabled = false;   // the level's own police car keeps quiet
        Host.RunFor(CaptionLines.LineSeconds + 0.5f);   // the captions of the level's start have gone
        var siren = new GameObject("Siren").AddComponent<SirenCaption>();
        siren.Transform.Position = bus + new Vector3(0f, 0f, 30f);
        Host.Step(5);
        Assert.DoesNotContain(Captions.PoliceClosing, captions.Shown);   // near, but waiting: not closing in

        // Goes from 30 m to 20 m away, 2 m a frame; the shrinking distance is what raises the
        // caption.
        MoveTo(siren, bus + new Vector3(0f, 0f, 20f));
        Assert.Contains(Captions.PoliceClosing, captions.Shown);
        // Lets the first caption expire, so that finding none after the next approach means it was
        // not said again.
        Host.RunFor(CaptionLines.LineSeconds + 0.5f);
        MoveTo(siren, bus + new Vector3(0f, 0f, 10f));
        Assert.DoesNotContain(Captions.PoliceClosing, captions.Shown);   // still near: said once

        // Going out to 90 m arms the caption again; the return to 40 m then counts as a new
        // approach.
        MoveTo(siren, bus + new Vector3(0f, 0f, 90f));
        MoveTo(siren, bus + new Vector3(0f, 0f, 40f));
        Assert.Contains(Captions.PoliceClosing, captions.Shown);   // fell back and came again
    }

    /// <summary>Moves the siren there over a few frames, a metre or more each, as a chasing car does.</summary>
    void MoveTo(SirenCaption siren, Vector3 place)
    {
        var from = siren.Transform.Position;
        for (int i = 1; i <= 5; i++)
        {
            // The float divisor matters: with whole numbers i / 5 would be 0 until the last step,
            // and the siren would jump there in one frame.
            siren.Transform.Position = Vector3.Lerp(from, place, i / 5f);
            Host.Step();
        }
    }

    [Fact]
    public void WithCaptionsOff_NothingIsShown()
    {
        // Nothing is switched on here, so the test relies on captions being off when it starts.
        var captions = Drive(Mode.Racing);

        Host.RunFor(8f);

        Assert.Empty(captions.Shown);
        Assert.False(ShellGame.Find<CaptionLines>().Box!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Mode.EscapeThePolice, "Police")]
    [InlineData(Mode.Racing, "Rival")]
    public void TheMapsMarks_DifferByShape_NotOnlyByColour(Mode mode, string shown)
    {
        Drive(mode);
        var map = ShellGame.Find<MapMarks>();
        Host.RunFor(1.5f);
        var marks = new[] { Mark(map, "Bus"), Mark(map, "Objective"), Mark(map, "Police"), Mark(map, "Rival") };

        // Checked apart from the shapes, because the lookup also finds marks that are hidden.
        Assert.True(Mark(map, shown).GameObject.ActiveSelf, $"the {shown} mark is on the map");
        var shapes = new HashSet<string>();
        foreach (var mark in marks) shapes.Add(Shape(mark));
        // The set drops duplicates, so it holds four entries only if no two marks look alike.
        Assert.Equal(marks.Length, shapes.Count);
    }

    static Cityline.Engine.UI.Image Mark(MapMarks map, string name)
    {
        // Inactive marks are included because a mode need not show all four, yet their shapes must
        // still differ.
        foreach (var image in map.GameObject.GetComponentsInChildren<Cityline.Engine.UI.Image>(includeInactive: true))
            if (image.GameObject.Name == name) return image;
        throw new InvalidOperationException($"no mark {name} on the map");
    }

    /// <summary>What the eye sees without colour: the icon drawn, or for a plain box its roundness against its size.</summary>
    static string Shape(Cityline.Engine.UI.Image mark)
    {
        if (mark.Icon != Cityline.Engine.UI.UiIcon.None) return mark.Icon.ToString();
        var size = mark.RectTransform.Size;
        float roundness = mark.CornerRadius / MathF.Min(size.X, size.Y);
        // A 10 by 10 box with corner radius 5 gives "box 1.0 round 0.5", a circle, while radius 0
        // gives "round 0.0". One decimal means that tiny differences count as the same shape.
        return $"box {size.X / size.Y:0.0} round {roundness:0.0}";
    }

    CaptionLines Drive(Mode mode)
    {
        Open(mode);
        // The button is tried again on each check, since it may not be on screen yet when the
        // scene opens.
        Host.RunUntil(() =>
        {
            PressStart();
            return EngineObject.FindObjectOfType<DrivingControls>() is { Throttle.IsActiveAndEnabled: true };
        }, 60f, "the pedals");
        return ShellGame.Find<CaptionLines>();
    }

    void Open(Mode mode)
    {
        ShellScenes.OpenInitialised(Host);
        Host.Step(2);
        // Mode and level must be set before the scene opens, as the level is built from them.
        GameManager.Instance.GameModeSelection = mode;
        GameManager.Instance.CurrentLevel = 1;
        _menus.Game.Open(GamePlaySceneBuilder.SceneName);
    }

    void PressStart()
    {
        // Does nothing while the button is absent, which is why callers can repeat it freely.
        if (UiClicker.Find(GameplayHudBuilder.EngineStartLabel) is { } start) MouseClicks.Click(Host, start);
    }
}
