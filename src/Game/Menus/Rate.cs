using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Menus;

/// <summary>
/// The rate prompt "PopUpRate": five stars and a decline button. Four or five stars open the game's page;
/// any answer is kept in "alreadyRated", after which the menu manager no longer offers the prompt.
/// </summary>
public sealed class Rate : Component
{
    public const string ObjectName = "PopUpRate";
    public const string OpenState = "Open";
    public const int Stars = 5;

    /// <summary>The page a good rating opens unless the preference "RateUrl" names another.</summary>
    public const string DefaultRateUrl = "https://stack-and-serve.example/rate";

    /// <summary>Start counter as last loaded from "appStartedNumber"; read and reset by the menu manager.</summary>
    public static int appStartedNumber;

    /// <summary>1 once the prompt was answered; mirrored in "alreadyRated".</summary>
    public static int alreadyRated;

    public string rateURL = "";
    public string rateUrlAndroid = DefaultRateUrl;
    public bool rateClicked;

    public static void ResetClassState()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }

    // Fires once when the prompt is created with the main menu.
    protected override void Awake()
    {
        var prefs = Runtime.Prefs;
        appStartedNumber = prefs.HasKey(PrefKeys.AppStartedNumber) ? prefs.GetInt(PrefKeys.AppStartedNumber) : 0;
        if (prefs.HasKey(PrefKeys.RateUrl)) rateUrlAndroid = WebAddress(prefs.GetString(PrefKeys.RateUrl));
        rateURL = rateUrlAndroid;
        Runtime.Log.Info("Rate page: " + rateURL);
    }

    /// <summary>Star button <paramref name="number"/> (1 to 5); only the first press on a prompt counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        Answer();
        rateClicked = true;
        StartRoutine(nameof(ActivateStars), number);
    }

    /// <summary>Lights the stars up to the rating, opens the page for a good one, and closes the prompt.</summary>
    public IEnumerator ActivateStars(int number)
    {
        if (number is >= 1 and <= Stars)
        {
            for (var i = 1; i <= number; i++) StarImage(i).Enabled = true;
            if (number >= 4) Runtime.Screen.OpenUrl(rateURL);
            yield return Wait.Seconds(0.5f);
            HideRateMenu(GameObject);
            if (number >= 4) yield return Wait.Seconds(0.5f);
        }
        yield return Wait.NextFrame;
        Answer();
    }

    /// <summary>The decline button: answered for good, and the prompt closes.</summary>
    public void NoThanks()
    {
        Answer();
        HideRateMenu(GameObject);
    }

    public void ShowRateMenu() => GameObject.Get<Animator>().Play(OpenState);

    public void HideRateMenu(GameObject menu) => Runtime.FindRequired(MenuManager.ObjectName).Get<MenuManager>().ClosePopUpMenu(menu);

    /// <summary>
    /// The stored page address when it is an absolute http or https address, else the default: the address
    /// goes to the system's opener, which must never be handed a file, a program or a command line.
    /// </summary>
    private string WebAddress(string stored)
    {
        if (Uri.TryCreate(stored, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            return uri.AbsoluteUri;
        Runtime.Log.Warning($"The rate page setting '{stored}' is not a web address; using {DefaultRateUrl}.");
        return DefaultRateUrl;
    }

    public static string StarPath(int i)
    {
        var n = i.ToString(CultureInfo.InvariantCulture);
        return "AnimationHolder/Body/ContentHolder/StarsHolder/StarBG" + n + "/Star" + n;
    }

    private Image StarImage(int i) => GameObject.FindRequired(StarPath(i)).Get<Image>();

    private void Answer()
    {
        alreadyRated = 1;
        Runtime.Prefs.SetInt(PrefKeys.AlreadyRated, 1);
        Runtime.Prefs.Save();
    }
}
