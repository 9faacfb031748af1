using Engine;
using Engine.Core;
using Engine.UI;
using Game.Level;
using Game.Level.PopUps;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Autoplay;

/// <summary>
/// The built-in player: it watches the kitchen and taps like a person would, through the same buttons a
/// pointer reaches. It starts the level from its starting pop-up, reads each order off the level controller,
/// builds it tap by tap at its profile's pace (slipping now and then), picks up tips between orders and stops
/// when the level's result is shown. It lives on a persistent object, so it carries on into the next level.
/// Its timing comes from the game clock and its choices from the runtime's random source only.
/// </summary>
public sealed class AutoPlayer : Component
{
    public const string ObjectName = "AutoPlayer";
    private const double RetrySeconds = 0.1;

    private static readonly string[] StartControls =
    [
        "PopUpUnlocked/AnimationHolder/Body/ButtonClose",
        "PopUpGoal/AnimationHolder/Body/ButtonPlay",
        "PopUpMessage/AnimationHolder/Body/ButtonPlay",
    ];

    public PlayerProfile Profile
    {
        get => _profile;
        set
        {
            _profile = value;
            _pace = null;
        }
    }

    /// <summary>How the player plays the level now loaded: its profile at this level's point of its learning curve.</summary>
    public PlayerProfile Pace => _pace ??= _profile.AtLevel(GlobalVariables.currentLevel);

    /// <summary>Taps made so far, and how many of them were slips.</summary>
    public int Taps { get; private set; }
    public int WrongTaps { get; private set; }

    private PlayerProfile _profile = PlayerProfile.Casual;
    private PlayerProfile? _pace;
    private LevelGenerator? _level;
    private LevelTimer? _clock;
    private GameObject? _popUps;
    private GameObject? _tips;

    private GameObject? _planned;
    private double _plannedAt;
    private int _plannedOrder;
    private int _plannedProgress;
    private int _lastOrderTapped = -1;
    private bool _rereadTray;
    private TipsCollect? _wantedTip;
    private long _tipsConsidered;

    /// <summary>The player on its persistent object, with <paramref name="profile"/>; made on first use.</summary>
    public static AutoPlayer Attach(Runtime runtime, PlayerProfile profile)
    {
        var player = runtime.FindObjectsOfType<AutoPlayer>() is [var found, ..] ? found : Create(runtime);
        player.Profile = profile;
        return player;
    }

    private static AutoPlayer Create(Runtime runtime)
    {
        var holder = new GameObject(ObjectName);
        var player = holder.AddComponent<AutoPlayer>();
        runtime.Persistent.AddRoot(holder);
        return player;
    }

    /// <summary>The result of the level now loaded, once it has ended; null before.</summary>
    public LevelResult? Result => Bind() ? _clock?.Result : null;

    // Fires every frame: carries out the tap planned for now, or plans the next one.
    protected override void Update()
    {
        if (!Bind() || _clock?.Result is not null) return;
        var now = Runtime.Clock.Time;
        if (_planned is not null)
        {
            if (now < _plannedAt) return;
            var target = _planned;
            _planned = null;
            if (StillMeant()) Tap(target, now);
            return;
        }
        Plan(now);
    }

    /// <summary>Finds the level's parts again after a scene load; false while no kitchen is loaded.</summary>
    private bool Bind()
    {
        if (_level is not null && !_level.GameObject.IsDestroyed) return true;
        _level = Runtime.Find(LevelGenerator.ObjectName)?.GetComponent<LevelGenerator>();
        if (_level is null) return false;
        _clock = Runtime.Find(LevelTimer.ObjectName)?.GetComponent<LevelTimer>();
        _popUps = Runtime.Find(PropUps.Path);
        _tips = Runtime.Find(LevelGenerator.TipsPath);
        _planned = null;
        _wantedTip = null;
        _lastOrderTapped = -1;
        _tipsConsidered = 0;
        _pace = null;
        return true;
    }

