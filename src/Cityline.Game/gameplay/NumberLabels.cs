namespace Cityline.Game.Gameplay;

/// <summary>
/// The texts of the whole numbers 0 to <c>count</c> - 1, all made together on first use, so that a HUD figure that
/// changes every frame (speed, distance, time left) shows a string made once instead of a new one each change;
/// a number outside that range is formatted on the spot.
/// </summary>
public sealed class NumberLabels(int count, Func<int, string> make)
{
    string[]? _labels;

    public string this[int number] => (uint)number < (uint)count ? (_labels ??= MakeAll())[number] : make(number);

    string[] MakeAll()
    {
        var labels = new string[count];
        for (int i = 0; i < count; i++) labels[i] = make(i);
        return labels;
    }
}
