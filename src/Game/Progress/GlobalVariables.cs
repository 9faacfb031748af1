using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Math;
using Engine.Routines;
using Engine.UI;
using Game.Foundation;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Progress;

/// <summary>
/// The run-wide game state and the owner of the player's saved progress. Most of its state is class-wide;
/// the instance holds the per-level star records of the three worlds. Lives on the persistent object
/// "GlobalVariables".
/// </summary>
public sealed class GlobalVariables : Component
{
    public const string ObjectName = "GlobalVariables";
    private const float CountStepSeconds = 0.07f;

    private static GlobalVariables? instance;

    public static int numberOfStart;
    public static int coins;
    public static bool tutorialPassed;
    public static int numberOfWorldSelected;
    public static int numberOfWorldUnlocked;
    public static int numberOfLvl;
    public static int numberOfUnlockedIngredients;
    public static int numberOfUnlockedSideFoods;
    public static int currentStars;
    public static int currentStarsWorld1;
    public static int currentStarsWorld2;
    public static int currentStarsWorld3;
    public static int SceneToLoad;
    public static int currentLevel;
    public static int GameplayMode;
    public static int maxLevelWorld1;
    public static int maxLevelWorld2;
    public static int maxLevelWorld3;
    public static bool removeAds;
    public static bool doubleCoins;
    public static int AdTotalTimes;

    public string[] world1Stars = LockedWorld();
    public string[] world2Stars = LockedWorld();
    public string[] world3Stars = LockedWorld();
    public string[] allLevels = [];
    public string pom = "";

    static GlobalVariables() => ResetClassState();

    /// <summary>Puts the class-wide state back to the values it has when the program starts.</summary>
    public static void ResetClassState()
    {
        instance = null;
        numberOfStart = 0;
        coins = 0;
        tutorialPassed = false;
        numberOfWorldSelected = 1;
        numberOfWorldUnlocked = 1;
        numberOfLvl = 1;
        numberOfUnlockedIngredients = 5;
        numberOfUnlockedSideFoods = 0;
        currentStars = currentStarsWorld1 = currentStarsWorld2 = currentStarsWorld3 = 0;
        SceneToLoad = 1;
        currentLevel = 0;
        GameplayMode = 1;
        maxLevelWorld1 = maxLevelWorld2 = maxLevelWorld3 = 0;
        removeAds = false;
        doubleCoins = false;
        AdTotalTimes = 0;
    }

    /// <summary>The live progress store: the cached one, else one found among the loaded scenes, else null.</summary>
    public static GlobalVariables? Instance => LiveComponent.Find(ref instance);

