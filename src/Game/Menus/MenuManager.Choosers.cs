using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Audio;
using Game.Foundation;
using Game.Level;
using Game.Progress;

namespace Game.Menus;

// The main menu's flow: play, the world carousel, the mode buttons, the level list and the level start.
public sealed partial class MenuManager
{
    public const string WorldChooserPath = "Menus/WorldChooserMenu/WorldChooseHolder";
    public const string LevelChooserPath = "Menus/LevelChooserMenu/LevelsChooseHolder";
    public const string LevelChooseArriving = "LevelChooseArriving";
    public const string EmptyState = "Empty";
    public const string Departing = "Departing";
    public const string SparkleIdle = "LevelSelectSparkleIdle";
    public const string NoSparkle = "New State";
    private const float ListTop = -1745f;
    private const float ListRow = 294f;

    public GameObject? ratePopUp;
    public GameObject? Levels;
    public WorldChooseHolder? mWorldChooseHolder;
    public LevelsChooseHolder? mLevelsChooseHolder;

    private void StartMainScene()
    {
        popupType = 1;
        SoundManager.Required.Play_MenuMusic();
        mWorldChooseHolder = new WorldChooseHolder(GameObject.FindRequired(WorldChooserPath));
        mLevelsChooseHolder = new LevelsChooseHolder(GameObject.FindRequired(LevelChooserPath));
        Levels = GameObject.FindRequired("Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/Scroll/Content/LevelsHolder");
        ratePopUp = GameObject.FindRequired("PopUps/PopUpRate");
        (GlobalVariables.Instance ?? throw new InvalidOperationException("No progress store is loaded.")).ReadLevels();
        mWorldChooseHolder.GameStart();
        mLevelsChooseHolder.GameStart();
        RefreshCoins();
    }

    private GameObject PopUps => Runtime.FindRequired("Canvas/PopUps");

    /// <summary>
    /// The play button: the main menu leaves and the world chooser arrives (the departure's end opens it), or,
    /// before the tutorial is passed, the tutorial level starts at once.
    /// </summary>
    public void StartWorldChooser()
    {
        if (GlobalVariables.tutorialPassed)
        {
            Runtime.FindRequired("Canvas/Menus").FindRequired("MainMenu").Get<Animator>().Play(Departing);
            mWorldChooseHolder!.UpdateCoin();
            RefreshCoins();
            return;
        }
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = 1;
        ShowMenu(PopUps.FindRequired("LoadingMenu"));
        SoundManager.Required.Stop_MenuMusic();
        SoundManager.Required.Play_LoadingArrival();
    }

    /// <summary>
    /// The world chooser's contents arrive. The carousel is first put at rest on the selected world: it may
    /// have turned since the chooser was last open, and an animator starts over whenever its object shows.
    /// </summary>
    public void SetArrivingStateOfWorldChooser()
    {
        var holder = GameObject.FindRequired(WorldChooserPath);
        holder.FindRequired("AnimationHolder/WorldsHolder").Get<Animator>().Play(WorldCarousel.RestState(GlobalVariables.numberOfWorldSelected));
        holder.Get<Animator>().Play(LevelChooseArriving);
    }

    public void SetEmptyStateOfWorldChooser() => GameObject.FindRequired(WorldChooserPath).Get<Animator>().Play(EmptyState);

    /// <summary>On to the next world, wrapping from the third to the first.</summary>
    public void MoveLeftWorld()
    {
        if (TurnCarousel(WorldCarousel.Left))
            Runtime.Log.Info("SVET JE " + GlobalVariables.numberOfWorldSelected);
    }

    /// <summary>Back to the previous world, wrapping from the first to the third.</summary>
    public void MoveRightWorld() => TurnCarousel(WorldCarousel.Right);

    private bool TurnCarousel(IReadOnlyDictionary<int, (int World, string State)> turns)
    {
        if (!turns.TryGetValue(GlobalVariables.numberOfWorldSelected, out var turn))
        {
            Runtime.Log.Info("greska u GlobalVariables.numberOfWorld " + GlobalVariables.numberOfWorldSelected);
            return false;
        }
        GlobalVariables.numberOfWorldSelected = turn.World;
        GameObject.FindRequired(WorldChooserPath + "/AnimationHolder/WorldsHolder").Get<Animator>().Play(turn.State);
        return true;
    }

    /// <summary>Shows mode button <paramref name="numberOfGameMode"/> selected and the previous one deselected.</summary>
    public void SelectGameMode(int numberOfGameMode)
    {
        var selected = GameObject.FindRequired(WorldChooserPath + "/AnimationHolder/ModeHolder/SelectedHolder");
        var deselected = GameObject.FindRequired(WorldChooserPath + "/AnimationHolder/ModeHolder/DeselectedHolder");
        deselected.GetChild(GlobalVariables.GameplayMode).SetActive(true);
        selected.GetChild(GlobalVariables.GameplayMode).SetActive(false);
        deselected.GetChild(numberOfGameMode).SetActive(false);
        selected.GetChild(numberOfGameMode).SetActive(true);
        GlobalVariables.GameplayMode = numberOfGameMode;
    }

