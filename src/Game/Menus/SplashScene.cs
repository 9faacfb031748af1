using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;
using Game.Foundation;
using Game.Progress;

namespace Game.Menus;

/// <summary>
/// The start-up screen: counts this start of the game in "appStartedNumber" and loads the main menu in the
/// background, its progress on the bar "ProgressBar".
/// </summary>
public sealed class SplashScene : Component
{
    /// <summary>The title stays up at least this long, so the game never opens with a flicker.</summary>
    public const float ShortestShowSeconds = 1.2f;

    public int appStartedNumber;
    public SceneLoadOperation? progress;
    public Image? progressBar;
    public string sceneToLoad = SceneNames.MainScene;

    // Fires before the first frame: counts the start (stored, not flushed) and starts the background load.
    protected override void Start()
    {
        sceneToLoad = SceneNames.MainScene;
        progressBar = Runtime.FindRequired("ProgressBar").Get<Image>();
        var prefs = Runtime.Prefs;
        appStartedNumber = prefs.HasKey(PrefKeys.AppStartedNumber) ? prefs.GetInt(PrefKeys.AppStartedNumber) + 1 : 1;
        prefs.SetInt(PrefKeys.AppStartedNumber, appStartedNumber);
        StartRoutine(nameof(LoadScene));
    }

    /// <summary>Loads the main menu in the background and waits until it has swapped in.</summary>
    public IEnumerator LoadScene()
    {
        var shownSince = Runtime.Clock.Time;
        progress = Runtime.Scenes.LoadSceneAsync(sceneToLoad);
        progress.AllowSceneActivation = false;
        yield return Wait.Until(() => Runtime.Clock.Time - shownSince >= ShortestShowSeconds);
        progress.AllowSceneActivation = true;
        yield return Wait.For(progress);
    }

    // Fires every frame: once the load is past half way the bar follows it; before that it keeps its own fill.
    protected override void Update()
    {
        if (progress is { Progress: > 0.49f } load) progressBar!.FillAmount = load.Progress;
    }
}
