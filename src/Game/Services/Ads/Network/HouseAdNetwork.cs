using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Config;

namespace Game.Services.Ads.Network;

/// <summary>
/// The game's own advertising network: it serves house adverts for the game's worlds and modes inside the
/// window. A full-screen card covers the game; an interstitial can be closed after a few seconds, a rewarded
/// one counts down and grants its reward at the end (closing it early grants nothing). Loads take the
/// settings' latency and find an advert at the settings' fill rate, so failures can be exercised. Timers run
/// on the game clock.
/// </summary>
public sealed class HouseAdNetwork : Component, IAdNetwork
{
    public const int NoFill = 3;
    public const int AlreadyUsed = 1;
    public const int Busy = 2;
    public const string CardName = "Card";
    public const string BannerName = "Banner";
    private const string Badge = "Panel/CountdownBadge";
    private const string RewardPath = "Panel/Reward";
    private const string ClosePath = "Panel/Btn_Close";

    /// <summary>What the house adverts promote: the three worlds, Time Attack and the championship.</summary>
    public static readonly int[] PromotionTitles = [.. TextIds.FrontDoor.WorldNames, TextIds.FrontDoor.TimeAttack, TextIds.FrontDoor.ChefChampionship];

    private readonly List<(double Due, Action Action)> _pending = [];
    private readonly List<(double Due, Action Action)> _due = [];
    private HouseAd? _showing;
    private Action<AdReward>? _onReward;
    private double _shownAt;
    private bool _rewardGiven;
    private HouseBanner? _banner;
    private CardParts? _parts;
    private float _cardSeconds;
    private int _shownSecond;

    /// <summary>Sets the pictures for each promotion (the builder fills them in); index as in <see cref="PromotionTitles"/>.</summary>
    public Engine.Assets.Sprite?[] PromotionPictures { get; set; } = [];

    public event Action<string>? AppStateChanged;

    /// <summary>The full-screen advert on the card now, if any.</summary>
    public bool IsShowing => _showing is not null;

