using Engine.Logging;
using Game.Services.Ads;
using Game.Services.Ads.Network;

namespace Game.Tests.Services;

/// <summary>An ad controller over a scripted network on a clock the test moves by hand, started and initialised.</summary>
public sealed class AdRig
{
    public double Now;
    public readonly Log Log = new();
    public readonly ScriptedAdNetwork Network;
    public readonly AdController Ads;
    public readonly AdSettings Settings = new();
    public readonly List<string> Outcomes = [];

    public AdRig(int randomIndex = 0, bool? strategyPreload = true)
    {
        Network = new ScriptedAdNetwork(() => Now);
        Ads = new AdController(Network, Settings, new AdLog(Log), () => Now, new FixedRandom(randomIndex), action => action());
        Ads.Init();
        Network.CompleteInit();
        if (strategyPreload is { } preload) Ads.UpdateAdStrategy(preload);
    }

    public string UnitA => Settings.RewardedUnitIds[0];
    public string UnitB => Settings.RewardedUnitIds[1];

    /// <summary>Moves the clock by <paramref name="seconds"/> in frames of 1/60 s, ticking the controller and answering due loads.</summary>
    public void Run(double seconds)
    {
        var start = Now;
        var frames = (int)Math.Ceiling(seconds * 60 - 1e-6);
        for (var frame = 1; frame <= frames; frame++)
        {
            Now = frame == frames ? start + seconds : start + frame / 60.0;
            Network.Pump();
            Ads.Tick();
        }
    }

    public void ShowRewarded() => Ads.ShowRewardedAd(r => Outcomes.Add("reward"), () => Outcomes.Add("fail"));

    public void ShowInterstitial() => Ads.ShowInterstitialAd(() => Outcomes.Add("closed"), () => Outcomes.Add("fail"));

    public string[] RewardedLoads => [.. Network.Rewarded.Select(l => l.UnitId)];

    public bool Logged(string line) => Log.Contains(line);
}
