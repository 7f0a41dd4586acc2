namespace Cityline.Engine.Input;

/// <summary>Fills the frame's input snapshot: the window's keyboard, mouse and gamepad, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame, after the snapshot's edges were cleared.</summary>
    void Fill(InputState state);
}
