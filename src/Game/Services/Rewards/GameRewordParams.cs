namespace Game.Services.Rewards;

/// <summary>One opening of the advert pop-up: the analytics names of a rewarded advert, its kind, and what to run after it.</summary>
public sealed record GameRewordParams(string EventName, string ParameterName, bool IsInterstitial, Action? Finish, Action? Fail);
