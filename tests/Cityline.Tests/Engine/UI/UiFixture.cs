using Cityline.Engine.Input;
using Cityline.Engine.UI;

namespace Cityline.Tests.Engine.UI;

/// <summary>A headless UI test bench: a window size, a canvas, and scripted mouse, keys and gamepad for the next frame.</summary>
public sealed class UiFixture : IDisposable
{
    readonly ScriptedInput _input = new();

    public UiFixture(int width = 1920, int height = 1080)
    {
        Screen.Width = width;
        Screen.Height = height;
        Host = new TestHost();
        Input.Source = _input;
        Canvas = UiBuild.Canvas("Canvas");
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui => UiSystem.Ensure();

    /// <summary>A plain button with no looks (no pop), placed by its top left in canvas units.</summary>
    public Button Button(string name, float x, float y, float width = 200f, float height = 100f, Component? parent = null)
    {
        var rect = UiBuild.Element(name, parent ?? Canvas, UiPlace.TopLeft(x, y, width, height));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.Looks = null;
        return button;
    }

    /// <summary>Queues input for the next frame, then runs it.</summary>
    public void Frame(Action<InputState> input)
    {
        _input.Next(input);
        Host.Step();
    }

    public void MoveTo(Vector2 screen) => Frame(s => s.MousePosition = screen);

    public void Press(Vector2 screen) => Frame(s => { s.MousePosition = screen; s.SetMouseButton(MouseButton.Left, true); });

    public void Release(Vector2 screen) => Frame(s => { s.MousePosition = screen; s.SetMouseButton(MouseButton.Left, false); });

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>A key tapped in one frame, with Shift held or released for that frame.</summary>
    public void Tap(Key key, bool shift = false) => Frame(s =>
    {
        s.SetKey(Key.LeftShift, shift);
        s.Tap(key);
    });

    public void Pad(GamepadButton button)
    {
        Frame(s => s.SetGamepadButton(button, true));
        Frame(s => s.SetGamepadButton(button, false));
    }

    /// <summary>The centre of <paramref name="selectable"/> in window pixels.</summary>
    public static Vector2 Center(Selectable selectable) => selectable.RectTransform.ScreenRect.Center;

    public void Dispose()
    {
        Host.Dispose();
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    sealed class ScriptedInput : IInputSource
    {
        readonly List<Action<InputState>> _next = new();

        public void Next(Action<InputState> action) => _next.Add(action);

        public void Fill(InputState state)
        {
            foreach (var action in _next) action(state);
            _next.Clear();
        }
    }
}