    /// <summary>Read at each use, so a change in the settings applies to the next load.</summary>
    private AdSettings Settings => AdSettings.From(Runtime.Prefs);

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete) =>
        After(Settings.LatencySeconds, () => onComplete([new AdapterStatus("HouseAds", "The game's own adverts", (int)(Settings.LatencySeconds * 1000))]));

    public void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        Load(unitId, false, loaded, failed);

    public void LoadRewarded(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        Load(unitId, true, loaded, failed);

    public IBannerView CreateBanner(string unitId, BannerPosition position) => new HouseBanner(this, unitId);

    public void ApplicationPaused(bool paused) => AppStateChanged?.Invoke(paused ? "Background" : "Foreground");

    /// <summary>The card's close button: grants nothing more, closes the card.</summary>
    public void CloseCard()
    {
        if (_showing is not { } ad) return;
        _showing = null;
        Card.SetActive(false);
        ad.RaiseClosed();
    }

    /// <summary>
    /// The back key while the card is up: it closes the card once its close button shows (a rewarded card
    /// at once, granting nothing more), and does nothing before. True while a card is up: the key was the
    /// card's, not the menu's beneath it.
    /// </summary>
    public bool Back()
    {
        if (_showing is null) return false;
        if (Card.FindRequired(ClosePath).ActiveSelf) CloseCard();
        return true;
    }

    /// <summary>A click on the card's picture.</summary>
    public void ClickCard() => _showing?.RaiseClicked();

    /// <summary>A click on the banner.</summary>
    public void ClickBanner()
    {
        _banner?.RaiseOpened();
        _banner?.RaiseClosed();
    }

    internal void Present(HouseAd ad, Action<AdReward>? onReward)
    {
        if (_showing is not null)
        {
            ad.RaiseFailedToOpen(new AdError(Busy, "Another advert is on the screen."));
            return;
        }
        _showing = ad;
        _onReward = onReward;
        _shownAt = Runtime.Clock.Time;
        _cardSeconds = ad.Rewarded ? Settings.RewardSeconds : Settings.CloseAfterSeconds;
        _shownSecond = -1;
        _rewardGiven = false;
        Fill(Card.FindRequired("Panel"), ad.Promotion);
        Card.FindRequired(RewardPath).SetActive(false);
        Card.FindRequired(ClosePath).SetActive(ad.Rewarded);
        Card.SetActive(true);
        ShowCountdown();
        ad.RaiseOpened();
    }

    internal void LoadBanner(HouseBanner banner) => After(Settings.LatencySeconds, () =>
    {
        if (banner.Destroyed) return;
        if (!Filled())
        {
            banner.RaiseLoadFailed(new AdError(NoFill, "No house banner to show."));
            return;
        }
        _banner = banner;
        Fill(Banner, Runtime.Random.Range(0, PromotionTitles.Length));
        Banner.SetActive(true);
        banner.RaiseLoaded();
    });

    internal void RemoveBanner(HouseBanner banner)
    {
        if (_banner != banner) return;
        _banner = null;
        Banner.SetActive(false);
    }

    // Every frame: due loads, and the card's countdown.
    protected override void Update()
    {
        var now = Runtime.Clock.Time;
        _due.Clear();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due > now) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        for (var i = _due.Count - 1; i >= 0; i--) _due[i].Action();
        if (_showing is not null) ShowCountdown();
    }

    private void Load(string unitId, bool rewarded, Action<IFullScreenAd> loaded, Action<AdError> failed) =>
        After(Settings.LatencySeconds, () =>
        {
            if (!Filled())
            {
                failed(new AdError(NoFill, "No house advert to show."));
                return;
            }
            var promotion = Runtime.Random.Range(0, PromotionTitles.Length);
            // The card shows this picture when the advert is shown: a host can read its pixels meanwhile.
            if (promotion < PromotionPictures.Length && PromotionPictures[promotion] is { } picture) Runtime.Sprites.Expect(picture);
            loaded(new HouseAd(this, unitId, rewarded, promotion));
        });

    private bool Filled()
    {
        var fill = Settings.FillRate;
        return fill >= 1f || Runtime.Random.Range(0f, 1f) < fill;
    }

    private void After(float seconds, Action action) => _pending.Add((Runtime.Clock.Time + seconds, action));

    /// <summary>
    /// The card's seconds: a rewarded advert counts down to its reward, then says it was earned; an
    /// interstitial says when it can be closed, then shows its close button.
    /// </summary>
    private void ShowCountdown()
    {
        var ad = _showing!;
        var left = _cardSeconds - (Runtime.Clock.Time - _shownAt);
        var parts = Parts;
        parts.Badge.SetActive(left > 0);
        if (left > 0)
        {
            // The read-out changes once a second; its text is made only then.
            var second = (int)Math.Ceiling(left);
            if (second != _shownSecond) parts.Countdown.Text = second.ToString(CultureInfo.InvariantCulture);
            _shownSecond = second;
            return;
        }
        if (!ad.Rewarded)
        {
            parts.Close.SetActive(true);
            return;
        }
        if (_rewardGiven) return;
        _rewardGiven = true;
        parts.Reward.SetActive(true);
        _onReward?.Invoke(new AdReward("coins", 1));
    }

    private void Fill(GameObject view, int promotion)
    {
        TextLanguage.Show(view.FindRequired("Title").Get<Label>(), PromotionTitles[promotion]);
        if (promotion < PromotionPictures.Length) view.FindRequired("Picture").Get<Image>().Sprite = PromotionPictures[promotion];
    }

    private GameObject Card => GameObject.FindRequired(CardName);

    /// <summary>The card's parts the countdown touches every frame, found once.</summary>
    private CardParts Parts => _parts ??= new CardParts(Card.FindRequired(Badge), Card.FindRequired(Badge + "/Countdown").Get<Label>(),
        Card.FindRequired(ClosePath), Card.FindRequired(RewardPath));

    private sealed record CardParts(GameObject Badge, Label Countdown, GameObject Close, GameObject Reward);
    private GameObject Banner => GameObject.FindRequired(BannerName);
}
