namespace Cityline.Game.Content.Props;

/// <summary>The kinds of roadside props the player's bus shatters by driving through them.</summary>
public enum BreakableProp
{
    /// <summary>A 1.2 m wooden crate.</summary>
    Crate,

    /// <summary>A 3 m picket fence section, across the heading.</summary>
    Fence,

    /// <summary>A road-works sign on a post.</summary>
    Sign,

    /// <summary>A bus shelter whose frame and glass panes shatter apart; open toward −X.</summary>
    BusShelter,
}
