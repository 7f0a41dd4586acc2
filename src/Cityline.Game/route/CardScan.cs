using Cityline.Engine.Audio;
using Cityline.Engine.Rendering;

namespace Cityline.Game.Road;

/// <summary>The card reader by the bus's front door: a boarding passenger taps it, it beeps and its lamp flashes green.</summary>
public sealed class CardScan : Behaviour
{
    public const float FlashSeconds = 0.6f;

    /// <summary>The reader's lamp, and its look at rest and on an accepted card.</summary>
    public MeshRenderer? Lamp_;
    public Material[] Idle_ = [];
    public Material[] Accepted_ = [];
    public AudioSource? Beep_;

    float _flash;

    /// <summary>True while the lamp shows green after a tap.</summary>
    public bool IsFlashing => _flash > 0f;

    /// <summary>How many cards were tapped on this reader.</summary>
    public int Taps { get; private set; }

    protected override void Update()
    {
        if (_flash <= 0f) return;
        _flash -= GameTime.DeltaTime;
        if (_flash <= 0f && Lamp_ is not null && Idle_.Length > 0) Lamp_.Materials = Idle_;
    }

    /// <summary>A card is tapped: the beep, and the lamp green for <see cref="FlashSeconds"/>.</summary>
    public void Tap()
    {
        Taps++;
        Beep_?.PlayOneShot(Beep_.Clip);
        if (Lamp_ is not null && Accepted_.Length > 0) Lamp_.Materials = Accepted_;
        _flash = FlashSeconds;
    }
}
