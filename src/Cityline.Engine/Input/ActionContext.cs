namespace Cityline.Engine.Input;

/// <summary>Where an action is read: two actions of one context may not share a key or button, of different contexts they may.</summary>
public enum ActionContext
{
    Driving,
    Menu,
}
