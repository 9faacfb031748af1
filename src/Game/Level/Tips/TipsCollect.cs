using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Foundation;
using Game.Audio;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Level;

/// <summary>
/// A tip lying on the counter (the root of a copy of the tip template): tapping it collects it, and in the tips
/// tutorial the same tap lets the level go on. A tip is credited once, by its collect animation, and counted
/// off the counter once, when it is taken or leaves by itself. Once the level's time is up no tip can be taken,
/// so nothing is credited behind a result that is already being fixed (a tip taken before time-up is credited
/// by its animation within 0.3 s, before the result comes half a second after time-up).
/// </summary>
public sealed class TipsCollect : Component
{
    private static readonly NumberedLine CollectedLine = new("smanjen, ukupno ih ima ");

    /// <summary>The tip's value in points.</summary>
    public int tipsAmount;

    /// <summary>Which of the counter's four places the tip lies on.</summary>
    internal int place;

    /// <summary>When the tip was left, in creation order.</summary>
    internal long order;

    private bool _taken;
    private bool _offCounter;
    private LevelGenerator? _level;

    /// <summary>A spare tip made ahead of play: off the counter until it is laid.</summary>
    internal void KeepSpare() => _taken = _offCounter = true;

    /// <summary>Lays the tip (new or put away before) on the counter, worth <paramref name="amount"/>.</summary>
    internal void Lay(LevelGenerator level, int amount, int place, long order)
    {
        _level = level;
        tipsAmount = amount;
        this.place = place;
        this.order = order;
        _taken = false;
        _offCounter = false;
    }

    /// <summary>Lying on the counter: neither collected nor gone.</summary>
    internal bool IsOnCounter => !_offCounter;

    /// <summary>The tip's tap: collects it, once.</summary>
    public void Collect()
    {
        if (!Take()) return;
        Runtime.Log.Info(CollectedLine[LevelGenerator.numberOfTips]);
    }

    /// <summary>The tip's tap during the tips tutorial: the arrow goes, the clocks, the customer and the item buttons go on.</summary>
    public void ContinueTutorial()
    {
        if (LevelGenerator.tipsTutorial || !LevelGenerator.tipsTutorialHolding || LevelTimeIsUp) return;
        LevelGenerator.gameActive = true;
        LevelGenerator.tipsTutorialHolding = false;
        foreach (var tip in GameObject.Parent!.Children)
            if (tip.Find(LevelGenerator.ArrowTipsName) is { } arrow) Runtime.Destroy(arrow);
        if (GlobalVariables.GameplayMode != GameplayModes.ChefChampionship)
        {
            Runtime.FindRequired("ClockHolder").Get<Animator>().Speed = 1;
            Runtime.FindRequired(LevelTimer.ObjectName).Get<LevelTimer>().StartTimerDecreaseForTut();
        }
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
            Runtime.FindRequired(CustomerTimer.ObjectName).Get<CustomerTimer>().ContinueCustomerTimer();
        Runtime.FindRequired("TipsTutorialHolder").Get<Animator>().Play("TipsTutorialDeparting");
        LevelGenerator.tipsTutorial = true;
        Runtime.FindRequired(LevelGenerator.ObjectName).Get<LevelGenerator>().ResumeItemButtons();
    }

    private bool LevelTimeIsUp => Runtime.Find(LevelTimer.ObjectName)?.GetComponent<LevelTimer>() is { timeIsUp: true };

    /// <summary>
    /// Takes the tip off the counter: it can no longer be tapped and its collect animation plays (its event
    /// credits the coins). False when it was taken already.
    /// </summary>
    internal bool Take()
    {
        if (_taken || LevelTimeIsUp) return false;
        _taken = true;
        LeaveCounter();
        GameObject.Get<Button>().Interactable = false;
        SoundManager.Required.Play_TipsCollect();
        var visual = GameObject.GetChild(0);
        visual.Get<Animator>().Play(visual.GetChild(2).ActiveSelf ? "TipsCollected" : "TipsCollectedShort");
        return true;
    }

    /// <summary>The end of the tip's last animation: it is removed from the counter and put away for the next tip.</summary>
    internal void Remove()
    {
        LeaveCounter();
        if (_level is { } level) level.PutAway(GameObject);
        else Runtime.Destroy(GameObject);
    }

    private void LeaveCounter()
    {
        if (_offCounter) return;
        _offCounter = true;
        if (LevelGenerator.numberOfTips >= 1) LevelGenerator.numberOfTips--;
    }
}
