using Cityline.Engine.UI;
using Cityline.Game.Core;
using Cityline.Game.Shell;

namespace Cityline.Game.Content.Scenes;

/// <summary>The first menu until the real one exists: the coin balance, the menu music and the settings panel.</summary>
public sealed class MainMenuPlaceholder : Behaviour
{
    public Text Coins = null!;
    public GameObject SettingsPanel = null!;

    int _shownCoins = -1;

    protected override void Start()
    {
        GameInitialization.InitializeIfNeeded();
        AnalyticsManager.MainMenu();
        AdsManager.instance?.showAdaptiveBannerBottom();
    }

    protected override void Update()
    {
        int coins = SaveData.Instance?.Coins ?? 0;
        if (coins == _shownCoins) return;
        _shownCoins = coins;
        Coins.Value = coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', ' ');
    }

    /// <summary>The settings button: brings the panel back on screen (closing may have slid it away) and shows it.</summary>
    public void OpenSettings()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        var rect = SettingsPanel.GetComponent<RectTransform>();
        if (rect is not null) rect.AnchoredPosition = Vector2.Zero;
        SettingsPanel.SetActive(true);
    }
}
