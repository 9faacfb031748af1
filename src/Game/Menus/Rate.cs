using Engine.Core;
using Game.Progress;

namespace Game.Menus;

/// <summary>
/// The rate prompt "PopUpRate". Its class-wide start counter and answer are what the main menu's start-up
/// choice reads and resets.
/// </summary>
public sealed class Rate : Component
{
    /// <summary>The start counter as last loaded from "appStartedNumber".</summary>
    public static int appStartedNumber;

    /// <summary>1 once the prompt was answered; mirrored in "alreadyRated".</summary>
    public static int alreadyRated;

    // Fires once when the prompt first comes alive: takes the start counter.
    protected override void Awake() =>
        appStartedNumber = Runtime.Prefs.HasKey(PrefKeys.AppStartedNumber) ? Runtime.Prefs.GetInt(PrefKeys.AppStartedNumber) : 0;

    public static void ResetClassState() => appStartedNumber = alreadyRated = 0;
}
