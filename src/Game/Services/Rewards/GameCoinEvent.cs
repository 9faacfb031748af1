namespace Game.Services.Rewards;

/// <summary>Sent on the event bus when coins are credited: the amount added and, optionally, a state for the coin displays to play.</summary>
public sealed record GameCoinEvent(int CoinTotal, string? PlayName);