    /// <summary>The world chooser's start: the championship or Time Attack loads, or the level list opens; a closed world shakes its lock instead.</summary>
    public void StartModeOrLevelSelector()
    {
        var world = GlobalVariables.numberOfWorldSelected;
        var open = world switch
        {
            GameplayModes.FirstWorld => true,
            GameplayModes.SecondWorld => GlobalVariables.numberOfWorldUnlocked >= 2,
            GameplayModes.ThirdWorld => GlobalVariables.numberOfWorldUnlocked >= 3,
            _ => false,
        };
        if (world is not (GameplayModes.FirstWorld or GameplayModes.SecondWorld or GameplayModes.ThirdWorld)) return;
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.ChefChampionship:
                Runtime.Log.Info("Pusti SAMPIONAT mode");
                SoundManager.Required.Stop_MenuMusic();
                if (open)
                {
                    GlobalVariables.SceneToLoad = 3;
                    ShowPopUpMenu(PopUps.FindRequired("LoadingMenu"));
                }
                else if (world == GameplayModes.ThirdWorld) GameObject.FindRequired(WorldChooserPath + "/AnimationHolder/WorldsHolder/World3/Locked").Get<Animator>().Play(WorldItem.LockedClick);
                else mWorldChooseHolder!.PlayLockedAni(2);
                break;
            case GameplayModes.TimeAttack:
                Runtime.Log.Info("Pusti TIME-ATTACK mode");
                SoundManager.Required.Stop_MenuMusic();
                if (open)
                {
                    GlobalVariables.SceneToLoad = 2;
                    ShowMenu(PopUps.FindRequired("LoadingMenu"));
                }
                else PlayLocked(world);
                break;
            case GameplayModes.Level:
                mLevelsChooseHolder!.UpdateCoins();
                if (open)
                {
                    mLevelsChooseHolder.UpdateTitle(WorldCarousel.Shown(world));
                    ShowPopUpMenu(mLevelsChooseHolder.SceneObject.Parent!);
                    PrepareLevels();
                }
                else PlayLocked(world);
                break;
        }
    }

    private void PlayLocked(int world) => mWorldChooseHolder!.PlayLockedAni(WorldCarousel.Shown(world));

    /// <summary>
    /// Fills the level list from the selected world's star record: open levels with their stars, the newest
    /// one sparkling, the rest locked; then scrolls the newest open level into view.
    /// </summary>
    public void PrepareLevels()
    {
        var store = GlobalVariables.Instance ?? throw new InvalidOperationException("No progress store is loaded.");
        var cells = GlobalVariables.numberOfWorldSelected switch
        {
            GameplayModes.FirstWorld => store.world1Stars,
            GameplayModes.SecondWorld => store.world2Stars,
            GameplayModes.ThirdWorld => store.world3Stars,
            _ => null,
        };
        var newest = 0;
        for (var i = 0; cells is not null && i < LevelRecord.LevelsPerWorld; i++)
        {
            var item = Levels!.GetChild(i);
            var unlocked = item.GetChild(1);
            var stars = unlocked.FindRequired("StarsHolder");
            for (var s = 0; s < 3; s++) stars.GetChild(s).SetActive(false);
            var animator = unlocked.Get<Animator>();
            var open = cells[i] != LevelRecord.Locked;
            item.Get<Button>().Interactable = open;
            unlocked.SetActive(open);
            item.GetChild(2).SetActive(!open);
            if (!open) animator.Play(NoSparkle);
            else if (cells[i] == "0")
            {
                newest = i;
                animator.Play(SparkleIdle);
            }
            else
            {
                animator.Play(NoSparkle);
                for (var s = 0; s < int.Parse(cells[i], System.Globalization.CultureInfo.InvariantCulture); s++) stars.GetChild(s).SetActive(true);
            }
        }
        ScrollTo(newest);
    }

    /// <summary>Puts the row of level <paramref name="index"/> (0-based, five a row) at the top of the list, as far as the list can scroll.</summary>
    private void ScrollTo(int index)
    {
        var content = GameObject.FindRequired("Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/Scroll/Content");
        content.Transform.AnchoredPosition = new Vector2(0, ListTop + ListRow * Math.Min(index / 5, 11));
        if (content.Parent!.GetComponent<ScrollView>() is { } scroll) scroll.Offset = scroll.Offset;
    }

    /// <summary>A level button: the level loads behind the loading curtain.</summary>
    public void LoadLevel(int lvl)
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = lvl;
        ShowMenu(PopUps.FindRequired("LoadingMenu"));
        SoundManager.Required.Stop_MenuMusic();
        SoundManager.Required.Play_LoadingArrival();
    }

    /// <summary>In the kitchen: the next level, behind the arriving curtain (whose end loads it).</summary>
    public void LoadNextLevel()
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel += 1;
        var loading = PopUps.FindRequired("LoadingHolder");
        loading.SetActive(true);
        loading.FindRequired("LoadingHolder/AnimationHolder").Get<Animator>().Play(Level.PopUps.LoadingHolder.Arriving);
        ShowMenu(loading);
    }
}
