using Cityline.Game.Core;

namespace Cityline.Game.Gameplay;

/// <summary>The money on a result panel: what the level paid and the balance after it, counted up when the panel appears.</summary>
/// <remarks>
/// The figures come from the save record and the level's start (<see cref="LevelResults"/>), so every panel, the
/// final one of a single-level mode included, shows what the HUD's coin counter shows.
/// </remarks>
public sealed class ResultFigures : Behaviour
{
    public CountUpText? Earned;
    public CountUpText? Balance;

    protected override void OnEnable()
    {
        int coins = SaveData.Instance?.Coins ?? 0;
        int before = LevelResults.Last?.CoinsBefore ?? coins;
        Earned?.CountTo(Math.Max(0, coins - before));
        Balance?.CountTo(coins);
    }
}
