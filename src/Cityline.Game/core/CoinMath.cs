namespace Cityline.Game.Core;

/// <summary>Coin and credit sums that stop at the ends of the balance instead of wrapping round to a negative number.</summary>
public static class CoinMath
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held between 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);

    /// <summary><paramref name="balance"/> less <paramref name="price"/>, never below 0.</summary>
    public static int Take(int balance, int price) => (int)Math.Clamp((long)balance - price, 0L, int.MaxValue);
}
