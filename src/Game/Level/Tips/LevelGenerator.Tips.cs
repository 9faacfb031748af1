using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.Routines;
using Engine.UI;
using Game.Audio;
using Game.Foundation;
using Game.Level.Characters;
using Game.Progress;

namespace Game.Level;

// Score, coins and tips: every point is also a coin, and every happy customer leaves a tip on the counter.
public sealed partial class LevelGenerator
{
    public const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    public const string ArrowTipsName = "ArrowTips";
    public const int TipPlaces = 4;
    private const float TipMasterSeconds = 1f;
    // A full counter and the tips still flying off it.
    private const int SpareTipsAtStart = TipPlaces + 2;

    private static readonly NumberedLine AddPointsLine = new("POZIVA SE AddPointsToScore ".Colored(Colors.lightblue));
    private static readonly NumberedLine TipAmountLine = new("tipAmount ");

    /// <summary>The pointer put on the first tip of the tips tutorial; a template, given by the scene.</summary>
    public GameObject? ArrowTips;

    private GameObject? _tips;
    private readonly Stack<GameObject> _spareTips = new();
    private GameObject? _spareHolder;
    private Animator? _goalHolder;
    private long _tipsCreated;
    private string?[]? _goalTexts;
    private const int CachedTextLimit = 2048;

    private GameObject TipsOnCounter => _tips ??= RequiredObject(TipsPath);

    /// <summary>
    /// Adds points to the level's score and as many coins to the balance (twice as many with double coins), saved
    /// at once; the goal counter turns green, with a flourish, when the goal is reached.
    /// </summary>
    public void AddPointsToScore(int amount)
    {
        Runtime.Log.Info(AddPointsLine[amount]);
        var mode = GlobalVariables.GameplayMode;
        var goal = mode == GameplayModes.Level ? LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal : 0;
        if (mode == GameplayModes.Level && score < goal && score + amount >= goal)
            (_goalHolder ??= RequiredObject("GoalHolder").Get<Animator>()).Play("GoalReach");
        score += amount;

        if (GlobalVariables.doubleCoins) amount *= 2;
        GlobalVariables.coins = CoinBalance.Add(GlobalVariables.coins, amount);
        mHeaderHolder!.mCoinsNumberText!.Text = CachedText.Of(GlobalVariables.coins);
        Runtime.Prefs.SetInt(PrefKeys.Coins, GlobalVariables.coins);
        Runtime.Prefs.Save();
        SoundManager.Required.Play_Coins();

        if (mode == GameplayModes.Level)
            mHeaderHolder.mMainGoalText!.Text = GoalText(score, goal);
        else if (mode == GameplayModes.TimeAttack)
            mHeaderHolder.mMainGoalText!.Text = CachedText.Of(score);
    }

    /// <summary>"12/80" below the goal, the score in green from the goal on; kept per score for the level's goal.</summary>
    private string GoalText(int points, int goal)
    {
        _goalTexts ??= new string?[CachedTextLimit];
        if ((uint)points >= CachedTextLimit) return MakeGoalText(points, goal);
        return _goalTexts[points] ??= MakeGoalText(points, goal);
    }

    /// <summary>As the level starts: the goal texts for every score it is likely to reach, so scoring makes none.</summary>
    private void PrepareGoalTexts()
    {
        if (GlobalVariables.GameplayMode != GameplayModes.Level) return;
        var goal = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal;
        for (var points = 0; points < Math.Min(CachedTextLimit, 3 * goal + 50); points++) GoalText(points, goal);
    }

    /// <summary>
    /// As the kitchen wakes: the numbers' texts and spare tips for the counter, so that counting and tipping during
    /// play make no new objects.
    /// </summary>
    private void PrepareForPlay()
    {
        CachedText.Prepare();
        if (TipsTemplate is null) return;
        for (var i = _spareTips.Count; i < SpareTipsAtStart; i++)
        {
            var tip = Runtime.Instantiate(TipsTemplate, TipsOnCounter);
            tip.Get<TipsCollect>().KeepSpare();
            PutAway(tip);
        }
    }

    private static string MakeGoalText(int points, int goal) =>
        points < goal
            ? CachedText.Of(points) + "/" + CachedText.Of(goal)
            : "<color=green>" + CachedText.Of(points) + "</color>/" + CachedText.Of(goal);