    // Fires once when the object comes alive. The saved progress is loaded here rather than before the
    // first frame so that a scene holding both this store and the level controller reads loaded values.
    protected override void Awake()
    {
        var prefs = Runtime.Prefs;
        Runtime.Screen.SleepAllowed = false;
        var firstRun = !prefs.HasKey(PrefKeys.Coins);
        // Each value is loaded on its own: one that is missing or unreadable takes its start value and is
        // written back, and the rest of the progress is kept.
        var stored = new StoredProgress(prefs, Runtime.Log);
        coins = CoinBalance.Add(0, stored.Int(PrefKeys.Coins, coins));
        tutorialPassed = stored.Int(PrefKeys.TutorialPassed, 0) == 1;
        numberOfWorldUnlocked = stored.Int(PrefKeys.NumberOfWorldUnlocked, numberOfWorldUnlocked);
        numberOfLvl = stored.Int(PrefKeys.NumberOfLvl, numberOfLvl);
        numberOfUnlockedIngredients = stored.Int(PrefKeys.NumberOfUnlockedIngredients, numberOfUnlockedIngredients);
        numberOfUnlockedSideFoods = stored.Int(PrefKeys.NumberOfUnlockedSideFoods, numberOfUnlockedSideFoods);
        if (firstRun) WriteMaxLevels();
        if (stored.Repaired) prefs.Save();

        if (prefs.HasKey(PrefKeys.AllLevels)) ReadLevels();
        else InitializeLevels();

        removeAds = prefs.GetInt(PrefKeys.RemoveAds) != 0;
        AdTotalTimes = prefs.GetInt(PrefKeys.AdTriggerTotalTimes);

        instance = this;
        GameObject.Name = ObjectName;
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Writes the first level record (level 1 of every world open) and reads it.</summary>
    public void InitializeLevels()
    {
        pom = LevelRecord.First();
        Runtime.Prefs.SetString(PrefKeys.AllLevels, pom);
        Runtime.Prefs.Save();
        ReadLevels();
    }

    /// <summary>Reads "AllLevels" into the world arrays and recomputes the star totals and the open worlds.</summary>
    public void ReadLevels()
    {
        allLevels = Runtime.Prefs.GetString(PrefKeys.AllLevels).Split(LevelRecord.WorldSeparator);
        currentStars = currentStarsWorld1 = currentStarsWorld2 = currentStarsWorld3 = 0;
        var damaged = Runtime.Prefs.TypeOf(PrefKeys.AllLevels) != "text";
        world1Stars = SectionCells(0, ref damaged);
        world2Stars = SectionCells(1, ref damaged);
        world3Stars = SectionCells(2, ref damaged);
        if (damaged)
        {
            // Rebuilt from what could be read, so the repair is done once and the fault is not met again.
            pom = LevelRecord.Join(world1Stars, world2Stars, world3Stars);
            Runtime.Prefs.SetString(PrefKeys.AllLevels, pom);
            Runtime.Log.Error("The stored level record was damaged; it was rebuilt from the levels that could be read, the rest locked.");
        }

        for (var i = 0; i < LevelRecord.LevelsPerWorld; i++)
        {
            if (world1Stars[i] != LevelRecord.Locked) { maxLevelWorld1 = i; currentStarsWorld1 += int.Parse(world1Stars[i], CultureInfo.InvariantCulture); }
            if (world2Stars[i] != LevelRecord.Locked) { maxLevelWorld2 = i; currentStarsWorld2 += int.Parse(world2Stars[i], CultureInfo.InvariantCulture); }
            if (world3Stars[i] != LevelRecord.Locked) { maxLevelWorld3 = i; currentStarsWorld3 += int.Parse(world3Stars[i], CultureInfo.InvariantCulture); }
        }

        currentStars = currentStarsWorld1 + currentStarsWorld2 + currentStarsWorld3;
        if (currentStars >= 310) numberOfWorldUnlocked = 3;
        else if (currentStars >= 150) numberOfWorldUnlocked = 2;

        WriteMaxLevels();
        Runtime.Prefs.SetInt(PrefKeys.NumberOfWorldUnlocked, numberOfWorldUnlocked);
        Runtime.Prefs.Save();
        Runtime.Log.Info("Ukupno ima zvezdica " + currentStars);
    }

    /// <summary>
    /// Records the result of <see cref="currentLevel"/> in a world (1, 2, or 0 for the third), keeping the best
    /// stars, opens the next level and saves. Star totals are recomputed by the next <see cref="ReadLevels"/>.
    /// </summary>
    public void ChangeStarsOnWorld(int numberOfWorldSelected, int newStars)
    {
        var cells = numberOfWorldSelected switch
        {
            1 => world1Stars,
            2 => world2Stars,
            0 => world3Stars,
            _ => null,
        };
        if (cells is not null)
        {
            var index = currentLevel - 1;
            if (newStars >= int.Parse(cells[index], CultureInfo.InvariantCulture))
                cells[index] = newStars.ToString(CultureInfo.InvariantCulture);
            if (currentLevel <= LevelRecord.LevelsPerWorld - 1 && cells[currentLevel] == LevelRecord.Locked)
            {
                cells[currentLevel] = "0";
                SetMaxLevel(numberOfWorldSelected, currentLevel);
            }
            if (currentLevel == LevelRecord.LevelsPerWorld) HideNextLevelButtons();
        }
        Runtime.Prefs.SetString(PrefKeys.AllLevels, LevelRecord.Join(world1Stars, world2Stars, world3Stars));
        Runtime.Prefs.Save();
    }

    /// <summary>
    /// A routine that counts the label by <paramref name="kolicina"/> (up or down), then shows the coin
    /// balance: tenths of the amount, or single coins below ten, 0.07 s apart, the last step stopping on the
    /// target, so any amount ends within 19 steps. A label that shows no number counts from the balance
    /// before the change.
    /// </summary>
    public IEnumerator MoneyCounter(int kolicina, Label moneyText)
    {
        // Counted in long so that a count near the largest balance cannot wrap; the label never shows past the cap.
        long current = int.TryParse(moneyText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)
            ? shown
            : (long)coins - kolicina;
        var target = current + kolicina;
        long step = kolicina <= -10 || kolicina >= 10 ? kolicina / 10 : Math.Sign(kolicina);
        while (current != target)
        {
            current = step > 0 ? Math.Min(current + step, target) : Math.Max(current + step, target);
            moneyText.Text = CoinBalance.Add(0, current).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountStepSeconds);
        }
        moneyText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A routine that credits <paramref name="kolicina"/> coins, saves them, then counts the label like <see cref="MoneyCounter"/>.</summary>
    public IEnumerator moneyCounter(int kolicina, Label moneyText)
    {
        coins = CoinBalance.Add(coins, kolicina);
        Runtime.Prefs.SetInt(PrefKeys.Coins, coins);
        Runtime.Prefs.Save();
        Runtime.Log.Info("MoneyCounter " + kolicina);
        return MoneyCounter(kolicina, moneyText);
    }

    /// <summary>Counts one more rewarded advert watched to the end (stored, not flushed). The argument is not used.</summary>
    public void AddTriggerAdTotal(bool b)
    {
        AdTotalTimes += 1;
        Runtime.Prefs.SetInt(PrefKeys.AdTriggerTotalTimes, AdTotalTimes);
    }

    // Fires when the game closes: keeps the championship cooldown left now (none is written for a player with
    // no lock on record) and the moment the game was left.
    protected override void OnApplicationQuit()
    {
        ChampionshipTimer.StoreLock(Runtime.Prefs, Runtime.LocalTime.Now);
        Runtime.Prefs.Save();
    }

    private void WriteMaxLevels()
    {
        Runtime.Prefs.SetInt(PrefKeys.MaxLevelWorld1, maxLevelWorld1);
        Runtime.Prefs.SetInt(PrefKeys.MaxLevelWorld2, maxLevelWorld2);
        Runtime.Prefs.SetInt(PrefKeys.MaxLevelWorld3, maxLevelWorld3);
    }

    private static void SetMaxLevel(int world, int index)
    {
        if (world == 1) maxLevelWorld1 = index;
        else if (world == 2) maxLevelWorld2 = index;
        else maxLevelWorld3 = index;
    }

    /// <summary>The last level of a world has no next level: the win menu offers restart only.</summary>
    private void HideNextLevelButtons()
    {
        var winMenu = Runtime.FindRequired("WinMenu");
        const string buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
        winMenu.FindRequired(buttons + "ButtonNext").SetActive(false);
        winMenu.FindRequired(buttons + "ButtonRestartBG").SetActive(false);
        winMenu.FindRequired(buttons + "ButtonRestart").Transform.LocalPosition = new Vector3(208f, -2.6f, 0f);
    }

    /// <summary>
    /// The 60 cells of one world section. A stored record that is cut short or holds a cell that is not
    /// a star count would stop the game from starting; such cells read as locked, the fault is logged and
    /// <paramref name="damaged"/> set. The first level of a world is open whatever the record says.
    /// </summary>
    private string[] SectionCells(int world, ref bool damaged)
    {
        var raw = world < allLevels.Length ? allLevels[world].Split(LevelRecord.CellSeparator) : [];
        var cells = LockedWorld();
        var faulty = raw.Length != LevelRecord.LevelsPerWorld || allLevels.Length != LevelRecord.Worlds;
        for (var i = 0; i < LevelRecord.LevelsPerWorld && i < raw.Length; i++)
        {
            if (raw[i] == LevelRecord.Locked || (int.TryParse(raw[i], NumberStyles.None, CultureInfo.InvariantCulture, out var stars) && stars <= 3))
                cells[i] = raw[i];
            else faulty = true;
        }
        if (cells[0] == LevelRecord.Locked)
        {
            cells[0] = "0";
            faulty = true;
        }
        if (faulty) Runtime.Log.Error($"The stored level record of world section {world + 1} is malformed; unreadable levels are treated as locked.");
        damaged |= faulty;
        return cells;
    }

    private static string[] LockedWorld() => Enumerable.Repeat(LevelRecord.Locked, LevelRecord.LevelsPerWorld).ToArray();
}
