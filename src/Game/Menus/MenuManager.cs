using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Audio;
using Game.Foundation;
using Game.Progress;
using Game.Services;

namespace Game.Menus;

/// <summary>
/// The screen-navigation controller on the scene object "Canvas" of the main menu and of the kitchen: opens
/// and closes full menus and pop-ups through their "IsOpen" animations, answers the back key by what is
/// open, starts the scene's music, runs the main menu's start-up pop-up choice and keeps the coin labels
/// current.
/// </summary>
public sealed partial class MenuManager : Component
{
    public const string ObjectName = "Canvas";
    private const float PopUpCloseSeconds = 1.2f;
    private const float UnlockedToGoalSeconds = 0.75f;
    private const float AdvertBackLockSeconds = 1.0f;

    /// <summary>What the back key should undo; class-wide, kept across scene loads.</summary>
    public static int popupType = 1;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;

    /// <summary>Whether the back key is accepted; false for a moment after each back-key action.</summary>
    public bool canEscape = true;

    /// <summary>Objects hidden when the manager starts.</summary>
    public GameObject[] disabledObjects = [];

    /// <summary>Delay before the main menu's start-up pop-up, in seconds.</summary>
    public float timePopUp = 1.2f;

    private bool InMainScene => Runtime.Scenes.ActiveSceneName == SceneNames.MainScene;

    // Fires before the first frame: counts the start, sets up the scene's menus and music, opens the first
    // menu and, in the main menu from the second start of a run on, picks a start-up pop-up.
    protected override void Start()
    {
        GlobalVariables.numberOfStart += 1;
        var scene = Runtime.Scenes.ActiveSceneName;
        if (scene == SceneNames.MainScene) StartMainScene();
        else if (scene == SceneNames.GamePlay)
        {
            popupType = 0;
            SoundManager.Required.Play_GameplayMusic();
        }
        foreach (var obj in disabledObjects) obj.SetActive(false);
        if (scene != SceneNames.MapScene && currentMenu is not null) ShowMenu(currentMenu.GameObject);
        if (scene == SceneNames.MainScene && GlobalVariables.numberOfStart >= 2) ChooseStartUpPopUp();
        Runtime.Events.Register<ShopCloseEvent>(OnBtnCloseEvent);
    }

    // Fires at the end of the frame the manager's scene is left in.
    protected override void OnDestroy() => Runtime.Events.Unregister<ShopCloseEvent>(OnBtnCloseEvent);

    // Fires every frame: answers the back key by scene and by what is open, then locks it for a moment; an
    // advert on the screen takes the key first, so nothing opens or closes unseen beneath it.
    protected override void Update()
    {
        if (!Runtime.Input.BackPressed || !canEscape) return;
        if (SDKManager.Instance?.houseNetwork?.Back() == true)
        {
            StartRoutine(nameof(ChangeEscapeBool), AdvertBackLockSeconds);
            return;
        }
        var scene = Runtime.Scenes.ActiveSceneName;
        var lockSeconds = scene == SceneNames.MainScene ? MainMenuBackKey.Act(this)
            : scene == SceneNames.GamePlay ? BackKey.Act(this)
            : null;
        if (lockSeconds is { } seconds) StartRoutine(nameof(ChangeEscapeBool), seconds);
    }

    public IEnumerator ChangeEscapeBool(float time)
    {
        canEscape = false;
        yield return Wait.Seconds(time);
        canEscape = true;
    }

    /// <summary>
    /// Closes the current full menu, then opens <paramref name="menu"/> as the current one. Showing the menu
    /// that is already current leaves it open rather than playing its closing and opening again.
    /// </summary>
    public void ShowMenu(GameObject menu)
    {
        if (currentMenu is not null && currentMenu.GameObject != menu) currentMenu.IsOpen = false;
        menu.SetActive(true);
        currentMenu = menu.Get<Menu>();
        currentMenu.IsOpen = true;
    }

    /// <summary>Closes a full menu and hides it at once.</summary>
    public void CloseMenu(GameObject? menu)
    {
        if (menu is null) return;
        menu.Get<Menu>().IsOpen = false;
        menu.SetActive(false);
    }

    /// <summary>Opens a pop-up on top of what is shown.</summary>
    public void ShowPopUpMenu(GameObject menu)
    {
        menu.SetActive(true);
        currentPopUpMenu = menu.Get<Menu>();
        currentPopUpMenu.IsOpen = true;
    }

    /// <summary>Plays the pop-up's closing animation, then hides it.</summary>
    public void ClosePopUpMenu(GameObject menu) => StartRoutine(nameof(HidePopUp), menu);

    public IEnumerator HidePopUp(GameObject menu)
    {
        menu.Get<Menu>().IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        menu.SetActive(false);
    }

    /// <summary>Buttons that open or close a pop-up tell the back key what is open now.</summary>
    public void ChangePopUpType(int number) => popupType = number;

    public void EnableObject(GameObject? obj)
    {
        if (obj is not null && !obj.ActiveSelf) obj.SetActive(true);
    }

    public void DisableObject(GameObject? obj)
    {
        if (obj is not null && obj.ActiveSelf) obj.SetActive(false);
    }

    /// <summary>Loads a scene by name; a bad name is logged and the game stays where it is.</summary>
    public void LoadScene(string levelName) => Load(levelName, background: false);

    /// <summary>Loads a scene by name in the background; a bad name is logged and the game stays where it is.</summary>
    public void LoadSceneAsync(string levelName) => Load(levelName, background: true);

    private void Load(string levelName, bool background)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Runtime.Log.Info("Can't load scene: Level name to set");
            return;
        }
        if (!Runtime.Scenes.IsRegistered(levelName))
        {
            Runtime.Log.Info("Can't load scene: " + $"no scene named '{levelName}'");
            return;
        }
        if (background) Runtime.Scenes.LoadSceneAsync(levelName);
        else Runtime.Scenes.LoadScene(levelName);
    }

    public void ShowMessage(string message) => Runtime.Log.Info(message);

    /// <summary>The unlock pop-up's close control: the goal pop-up follows it.</summary>
    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(nameof(CloseUnlockedPopUp));

    public IEnumerator CloseUnlockedPopUp()
    {
        var popUps = Runtime.FindRequired("Canvas/PopUps");
        ClosePopUpMenu(popUps.FindRequired("PopUpUnlocked"));
        yield return Wait.Seconds(UnlockedToGoalSeconds);
        ShowPopUpMenu(popUps.FindRequired("PopUpGoal"));
    }
}
