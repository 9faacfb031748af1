using Engine.Core;
using Engine.UI;
using Game.Config;
using Game.Progress;

namespace Game.Services.Rewards;

/// <summary>
/// The pop-up every advert goes through: it fades in over the screen, asks the services facade for the
/// advert, and when the advert reports back fades out and runs the caller's success or failure. Its close
/// button appears 4 s after each opening, for a request that never reports.
/// </summary>
public sealed class GameRewordAd : Component
{
    public const string ObjectName = "GameRewordAd";
    private const float FadeSeconds = 0.8f;

    private CanvasGroup? _group;
    private Engine.Tweens.Tween? _fade;
    public GameRewordParams? mGameRewordParams;
    public GameObject? m_Btn_Close;
    public bool mSuccess;

    // Fires once when the pop-up comes alive: it takes its fade and close button and starts hidden.
    protected override void Awake()
    {
        _group = GameObject.Get<CanvasGroup>();
        m_Btn_Close = GameObject.FindRequired("Btn_Close");
        m_Btn_Close.Get<Button>().OnClick.AddListener(Btn_CloseEvent);
        GameObject.SetActive(false);
    }

    public void OnOpen(GameRewordParams parameters)
    {
        GameObject.SetActive(true);
        mGameRewordParams = parameters;
        // An opening while the last one still fades out takes over: its fade and its hiding must not close this one.
        _fade?.Kill();
        CancelInvoke(nameof(GetAward));
        _group!.Alpha = 0;
        _fade = Runtime.Tweens.Fade(_group, 1, FadeSeconds, OpenFinish);
        m_Btn_Close!.SetActive(false);
        CancelInvoke(nameof(ShowClose));
        Invoke(nameof(ShowClose), 4f);
    }

    public void OpenFinish() =>
        Invoke(mGameRewordParams!.IsInterstitial ? nameof(ShowInterstitialAd) : nameof(ShowRewardedAd), 0.5f);

    public void ShowInterstitialAd() =>
        SDKManager.Instance?.ShowInterstitialAd(GlobalConst.EventName_ReAd, GlobalConst.Parameter_RandomAd, Finish, Finish);

    public void ShowRewardedAd()
    {
        if (GlobalVariables.AdTotalTimes == 0)
            SDKManager.Instance?.SendEvent(GlobalConst.EventName_FirstAd, GlobalConst.Parameter_FirstAd_Start, 0);
        SDKManager.Instance?.ShowRewardedAd(mGameRewordParams!.EventName, mGameRewordParams.ParameterName, AdFinish, AdFail);
    }

    public void AdFinish()
    {
        if (GlobalVariables.AdTotalTimes == 0)
            SDKManager.Instance?.SendEvent(GlobalConst.EventName_FirstAd, GlobalConst.Parameter_FirstAd_Finish, 1);
        GlobalVariables.Instance?.AddTriggerAdTotal(true);
        mSuccess = true;
        Finish();
    }

    public void AdFail()
    {
        mSuccess = false;
        Finish();
    }

    public void Finish()
    {
        _fade = Runtime.Tweens.Fade(_group!, 0, FadeSeconds);
        if (mSuccess) mGameRewordParams?.Finish?.Invoke();
        else mGameRewordParams?.Fail?.Invoke();
        Invoke(nameof(GetAward), 0.6f);
    }

    public void GetAward() => GameObject.SetActive(false);

    public void ShowClose() => m_Btn_Close!.SetActive(true);

    public void Btn_CloseEvent() => GameObject.SetActive(false);
}
