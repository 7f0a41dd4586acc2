/*
 * Loads the built gameplay scene in free roam and feeds it arrow keys from a scripted input
 * source, to see when those keys move the UI focus. Hold edits the set of keys that HeldKeys
 * reports, and the host's frames carry it into the game.
 */
using Cityline.Engine.Input;
using Cityline.Engine.UI;
using Cityline.Game.Content;
using Cityline.Game.Content.Scenes;
using Cityline.Game.Core;
using Cityline.Game.Gameplay;

namespace Cityline.Tests.Game.Gameplay;

/// <summary>The driving keys in the level as built: they drive, and reach the UI focus only under the pause menu.</summary>
public sealed class DrivingKeysTests : IDisposable
{
    readonly TestHost _host = new(frameSeconds: 0.02f);
    readonly HeldKeys _keys = new();

    sealed class HeldKeys : IInputSource
    {
        public readonly HashSet<Key> Down = new();

        public void Fill(InputState state)
        {
            // Writes the state of all four arrows, up or down, so a key taken out of the set is
            // reported as released.
            foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right }) state.SetKey(key, Down.Contains(key));
        }
    }

    public DrivingKeysTests()
    {
        GameManager.Instance.GameModeSelection = Mode.FreeRoam;
        // The host field is initialised before this constructor body runs, so the source is set on
        // a host that already exists.
        Input.Source = _keys;
    }

    public void Dispose() => _host.Dispose();

    void Hold(Key key, float seconds)
    {
        _keys.Down.Add(key);
        _host.RunFor(seconds);
        _keys.Down.Remove(key);
        // One more frame after the key leaves the set lets the game see the release before the
        // test goes on.
        _host.Step();
    }

    [Fact]
    public void BeforeTheEngineStarts_UpDoesNotMoveTheFocusToPause_ButUnderThePauseMenuTheArrowsMoveIt()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GamePlaySceneBuilder.SceneName);
        _host.RunUntil(() => LevelManager.Instance?.Drive_Engine_Start_Btn_ is { ActiveInHierarchy: true }, 20f, "the engine start button");
        _host.Step(5);

        // A full second of Up gives the focus many frames in which to move, so a null selection
        // means the key was kept from the UI.
        Hold(Key.Up, 1f);
        Assert.Null(UiSystem.Ensure().Selected);

        var controller = LevelManager.Instance!.controller_!;
        controller.PauseGame();
        _host.Step(2);
        Hold(Key.Down, 0.1f);
        Assert.NotNull(UiSystem.Ensure().Selected);
        Assert.True(UiSystem.Ensure().Selected!.GameObject.ActiveInHierarchy);
    }
}
