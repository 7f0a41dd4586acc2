namespace Cityline.Game.Shell;

/// <summary>A marker a scene may carry; it has no behaviour and nothing sets its <see cref="instance"/>.</summary>
public sealed class Lab_GameSceneManager : Behaviour
{
    public static Lab_GameSceneManager? instance;
}
