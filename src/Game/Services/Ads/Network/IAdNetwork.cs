namespace Game.Services.Ads.Network;

/// <summary>What every advert request carries.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);

/// <summary>Why an advert did not load or could not be shown.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"code {Code}: {Message}";
}

/// <summary>The reward a rewarded advert grants when watched to its end.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>One source of adverts behind the network, as reported when the network starts.</summary>
public sealed record AdapterStatus(string Name, string Description, int Latency);

/// <summary>A loaded full-screen advert (interstitial or rewarded) and the events it raises while shown.</summary>
public interface IFullScreenAd
{
    /// <summary>A text form of where the advert came from.</summary>
    string ResponseInfo { get; }

    string AdapterClassName { get; }

    /// <summary>Whether the advert is loaded, not yet shown and not destroyed.</summary>
    bool CanShow { get; }

    /// <summary>Covers the game with the advert; a rewarded one calls <paramref name="onReward"/> when it is watched to its end.</summary>
    void Show(Action<AdReward>? onReward);

    void Destroy();

    event Action<long, string>? Paid;
    event Action? Impression;
    event Action? Clicked;
    event Action? Opened;
    event Action? Closed;
    event Action<AdError>? FailedToOpen;
}

/// <summary>A strip advert at the edge of the window.</summary>
public interface IBannerView
{
    void Load(AdRequest request);
    void Destroy();

    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Opened;
    event Action? Closed;
    event Action<long, string>? Paid;
}

public enum BannerPosition { Top, Bottom }

/// <summary>
/// The advertising network the game's ad units talk to. Every callback and event arrives on the main thread,
/// during a frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> reports each advert source once it is ready.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete);

    void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed);

    void LoadRewarded(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<AdError> failed);

    IBannerView CreateBanner(string unitId, BannerPosition position);

    /// <summary>Raised when the game goes to the background or comes back ("Background", "Foreground").</summary>
    event Action<string>? AppStateChanged;
}
