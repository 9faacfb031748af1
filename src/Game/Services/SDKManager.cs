using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Routines;
using Game.Foundation;
using Game.Services.Ads;
using Game.Services.Ads.Network;
using Game.Services.Analytics;
using Game.Services.Rewards;

namespace Game.Services;

/// <summary>
/// The one entry point from the game to the advertising network and the analytics service, on a persistent
/// object. It starts both, reports every advert request to analytics with a progress code (0 requested,
/// 1 completed, 2 failed), and lets only one rewarded advert be outstanding at a time.
/// </summary>
public sealed class SDKManager : Component
{
    public const string ObjectName = "SDKManager";
    public const string AnalyticsOptionsFile = "analytics-options.json";
    public const string AnalyticsEnabledKey = "AnalyticsEnabled";
    public const int Requested = 0;
    public const int Completed = 1;
    public const int Failed = 2;

    private static SDKManager? _instance;

    public bool isNoAds;
    public AppraiseBridge? appraiseBridge;

    /// <summary>The game's own advertising network; set in the scene, used unless the host hands over another.</summary>
    public HouseAdNetwork? houseNetwork;
    private bool _isInitFinish;
    private bool _showPreload = true;
    private bool _isCanRequest = true;

    /// <summary>The live facade, or null before its scene has loaded.</summary>
    public static SDKManager? Instance => LiveComponent.Find(ref _instance);

    public AdController? Ads { get; private set; }
    public AnalyticsController? Analytics { get; private set; }
    public IAnalyticsSdk? AnalyticsSdk { get; private set; }

    /// <summary>No advert is shown: adverts were removed, or the player switched them off in the settings.</summary>
    public bool NoAds => isNoAds || !AdSettings.AdvertsOn(Runtime.Prefs);

    /// <summary>Whether a rewarded request may start now (none is outstanding).</summary>
    public bool CanRequest => _isCanRequest;

    // Fires once when the object comes alive: starts analytics and the advertising network.
    protected override void Awake()
    {
        _instance = this;
        Runtime.DontDestroyOnLoad(GameObject);
        _showPreload = true;
        _isCanRequest = true;
        var settings = AdSettings.From(Runtime.Prefs);

        AnalyticsSdk = Runtime.Services.Get<IAnalyticsSdk>() ?? new MemoryAnalytics();
        AnalyticsSdk.CollectionEnabled = StatisticsAllowed(Runtime.Prefs);
        Analytics = new AnalyticsController(AnalyticsSdk, Runtime.Log, OnMainThread);
        var network = Runtime.Services.Get<IAdNetwork>() ?? houseNetwork
            ?? throw new MissingComponentException("No advertising network: the services object has no house network.");
        Ads = new AdController(network, settings, new AdLog(Runtime.Log), () => Runtime.Clock.Time, Runtime.Random, OnMainThread)
        {
            InitFinishEvent = InitFinishEvent,
        };
        StartRoutine(InitAnalytics());
        Ads.Init();
    }

    /// <summary>Whether the player lets the game keep anonymous statistics ("AnalyticsEnabled", on unless switched off).</summary>
    public static bool StatisticsAllowed(Engine.Storage.PreferenceStore prefs) =>
        !prefs.HasKey(AnalyticsEnabledKey) || prefs.GetInt(AnalyticsEnabledKey) != 0;

    /// <summary>The settings switch for statistics: saved, and applied at once.</summary>
    public void SetStatisticsAllowed(bool allowed)
    {
        Runtime.Prefs.SetInt(AnalyticsEnabledKey, allowed ? 1 : 0);
        Runtime.Prefs.Save();
        if (AnalyticsSdk is not null) AnalyticsSdk.CollectionEnabled = allowed;
    }

    /// <summary>The settings switch for house adverts: saved, and applied at once.</summary>
    public void SetAdvertsShown(bool shown)
    {
        Runtime.Prefs.SetInt(AdSettings.EnabledKey, shown ? 1 : 0);
        Runtime.Prefs.Save();
        if (!shown) HideBannerAd();
    }

    // Every frame: the rewarded strategy's timer.
    protected override void Update() => Ads?.Tick();

    private IEnumerator InitAnalytics()
    {
        Task<byte[]> read;
        try
        {
            read = Runtime.Streaming.ReadAllBytesAsync(AnalyticsOptionsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Info(e.Message);
            yield break;
        }
        yield return Wait.For(read);
        if (read.IsCompletedSuccessfully) Analytics!.Init(Encoding.UTF8.GetString(read.Result), InitAnalyticsFinish);
        else Runtime.Log.Info(read.Exception?.GetBaseException().Message ?? "The analytics options could not be read.");
    }

    private void InitAnalyticsFinish(bool success)
    {
        if (success) Analytics!.AnalyticsLogin();
    }

    private void InitFinishEvent()
    {
        _isInitFinish = true;
        Ads!.UpdateAdStrategy(_showPreload);
        Ads.InitInterstitialAd();
    }

    public void UpdateAdStrategy(bool preload)
    {
        if (_isInitFinish) Ads!.UpdateAdStrategy(preload);
        else _showPreload = preload;
    }

    /// <summary>A rewarded advert; at most one callback runs, and none while another rewarded request is outstanding.</summary>
    public void ShowRewardedAd(string eventName, string parameterName, Action? success, Action? fail)
    {
        if (!_isCanRequest) return;
        _isCanRequest = false;
        SendEvent(eventName, parameterName, Requested);
        if (NoAds)
        {
            _isCanRequest = true;
            success?.Invoke();
            return;
        }
        Ads!.ShowRewardedAd(reward =>
        {
            _isCanRequest = true;
            SendEvent(eventName, parameterName, Completed);
            Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "reward:{0} num:{1}", reward.Type, reward.Amount));
            success?.Invoke();
        }, () =>
        {
            _isCanRequest = true;
            SendEvent(eventName, parameterName, Failed);
            fail?.Invoke();
        });
    }

    public void ShowInterstitialAd(string eventName, string parameterName, Action? success, Action? fail)
    {
        SendEvent(eventName, parameterName, Requested);
        if (NoAds)
        {
            success?.Invoke();
            return;
        }
        Ads!.ShowInterstitialAd(() =>
        {
            SendEvent(eventName, parameterName, Completed);
            success?.Invoke();
        }, () =>
        {
            SendEvent(eventName, parameterName, Failed);
            fail?.Invoke();
        });
    }

    public void SendEvent(string eventName, string parameterName, string value) => Analytics!.UploadEvent(eventName, parameterName, value);

    public void SendEvent(string eventName, string parameterName, int value) => Analytics!.UploadEvent(eventName, parameterName, value);

    public void ShowBanner()
    {
        if (!NoAds) Ads!.ShowBannerAd();
    }

    public void HideBannerAd() => Ads?.HideBannerAd();

    public void SetNoAds() => isNoAds = true;

    public void OnClickAppraise() => appraiseBridge?.OnClickAppraise();

    // Fires when the game loses or regains focus: the network hears of it as the app going to the background.
    protected override void OnApplicationPause(bool paused) => houseNetwork?.ApplicationPaused(paused);

    private void OnMainThread(Action action) => Runtime.MainThread.Post(_ => action(), null);
}
