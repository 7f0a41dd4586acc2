using Cityline.Engine.UI;

namespace Cityline.Game.Gameplay;

/// <summary>
/// The time bomb's fuse under its speed panel: how much of the allowance below 50 km/h is left (a bar that burns down
/// while the bus is slow and grows back above it) and how long there is still to survive, so the player sees the danger
/// coming instead of learning it from the blast.
/// </summary>
/// <remarks>Sits on the speed panel, so it shows with it; the figures change a whole second at a time and reuse their texts.</remarks>
public sealed class BombFuse : Behaviour
{
    /// <summary>The fuse's share at or below which its bar and figure turn red.</summary>
    public const float LowShare = 0.3f;

    public GameObject? Panel;
    public Image? Bar;
    public Text? FuseLabel;
    public Text? SurviveLabel;

    // Ten minutes of each, more than any level asks; a longer figure is formatted on the spot.
    static readonly NumberLabels _fuse = new(600, static s => "Fuse " + s + " s");
    static readonly NumberLabels _survive = new(600, static s => "Survive " + s / 60 + ":" + (s % 60).ToString("00"));

    int _fuseShown = -1, _surviveShown = -1;

    protected override void OnEnable()
    {
        _ = (_fuse[0], _survive[0]);   // every text made now, not mid-drive
        Panel?.SetActive(true);
        _fuseShown = _surviveShown = -1;
    }

    protected override void OnDisable() => Panel?.SetActive(false);

    protected override void Update()
    {
        if (LevelManager.Instance is not { } level) return;
        float allowance = level.BombAllowance;
        float share = allowance > 0f ? Math.Clamp(level.speedCounter_ / allowance, 0f, 1f) : 0f;
        var colour = share <= LowShare ? UiTheme.Red : UiTheme.Yellow;
        if (Bar is not null) (Bar.FillAmount, Bar.Color) = (share, colour);
        int fuse = (int)MathF.Ceiling(MathF.Max(0f, level.speedCounter_));
        if (FuseLabel is not null)
        {
            if (fuse != _fuseShown) (FuseLabel.Value, _fuseShown) = (_fuse[fuse], fuse);
            FuseLabel.Color = share <= LowShare ? UiTheme.Red : UiTheme.Cream;
        }
        int survive = (int)MathF.Ceiling(MathF.Max(0f, level.speed_WinTimmer_));
        if (SurviveLabel is not null && survive != _surviveShown) (SurviveLabel.Value, _surviveShown) = (_survive[survive], survive);
    }
}
