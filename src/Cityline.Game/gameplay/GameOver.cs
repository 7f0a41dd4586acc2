using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>One game-over reason of the failure panel, indexed by the reason passed to the loss.</summary>
[Serializable]
public sealed class GameOver
{
    /// <summary>The reason's picture, drawn as a vector icon.</summary>
    public UiIcon Icon;
    public string Reason = "";
}