    private void Plan(double now)
    {
        var level = _level!;
        if (StartControl() is { } start)
        {
            PlanTap(start, now + Reaction());
            return;
        }
        if (TutorialTip() is { } tutorialTip)
        {
            PlanTap(tutorialTip, now + Reaction());
            return;
        }
        if (OrderTaps.Open(level))
        {
            var fresh = level.ordersDrawn != _lastOrderTapped || _rereadTray;
            var target = Runtime.Random.Value < Pace.WrongTapChance ? OrderTaps.RandomWrong(level, Runtime.Random) : null;
            PlanTap(target ?? OrderTaps.NextCorrect(level)!, now + (fresh ? Reaction() : TapTime()));
            _plannedOrder = level.ordersDrawn;
            _plannedProgress = Progress(level);
            return;
        }
        if (WantedTip() is { } tip) PlanTap(tip.GameObject, now + TapTime());
    }

    private void PlanTap(GameObject target, double at)
    {
        _planned = target;
        _plannedAt = at;
        _plannedOrder = -1;
    }

    /// <summary>An order tap still fits when the order and the tray are as they were when it was planned.</summary>
    private bool StillMeant() =>
        _plannedOrder < 0 || (_plannedOrder == _level!.ordersDrawn && _plannedProgress == Progress(_level) && OrderTaps.Open(_level));

    private void Tap(GameObject target, double now)
    {
        var level = _level!;
        var orderTap = _plannedOrder >= 0;
        var correct = orderTap && target == OrderTaps.NextCorrect(level);
        if (!Reach(target))
        {
            _planned = null;
            _plannedAt = now + RetrySeconds;
            return;
        }
        if (!orderTap) return;
        Taps++;
        _lastOrderTapped = level.ordersDrawn;
        _rereadTray = !correct;
        if (!correct) WrongTaps++;
    }

    /// <summary>
    /// Taps the button the way the pointer would. With no pop-up open nothing lies over the kitchen, so the tap
    /// goes straight to the button; otherwise it must not be covered at its centre.
    /// </summary>
    private bool Reach(GameObject target)
    {
        var popUps = _popUps!.Children;
        for (var i = 0; i < popUps.Count; i++)
            if (popUps[i].ActiveSelf) return Runtime.Ui.TryClick(target, out _);
        return target.GetComponent<Button>()?.Click() == true;
    }

    private static int Progress(LevelGenerator level) => level.currentIndexOfIngredient * 16 + level.currentSideOrder;

    /// <summary>The start control of the level's starting pop-up, once it can be pressed.</summary>
    private GameObject? StartControl()
    {
        if (LevelGenerator.gameStarted && LevelGenerator.gameActive) return null;
        foreach (var path in StartControls)
            if (_popUps!.Find(path) is { ActiveInHierarchy: true } control && control.GetComponent<Button>() is { Interactable: true })
                return control;
        return null;
    }

    /// <summary>The tip the tips tutorial points at: the level waits until it is collected.</summary>
    private GameObject? TutorialTip()
    {
        if (LevelGenerator.tipsTutorial) return null;
        var tips = _tips!.Children;
        for (var i = 0; i < tips.Count; i++)
        {
            var tip = tips[i];
            if (tip.Find(LevelGenerator.ArrowTipsName) is not null && tip.GetComponent<TipsCollect>() is { IsOnCounter: true }) return tip;
        }
        return null;
    }

    /// <summary>A tip lying on the counter that the player means to pick up; each new tip is weighed once.</summary>
    private TipsCollect? WantedTip()
    {
        if (_wantedTip is { IsOnCounter: true } wanted && !wanted.GameObject.IsDestroyed && Tappable(wanted)) return wanted;
        _wantedTip = null;
        var tips = _tips!.Children;
        for (var i = 0; i < tips.Count; i++)
        {
            var child = tips[i];
            if (child.IsDestroyed || child.GetComponent<TipsCollect>() is not { IsOnCounter: true } tip || tip.order <= _tipsConsidered) continue;
            _tipsConsidered = tip.order;
            if (Tappable(tip) && Runtime.Random.Value < Pace.TipChance) return _wantedTip = tip;
        }
        return null;
    }

    private static bool Tappable(TipsCollect tip) => tip.GameObject.GetComponent<Button>() is { Interactable: true };

    private float Reaction() => Around(Pace.ReactionSeconds, Pace.ReactionJitter);

    private float TapTime() => Around(Pace.TapSeconds, Pace.TapJitter);

    private float Around(float mean, float jitter) => Runtime.Random.Range(mean - jitter, mean + jitter);
}
