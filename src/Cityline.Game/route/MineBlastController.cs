namespace Cityline.Game.Road;

/// <summary>A mine's trigger volume; driving over it changes nothing.</summary>
public sealed class MineBlastController : Behaviour
{
}
