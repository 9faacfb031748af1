using System.Diagnostics;
using Engine;
using Engine.Core;
using Engine.Time;
using Game.Boot;
using Game.Services;
using Game.Services.Ads.Network;
using Game.Services.Analytics;
using Game.Services.Rewards;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>Answers the scripted network's due loads every frame.</summary>
public sealed class NetworkPump : Component
{
    public ScriptedAdNetwork? Network;

    // Every frame, before the services' own step, in object order.
    protected override void Update() => Network?.Pump();
}

/// <summary>
/// The game's services on persistent objects (the facade, the advert pop-up, the ads manager) over a scripted
/// network and in-memory analytics, in a headless runtime with a manual clock.
/// </summary>
public sealed class ServicesRig
{
    private static readonly Lazy<string> WithoutOptions = new(StreamingRootWithoutOptions);

    public Runtime Rt { get; private set; } = null!;
    public ScriptedAdNetwork Network { get; private set; } = null!;
    public MemoryAnalytics Analytics { get; } = new();
    public SDKManager Sdk { get; private set; } = null!;
    public GameRewordAd PopUp { get; private set; } = null!;
    public AdsManager AdsManager { get; private set; } = null!;
    public List<string> Heard { get; } = [];

    private ServicesRig()
    {
    }

    /// <summary>Hands the scripted network and the in-memory analytics to the runtime, before its first scene loads.</summary>
    private void HandOver(Runtime rt)
    {
        Rt = rt;
        Network = new ScriptedAdNetwork(() => rt.Clock.Time);
        rt.Services.Set<IAdNetwork>(Network);
        rt.Services.Set<IAnalyticsSdk>(Analytics);
    }

    /// <summary>
    /// <paramref name="scene"/> loaded (a bare scene holding only the persistent objects when null) with the
    /// game's persistent services over the scripted network, and its first frame run; analytics started unless
    /// there is no options file.
    /// </summary>
    public static ServicesRig Start(string? scene = null, Action<Runtime>? beforeLoad = null, bool networkReady = true,
        bool analyticsOptions = true, IRandomSource? random = null)
    {
        var rig = new ServicesRig();
        ClassWideState.Reset();
        var rt = new Runtime(new RuntimeOptions
        {
            Random = random ?? new SeededRandom(1),
            LocalTime = new ManualLocalDateTime(new DateTime(2025, 3, 14, 9, 30, 0)),
            StreamingRoot = analyticsOptions ? Path.Combine(AppContext.BaseDirectory, "StreamingAssets") : WithoutOptions.Value,
        });
        GameBoot.Install(rt);
        rig.HandOver(rt);
        beforeLoad?.Invoke(rt);
        if (scene is null)
        {
            rt.Scenes.Register("Store", Game.Scenes.PersistentObjects.EnsureIn);
            scene = "Store";
        }
        rt.Scenes.LoadScene(scene);
        rig.FindServices();
        if (networkReady) rig.Network.CompleteInit();
        rt.Tick(Kitchen.Frame);
        if (analyticsOptions) rig.WaitForAnalytics();
        return rig;
    }

    /// <summary>
    /// A scene opened by one of the tests' own openers (the front door, the kitchen), which is given the step
    /// that hands the services over before its scene loads; the network then starts.
    /// </summary>
    public static ServicesRig Around(Func<Action<Runtime>, Runtime> open, Action<Runtime>? beforeLoad = null)
    {
        var rig = new ServicesRig();
        open(rt =>
        {
            rig.HandOver(rt);
            beforeLoad?.Invoke(rt);
        });
        rig.FindServices();
        rig.Network.CompleteInit();
        rig.Rt.Tick(Kitchen.Frame);
        rig.WaitForAnalytics();
        return rig;
    }

    private void FindServices()
    {
        Sdk = SDKManager.Instance ?? throw new Xunit.Sdk.XunitException("The scene has no services object.");
        Sdk.GameObject.AddComponent<NetworkPump>().Network = Network;
        AdsManager = AdsManager.Instance ?? throw new Xunit.Sdk.XunitException("The scene has no ads manager.");
        PopUp = AdsManager.GameRewordAd ?? throw new Xunit.Sdk.XunitException("The ads manager has no advert pop-up.");
    }

    /// <summary>Runs empty frames (the clock stands still) until the analytics start-up, which finishes off the main thread, has logged in.</summary>
    private void WaitForAnalytics()
    {
        var watch = Stopwatch.StartNew();
        while (!Analytics.Events.Any(e => e.Name == Analytics.LoginEventName))
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20)) throw new Xunit.Sdk.XunitException("Analytics did not start.");
            Rt.Tick(0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Every event after the login, as "name/parameter=value".</summary>
    public string[] Events => [.. Analytics.Events.Where(e => e.Name != Analytics.LoginEventName).Select(e => $"{e.Name}/{e.Parameter}={e.Value}")];

    public void Run(float seconds) => Rt.Run(seconds);

    public void ShowRewarded(string eventName = "RewardedAd", string parameter = "CoinReward") =>
        Sdk.ShowRewardedAd(eventName, parameter, () => Heard.Add("success"), () => Heard.Add("fail"));

    public void ShowInterstitial() =>
        Sdk.ShowInterstitialAd("game_ad_event", "InterstitialAd", () => Heard.Add("success"), () => Heard.Add("fail"));

    /// <summary>Opens the advert pop-up with callbacks that write to <see cref="Heard"/>.</summary>
    public void Open(bool interstitial, string eventName = "RewardedAd", string parameter = "CoinReward") =>
        PopUp.OnOpen(new GameRewordParams(eventName, parameter, interstitial, () => Heard.Add("finish"), () => Heard.Add("fail")));

    /// <summary>Opens nothing itself: fails any interstitial a scene asked for on its own (a start-up advert) and lets its pop-up close.</summary>
    public void DismissInterstitials()
    {
        foreach (var load in Network.Loads.Where(l => !l.Rewarded && l.Pending).ToList()) load.Fail();
        Run(1.5f);
    }

    /// <summary>A rewarded advert for offer <paramref name="id"/> through the ads manager, watched to its end (or closed early), then the pop-up's fade-out.</summary>
    public void WatchVideo(int id, bool toTheEnd = true)
    {
        AdsManager.ShowVideoReward(id);
        var ad = FillNext(rewarded: true);
        if (toTheEnd) ad.WatchToEnd();
        else ad.Close();
        Run(1);
    }

    public ScriptedLoad LoadFor(bool rewarded) =>
        Network.Loads.LastOrDefault(l => l.Rewarded == rewarded && l.Pending)
        ?? throw new Xunit.Sdk.XunitException($"No {(rewarded ? "rewarded" : "interstitial")} load is waiting.");

    /// <summary>Runs the clock until a load of the kind is asked for, then fills it.</summary>
    public ScriptedAd FillNext(bool rewarded, float within = 5)
    {
        for (var t = 0f; t < within && !Network.Loads.Any(l => l.Rewarded == rewarded && l.Pending); t += Kitchen.Frame) Rt.Tick(Kitchen.Frame);
        var ad = LoadFor(rewarded).Fill();
        Assert.True(ad.Shown, "The advert that loaded was not shown at once.");
        return ad;
    }

    /// <summary>The game's streaming folder without its analytics options file.</summary>
    private static string StreamingRootWithoutOptions()
    {
        var root = Path.Combine(Path.GetTempPath(), $"adstests-streaming-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        var bytes = Path.Combine(root, "bytes");
        if (!Directory.Exists(bytes)) Directory.CreateSymbolicLink(bytes, Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "bytes"));
        return root;
    }
}
