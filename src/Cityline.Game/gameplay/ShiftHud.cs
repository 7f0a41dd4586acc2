using Cityline.Engine.UI;
using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>The shift's HUD: the fares taken so far, the bus's announcements, and a brief "Ouch!" when a passenger is jolted.</summary>
/// <remarks>
/// The fares' text changes only when a fare is paid, so driving between stops makes no strings; the texts of the first
/// <see cref="FareTexts"/> fares of a shift are made when the HUD starts following it, so a long shift makes none either.
/// </remarks>
public sealed class ShiftHud : Behaviour
{
    public const float AnnouncementSeconds = 6f;
    public const float OuchSeconds = 1.6f;
    public const string OuchLine = "Ouch!";

    public static ShiftHud? Instance { get; private set; }

    /// <summary>The fares box and its figure, the announcement panel and its line, the jolt cue.</summary>
    public GameObject? FaresBox;
    public Text? FaresLabel;
    public GameObject? Announcement;
    public Text? AnnouncementLabel;
    public GameObject? Ouch;
    /// <summary>The label of free roam's button that switches the passenger service on and off.</summary>
    public Text? ServiceLabel;

    /// <summary>How many passengers' worth of fares have their texts made in advance.</summary>
    public const int FareTexts = 500;

    ShiftLedger? _shift;
    string[] _fareTexts = [];
    Action<JoltKind> _jolted = null!;
    int _textsFare;
    int _shownFares = -1;
    float _announcementLeft, _ouchLeft;

    /// <summary>True while the jolt cue is up.</summary>
    public bool IsOuchShown => Ouch is { ActiveSelf: true };

    protected override void Awake()
    {
        Instance = this;
        _jolted = Jolted;   // made once: following a shift that starts mid-drive makes no delegate
    }

    protected override void Start()
    {
        Announcement?.SetActive(false);
        Ouch?.SetActive(false);
        Follow(ShiftLedger.Instance);
    }

    protected override void Update()
    {
        // A passenger service starts its shift when it is switched on.
        if (_shift is null && ShiftLedger.Instance is { } started) Follow(started);
        float dt = GameTime.UnscaledDeltaTime;
        if (_shift is not null && _shift.Fares != _shownFares && FaresLabel is not null)
        {
            _shownFares = _shift.Fares;
            FaresLabel.Value = _shownFares % _textsFare == 0 && _shownFares / _textsFare < _fareTexts.Length
                ? _fareTexts[_shownFares / _textsFare] : MoneyText.Figure(_shownFares);
        }
        if (_announcementLeft > 0f && (_announcementLeft -= dt) <= 0f) Announcement?.SetActive(false);
        if (_ouchLeft > 0f && (_ouchLeft -= dt) <= 0f) Ouch?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_shift is not null) _shift.Jolted -= _jolted;
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows and captions one announcement for <see cref="AnnouncementSeconds"/>.</summary>
    public void Announce(string line) => Announce(line, Caption(line));

    /// <summary>Shows <paramref name="line"/> and captions it as <paramref name="caption"/>, made beforehand with <see cref="Caption"/>.</summary>
    public void Announce(string line, string caption)
    {
        if (AnnouncementLabel is not null) AnnouncementLabel.Value = line;
        Announcement?.SetActive(true);
        _announcementLeft = AnnouncementSeconds;
        Captions.Show(caption);
    }

    /// <summary>The caption of an announcement.</summary>
    public static string Caption(string line) => "Announcement: " + line;

    /// <summary>Makes the fares' texts of a shift at <paramref name="fare"/> a passenger now, ahead of the shift.</summary>
    public void PrepareFares(int fare)
    {
        fare = Math.Max(fare, 1);
        if (fare == _textsFare) return;
        _textsFare = fare;
        _fareTexts = new string[FareTexts];
        for (int i = 0; i < _fareTexts.Length; i++) _fareTexts[i] = MoneyText.Figure(i * fare);
    }

    void Follow(ShiftLedger? shift)
    {
        _shift = shift;
        FaresBox?.SetActive(shift is not null);
        if (shift is not null) PrepareFares(shift.Fare);
        if (shift is not null) shift.Jolted += _jolted;
    }

    void Jolted(JoltKind kind)
    {
        Ouch?.SetActive(true);
        _ouchLeft = OuchSeconds;
    }
}
