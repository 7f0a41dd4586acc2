namespace Cityline.Engine.UI;

/// <summary>The game's one palette and set of styles: warm yellow, red and teal on deep navy panels, big rounded shapes.</summary>
/// <remarks>Every screen builds from these through <see cref="UiBuild"/>, so the menus, garage, HUD and result panels look like one product.</remarks>
public static class UiTheme
{
    public static readonly UiColor Yellow = UiColor.FromHex(0xFFC62E);
    public static readonly UiColor YellowDark = UiColor.FromHex(0xD08A12);
    public static readonly UiColor Red = UiColor.FromHex(0xEE4B3B);
    public static readonly UiColor RedDark = UiColor.FromHex(0xA92A20);
    public static readonly UiColor Teal = UiColor.FromHex(0x17B0A3);
    public static readonly UiColor TealDark = UiColor.FromHex(0x0B7369);
    public static readonly UiColor Green = UiColor.FromHex(0x6CCB3F);
    public static readonly UiColor Navy = UiColor.FromHex(0x1E2B45);
    public static readonly UiColor NavyLight = UiColor.FromHex(0x31426A);
    public static readonly UiColor Ink = UiColor.FromHex(0x24190A);
    public static readonly UiColor Cream = UiColor.FromHex(0xFFF4DC);
    public static readonly UiColor Muted = UiColor.FromHex(0xA9B6D3);
    public static readonly UiColor Disabled = UiColor.FromHex(0x7D869A);
    public static readonly UiColor Focus = UiColor.White;
    public static readonly UiColor Track = UiColor.FromHex(0x0F1729, 210);

    public static readonly ButtonStyle Primary = new() { Face = Yellow, TextColor = Ink };
    public static readonly ButtonStyle Secondary = new() { Face = Teal, TextColor = UiColor.White };
    public static readonly ButtonStyle Danger = new() { Face = Red, TextColor = UiColor.White };
    public static readonly ButtonStyle Quiet = new() { Face = NavyLight, LipShade = 0.55f, TextColor = UiColor.White, FontSize = 36f };

    public static readonly PanelStyle Panel = new() { Fill = Navy.WithAlpha(0.94f), Outline = NavyLight };

    /// <summary>A panel that opens over another panel: opaque, so the one beneath does not show through.</summary>
    public static readonly PanelStyle PagePanel = new() { Fill = Navy, Outline = NavyLight };
    public static readonly PanelStyle Card = new() { Fill = NavyLight, Outline = UiColor.FromHex(0x46598A), CornerRadius = 24f, ShadowDepth = 6f };

    public static readonly TextStyle Title = new() { FontSize = 96f, Color = Yellow, Effect = TextEffect.Outline, EffectColor = Ink, EffectDistance = 5f };
    public static readonly TextStyle Heading = new() { FontSize = 60f, EffectDistance = 4f };
    public static readonly TextStyle Body = new() { FontSize = 36f, Bold = false, Color = Cream, Effect = TextEffect.None };
    public static readonly TextStyle Caption = new() { FontSize = 28f, Color = Muted, Effect = TextEffect.None };

    /// <summary>Heads-up text over the 3D world: white with a dark outline, readable on sky and road alike.</summary>
    public static readonly TextStyle Hud = new() { FontSize = 44f, Effect = TextEffect.Outline, EffectColor = UiColor.Black.WithAlpha(0.8f), EffectDistance = 3f };
}