    /// <summary>
    /// The served customer leaves a tip of their type's full amount on the counter. The first tip of the tips
    /// tutorial stops the level (clocks and item buttons) until it is collected, and only it gets the arrow;
    /// with the tip master a tip collects itself a second later.
    /// </summary>
    public void CreateTip()
    {
        var startsTutorial = !tipsTutorial && !tipsTutorialHolding;
        if (startsTutorial)
        {
            tipsTutorialHolding = true;
            gameActive = false;
            Clock!.StopTimerDecrease();
            RequiredObject("ClockHolder").Get<Animator>().Speed = 0;
            RequiredObject("TipsTutorialHolder").Get<Animator>().Play("TipsTutorialArriving");
        }

        var place = FreeTipPlace();
        var tip = NewTip();
        var amount = CharacterParser.ListOfCharacters[currentCharacter].maxTip;
        Runtime.Log.Info(TipAmountLine[amount]);
        tip.Get<TipsCollect>().Lay(this, amount, place, ++_tipsCreated);

        numberOfTips += 1;
        tip.Get<Button>().Interactable = !tipsMasterPowerActive;
        tip.Transform.AnchoredPosition = new Vector2(tipsPositions[place].X, tipsPositions[place].Y);

        if (startsTutorial)
        {
            var arrow = Runtime.Instantiate(ArrowTips!, tip);
            arrow.Name = ArrowTipsName;
            arrow.Transform.AnchoredPosition = Vector2.Zero;
        }

        var visual = tip.GetChild(0);
        if (tipsMasterPowerActive) StartRoutine(CleanTips(tip.Get<TipsCollect>(), TipMasterSeconds));

        // Extra coin stacks by amount: up to 10 none, up to 20 one, up to 25 two, above that three.
        if (amount <= 10) ShowStacks(visual, 0);
        else if (amount <= 20) ShowStacks(visual, 1);
        else if (amount <= 25) ShowStacks(visual, 2);
        else Runtime.Log.Info("Kreiraj tip nesto");
        visual.Get<Animator>().Play("TipsArriving");
    }

    /// <summary>The tip master's collection: after <paramref name="seconds"/> the tip flies up, its coins credited by its animation.</summary>
    public IEnumerator CleanTips(TipsCollect tip, float seconds)
    {
        var order = tip.order;
        yield return Wait.Seconds(seconds);
        // The tip may have been taken meanwhile and laid again as a newer one; that one waits for its own collection.
        if (tip.order == order) tip.Take();
    }

    /// <summary>
    /// A tip for the counter: one put away earlier when there is one, else a new copy of the template. Tips come and
    /// go all level long, so they are kept and laid again rather than copied each time.
    /// </summary>
    private GameObject NewTip()
    {
        if (!_spareTips.TryPop(out var tip)) return Runtime.Instantiate(TipsTemplate!, TipsOnCounter);
        if (tip.Find(ArrowTipsName) is { } arrow) Runtime.Destroy(arrow);
        var visual = tip.GetChild(0);
        for (var stack = 1; stack <= 3; stack++) visual.GetChild(stack).SetActive(true);
        tip.SetParent(TipsOnCounter);
        return tip;
    }

    /// <summary>A tip that has left the counter is kept, hidden under an inactive holder, for the next one.</summary>
    internal void PutAway(GameObject tip)
    {
        if (_spareHolder is null)
        {
            _spareHolder = GameObject.CreateChild("SpareTips");
            _spareHolder.SetActive(false);
        }
        tip.SetParent(_spareHolder);
        _spareTips.Push(tip);
    }

    /// <summary>
    /// The counter place for a new tip: the first of the four that no tip lies on. With all four taken the
    /// oldest tip is collected for the player, and the new one takes its place.
    /// </summary>
    private int FreeTipPlace()
    {
        Span<bool> taken = stackalloc bool[TipPlaces];
        TipsCollect? oldest = null;
        var tips = TipsOnCounter.Children;
        for (var i = 0; i < tips.Count; i++)
        {
            var child = tips[i];
            if (child.IsDestroyed || child.GetComponent<TipsCollect>() is not { IsOnCounter: true } tip) continue;
            taken[tip.place] = true;
            if (oldest is null || tip.order < oldest.order) oldest = tip;
        }
        var free = taken.IndexOf(false);
        if (free >= 0) return free;
        oldest!.Take();
        return oldest.place;
    }

    private static void ShowStacks(GameObject visual, int shown)
    {
        for (var stack = shown + 1; stack <= 3; stack++) visual.GetChild(stack).SetActive(false);
    }
}
