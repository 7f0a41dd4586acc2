namespace Cityline.Game.Shell;

/// <summary>The web addresses the consent screen links to; settings of the game, opened only when they are https addresses.</summary>
public static class LegalLinks
{
    public static string PrivacyPolicy { get; set; } = "https://cityline-game.github.io/legal/privacy-policy";

    public static string TermsAndConditions { get; set; } = "https://cityline-game.github.io/legal/terms-and-conditions";
}
