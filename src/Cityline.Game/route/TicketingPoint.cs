using Cityline.Engine.Audio;

namespace Cityline.Game.Road;

/// <summary>The ticket machine at a stop: a passenger who pays by ticket buys it here, with the printer's sound.</summary>
public sealed class TicketingPoint : Behaviour
{
    public AudioSource? Printer_;

    /// <summary>How many tickets the machine printed.</summary>
    public int Printed { get; private set; }

    /// <summary>Prints one ticket.</summary>
    public void Print()
    {
        Printed++;
        Printer_?.PlayOneShot(Printer_.Clip);
    }
}
