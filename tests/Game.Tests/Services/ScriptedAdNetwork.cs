using Engine.Time;
using Game.Services.Ads.Network;

namespace Game.Tests.Services;

/// <summary>
/// An advertising network that answers when the test says so: every load waits in <see cref="Loads"/> until the
/// test fills or fails it, or until its scripted answer falls due on the clock (<see cref="Script"/>, checked
/// on <see cref="Pump"/>). Initialisation likewise waits for <see cref="CompleteInit"/> or <see cref="InitAfter"/>.
/// </summary>
public sealed class ScriptedAdNetwork(Func<double> now) : IAdNetwork
{
    private Action<IReadOnlyList<AdapterStatus>>? _onInit;
    private double _initDue = double.PositiveInfinity;

    public List<ScriptedLoad> Loads { get; } = [];
    public List<ScriptedBanner> Banners { get; } = [];

    /// <summary>Answers for the coming loads, in order: fill (true) or fail (false) after the given seconds.</summary>
    public Queue<(bool Fill, double After)> Script { get; } = new();

    public bool Initialised { get; private set; }

    public event Action<string>? AppStateChanged;

    /// <summary>Initialisation completes by itself this many seconds after it was asked for.</summary>
    public double? InitAfter { get; set; }

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete)
    {
        _onInit = onComplete;
        if (InitAfter is { } after) _initDue = now() + after;
    }

    public void CompleteInit()
    {
        Initialised = true;
        _initDue = double.PositiveInfinity;
        _onInit?.Invoke([new AdapterStatus("Scripted", "test network", 0)]);
        _onInit = null;
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        Add(new ScriptedLoad(false, unitId, request, now(), loaded, failed));

    public void LoadRewarded(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        Add(new ScriptedLoad(true, unitId, request, now(), loaded, failed));

    public IBannerView CreateBanner(string unitId, BannerPosition position)
    {
        var banner = new ScriptedBanner(unitId, position);
        Banners.Add(banner);
        return banner;
    }

    public void RaiseAppState(string state) => AppStateChanged?.Invoke(state);

    /// <summary>Answers every scripted load and the initialisation whose time has come.</summary>
    public void Pump()
    {
        if (now() >= _initDue) CompleteInit();
        foreach (var load in Loads.ToList())
            if (load.Pending && load.ScriptedAt is { } at && now() >= at)
            {
                if (load.ScriptedFill) load.Fill();
                else load.Fail();
            }
    }

    public IEnumerable<ScriptedLoad> Rewarded => Loads.Where(l => l.Rewarded);
    public IEnumerable<ScriptedLoad> Interstitials => Loads.Where(l => !l.Rewarded);
    public ScriptedLoad LastLoad => Loads[^1];

    private void Add(ScriptedLoad load)
    {
        Loads.Add(load);
        if (Script.TryDequeue(out var answer)) load.ScriptFor(answer.Fill, now() + answer.After);
    }
}

/// <summary>One load the game asked for, with its answer still to give.</summary>
public sealed class ScriptedLoad(bool rewarded, string unitId, AdRequest request, double at, Action<IFullScreenAd> loaded, Action<AdError> failed)
{
    public bool Rewarded { get; } = rewarded;
    public string UnitId { get; } = unitId;
    public AdRequest Request { get; } = request;
    public double At { get; } = at;
    public bool Pending { get; private set; } = true;
    public ScriptedAd? Ad { get; private set; }
    internal double? ScriptedAt { get; private set; }
    internal bool ScriptedFill { get; private set; }

    internal void ScriptFor(bool fill, double at)
    {
        ScriptedFill = fill;
        ScriptedAt = at;
    }

    public ScriptedAd Fill(bool showable = true)
    {
        Answer();
        Ad = new ScriptedAd(UnitId) { Showable = showable };
        loaded(Ad);
        return Ad;
    }

    public void Fail(int code = 3, string message = "no fill")
    {
        Answer();
        failed(new AdError(code, message));
    }

    private void Answer()
    {
        if (!Pending) throw new InvalidOperationException($"The load of {UnitId} was already answered.");
        Pending = false;
    }
}

/// <summary>A loaded full-screen advert the test drives: it can be watched to its reward, closed, or fail to open.</summary>
public sealed class ScriptedAd(string unitId) : IFullScreenAd
{
    private Action<AdReward>? _onReward;

    public string UnitId { get; } = unitId;
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>False makes the network say this advert cannot be shown.</summary>
    public bool Showable { get; set; } = true;

    public string ResponseInfo => "scripted " + UnitId;
    public string AdapterClassName => nameof(ScriptedAd);
    public bool CanShow => Showable && !Shown && !Destroyed;

    public void Show(Action<AdReward>? onReward)
    {
        Shown = true;
        _onReward = onReward;
        Opened?.Invoke();
    }

    public void Destroy() => Destroyed = true;

    public void Reward() => _onReward?.Invoke(new AdReward("coins", 1));

    public void Close() => Closed?.Invoke();

    /// <summary>Watched to the end: the reward, then the close.</summary>
    public void WatchToEnd()
    {
        Reward();
        Close();
    }

    public void FailToOpen() => FailedToOpen?.Invoke(new AdError(1, "cannot open"));

    public event Action<long, string>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? FailedToOpen;

    public void RaisePaidImpressionClick()
    {
        Paid?.Invoke(5, "USD");
        Impression?.Invoke();
        Clicked?.Invoke();
    }
}

/// <summary>A banner view whose load the test fails or completes.</summary>
public sealed class ScriptedBanner(string unitId, BannerPosition position) : IBannerView
{
    public string UnitId { get; } = unitId;
    public BannerPosition Position { get; } = position;
    public int LoadsAsked { get; private set; }
    public bool Destroyed { get; private set; }

    public void Load(AdRequest request) => LoadsAsked++;
    public void Destroy() => Destroyed = true;
    public void FailLoad() => LoadFailed?.Invoke(new AdError(3, "no banner"));
    public void CompleteLoad() => Loaded?.Invoke();

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<long, string>? Paid;

    public void RaiseOthers()
    {
        Opened?.Invoke();
        Closed?.Invoke();
        Paid?.Invoke(1, "USD");
    }
}

/// <summary>A random source that always picks the same index (and the low end of float ranges).</summary>
public sealed class FixedRandom(int index) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => Math.Clamp(index, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
    public float Range(float minInclusive, float maxInclusive) => minInclusive;
    public float Value => 0f;
}
