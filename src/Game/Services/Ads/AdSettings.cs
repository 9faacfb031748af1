using Engine.Storage;

namespace Game.Services.Ads;

/// <summary>
/// The advert ids and the house network's behaviour, read from the preferences so that a player, a test or a
/// script can change them: whether adverts are on, how often a load finds an advert, how long it takes.
/// </summary>
public sealed record AdSettings
{
    public const string EnabledKey = "AdsEnabled";
    public const string FillRateKey = "AdFillRate";
    public const string LatencyKey = "AdLatency";
    public const string RewardSecondsKey = "AdRewardSeconds";
    public const string CloseAfterKey = "AdCloseAfter";

    public string AppId { get; init; } = "stack-and-serve-house";
    public IReadOnlyList<string> BannerUnitIds { get; init; } = ["house-banner-a", "house-banner-b"];
    public string InterstitialUnitId { get; init; } = "house-interstitial";
    public IReadOnlyList<string> RewardedUnitIds { get; init; } = ["house-rewarded-a", "house-rewarded-b"];
    public string Keyword { get; init; } = "burger";

    /// <summary>False when the player switched adverts off: no advert shows and every request succeeds at once.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The share of loads that find an advert, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Seconds a load takes.</summary>
    public float LatencySeconds { get; init; } = 0.6f;

    /// <summary>Seconds a rewarded card runs before it grants its reward.</summary>
    public float RewardSeconds { get; init; } = 5f;

    /// <summary>Seconds before an interstitial card can be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 3f;

    /// <summary>Whether adverts are on, read without building the whole settings (asked every frame by the banner).</summary>
    public static bool AdvertsOn(PreferenceStore prefs) => !prefs.HasKey(EnabledKey) || prefs.GetInt(EnabledKey) != 0;

    public static AdSettings From(PreferenceStore prefs) => new()
    {
        Enabled = AdvertsOn(prefs),
        FillRate = Read(prefs, FillRateKey, 1f, 0f, 1f),
        LatencySeconds = Read(prefs, LatencyKey, 0.6f, 0f, 60f),
        RewardSeconds = Read(prefs, RewardSecondsKey, 5f, 0.5f, 60f),
        CloseAfterSeconds = Read(prefs, CloseAfterKey, 3f, 0f, 60f),
    };

    private static float Read(PreferenceStore prefs, string key, float fallback, float min, float max)
    {
        if (!prefs.HasKey(key)) return fallback;
        var value = prefs.GetFloat(key);
        return float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
    }
}
