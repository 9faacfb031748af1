using Engine;
using Game.Progress;

namespace Game.Services.Rewards;

/// <summary>Credits coins, saves them and tells every coin display, which plays <paramref name="playName"/> and counts up.</summary>
public sealed class AddCoinCommand(Runtime runtime, int amount, string? playName)
{
    public int mAmount { get; } = amount;
    public string? mPlayName { get; } = playName;

    public void Execute()
    {
        GlobalVariables.coins = CoinBalance.Add(GlobalVariables.coins, mAmount);
        runtime.Prefs.SetInt(PrefKeys.Coins, GlobalVariables.coins);
        runtime.Prefs.Save();
        runtime.Events.Send(new GameCoinEvent(mAmount, mPlayName));
    }
}
