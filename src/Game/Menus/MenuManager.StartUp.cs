using Game.Audio;
using Game.Foundation;
using Game.Progress;
using Game.Services;

namespace Game.Menus;

// The main menu's start-up pop-up (special offer, rate prompt or start interstitial) and the advert requests.
public sealed partial class MenuManager
{
    /// <summary>Start interstitials this manager has asked for since its scene loaded.</summary>
    public int mPlayInterstitialNum;

    /// <summary>
    /// Schedules one start-up pop-up after <see cref="timePopUp"/> by the rate prompt's start counter: the
    /// special offer at the second start (while it was never taken), the rate prompt every sixth start
    /// until the player has answered it, a start interstitial otherwise.
    /// </summary>
    public void ChooseStartUpPopUp()
    {
        var prefs = Runtime.Prefs;
        Rate.alreadyRated = prefs.HasKey(PrefKeys.AlreadyRated) ? prefs.GetInt(PrefKeys.AlreadyRated) : 0;
        var noDoubleCoins = !prefs.HasKey(PrefKeys.DoubleCoins);
        if (Rate.alreadyRated != 0)
        {
            if (Rate.appStartedNumber == 2 && noDoubleCoins)
            {
                Invoke(nameof(ShowSpecialOffer), timePopUp);
                ResetStartCounter();
            }
            else
            {
                if (Rate.appStartedNumber >= 4) ResetStartCounter();
                Invoke(nameof(ShowStartInterstitial), timePopUp);
            }
            return;
        }

        Rate.appStartedNumber = prefs.GetInt(PrefKeys.AppStartedNumber);
        Runtime.Log.Info("appStartedNumber " + Rate.appStartedNumber);
        if (Rate.appStartedNumber == 2) Invoke(noDoubleCoins ? nameof(ShowSpecialOffer) : nameof(ShowStartInterstitial), timePopUp);
        else if (Rate.appStartedNumber >= 6)
        {
            ResetStartCounter();
            Invoke(nameof(ShowRatePopUp), timePopUp);
        }
        else Invoke(nameof(ShowStartInterstitial), timePopUp);
    }

    private void ResetStartCounter()
    {
        Rate.appStartedNumber = 0;
        Runtime.Prefs.SetInt(PrefKeys.AppStartedNumber, 0);
        Runtime.Prefs.Save();
    }

    public void ShowSpecialOffer()
    {
        popupType = 8;
        SoundManager.Required.Play_SpecialOffer();
        ShowPopUpMenu(Runtime.FindRequired("Canvas/PopUps").FindRequired("PopUpDoubleCoins"));
    }

    public void ShowRatePopUp()
    {
        popupType = 9;
        Runtime.FindRequired(ObjectName).Get<MenuManager>().ShowPopUpMenu(ratePopUp!);
    }

    /// <summary>Every fourth start-up advert is a rewarded video instead of an interstitial; none while adverts are removed.</summary>
    public void ShowStartInterstitial()
    {
        if (GlobalVariables.removeAds) return;
        if (mPlayInterstitialNum >= 3)
        {
            mPlayInterstitialNum = 0;
            ShowVideoReward(0);
        }
        else
        {
            mPlayInterstitialNum += 1;
            AdsManager.Instance?.ShowInterstitial();
        }
    }

    /// <summary>An interstitial between screens, unless adverts are removed; <paramref name="index"/> is not used.</summary>
    public void ShowInterstitial(int index)
    {
        if (!GlobalVariables.removeAds) AdsManager.Instance?.ShowInterstitial();
    }

    public void ShowVideoReward(int ID) => AdsManager.Instance?.ShowVideoReward(ID);

    /// <summary>Shows the current scene's watch-video offers; <paramref name="ID"/> is not used.</summary>
    public void VideoRewardAvailable(int ID) => AdsManager.Instance?.IsVideoRewardAvailable();
}
