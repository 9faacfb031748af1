using Engine.Animation;
using Game.Foundation;
using Game.Audio;
using Game.Progress;

namespace Game.Level.Timers;

// Pausing and resuming the level (the pause pop-up), with the tips on the counter held still meanwhile.
public sealed partial class LevelTimer
{
    private static bool IsChampionship => GlobalVariables.GameplayMode == GameplayModes.ChefChampionship;

    /// <summary>The pause pop-up opens: the level, its clock and its tips stop.</summary>
    public void PauseGame()
    {
        LevelGenerator.gameActive = false;
        isPause = true;
        StopRoutine(Countdown);
        if (IsChampionship) return;
        PauseTips();
        ClockAnimator.Speed = 0;
        SoundManager.Required.Pause_TimeCountDown();
    }

    /// <summary>
    /// The pause pop-up closes: a started level that still has time goes on where it stopped. Closed before the
    /// level's start has run (paused in the wait before the first customer), only the pause ends: the start
    /// then runs the clocks itself.
    /// </summary>
    public void SetGameActive()
    {
        if (!LevelGenerator.gameStarted || timeIsUp || LeavingKitchen) return;
        if (!IsChampionship && LevelGenerator.tipsTutorialHolding)
        {
            // "Tap the tips" is still shown: the clocks stay stopped until its tip is tapped.
            UnpauseTips();
            isPause = false;
            return;
        }
        if (!IsChampionship && !clockStarted)
        {
            EndPause();
            return;
        }
        LevelGenerator.gameActive = true;
        if (IsChampionship) return;
        EndPause();
        if (!timeFrezzeActive) RestartCountdown();
        if (GlobalVariables.GameplayMode == GameplayModes.Level)
            Runtime.FindRequired(CustomerTimer.ObjectName).Get<CustomerTimer>().ContinueCustomerTimer();
    }

    // Resume pressed just after home or restart (before the curtain covers the pause pop-up): home has
    // already put the mode back to levels, so resuming would look for a championship's missing clock.
    private bool LeavingKitchen => Runtime.Find(LevelGenerator.ObjectName)?.GetComponent<LevelGenerator>() is { Leaving: true };

    private void EndPause()
    {
        UnpauseTips();
        isPause = false;
        ClockAnimator.Speed = 1;
        SoundManager.Required.Resume_TimeCountDown();
    }

    public void PauseTips() => SetTipsSpeed(0);

    public void UnpauseTips() => SetTipsSpeed(1);

    private void SetTipsSpeed(float speed)
    {
        var tips = Runtime.FindRequired(LevelGenerator.TipsPath);
        var count = tips.Children.Count;
        for (var i = 0; i < count; i++)
        {
            var tip = tips.GetChild(i);
            if (tip.Children.Count > 0 && tip.GetChild(0).GetComponent<Animator>() is { } animator) animator.Speed = speed;
        }
    }
}
