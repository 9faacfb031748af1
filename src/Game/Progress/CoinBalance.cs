namespace Game.Progress;

/// <summary>Coin arithmetic that cannot wrap: a balance stays between 0 and <see cref="Max"/> whatever is added or taken.</summary>
public static class CoinBalance
{
    public const int Max = int.MaxValue;

    public static int Add(int balance, long amount) => (int)Math.Clamp(balance + amount, 0, Max);
}
