using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Config;
using Game.Level;
using Game.Level.Timers;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>
/// The strip across the top (coins, goal counter, the level clock in the middle, pause on the right), the
/// clock power-ups at the right edge, and the championship's serve and undo controls.
/// </summary>
internal static class HeaderBuilder
{
    private const float Height = 120f;

    public static void BuildHeader(GamePlayBuild b, GameObject holder)
    {
        var header = holder.CreateChild("HeaderHolder");
        header.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, Height), new Vector2(0.5f, 1));
        header.WithImage(b.Art.Get(SpriteNames.HeaderBar), raycast: false).PreserveAspect = false;

        var coins = Node(header, "CoinHolderlHolder", 200, 0, 320, 90, 0, 0.5f);
        coins.AddComponent<Animator>().Controller = HeaderAnimations.Coins("CoinsText");
        Node(coins, "CoinIcon", -115, 0, 80, 80).WithImage(b.Art.Get(SpriteNames.Coin), raycast: false);
        Text(coins, "CoinsText", "0", 45, 0, 220, 80, 56, Palette.Gold);

        var goal = Node(header, "GoalHolder", 580, 0, 380, 90, 0, 0.5f);
        goal.AddComponent<Animator>().Controller = HeaderAnimations.Goal();
        // The burst behind the star when the goal is reached; invisible until then.
        Node(goal, HeaderAnimations.GoalSparkle, -145, 0, 170, 170).WithImage(b.Art.Get(SpriteNames.Sparkle), Palette.Hidden, raycast: false);
        Node(goal, "GoalIcon", -145, 0, 80, 80).WithImage(b.Art.Get(SpriteNames.Star), raycast: false);
        // The score turns the log colour green once the goal is reached; a pale rim keeps that dark green
        // readable on the dark header.
        Text(goal, "MainGoalText", "0/0", 40, 0, 280, 80, 52).GameObject.Get<Outline>().EffectColor = Palette.ScoreRim;

        BuildClock(b, header);

        var seconds = Node(header, "AddTimeSecHolder", 175, -45, 150, 70);
        seconds.AddComponent<CanvasGroup>();
        seconds.AddComponent<Animator>().Controller = HeaderAnimations.AddTimeSeconds();
        var added = Fill(seconds, "+10").WithLabel("+10", 50);
        added.GameObject.AddComponent<Outline>();

        Node(header, LevelGenerator.ButtonPauseName, -90, 0, 100, 100, 1, 0.5f)
            .WithImage(b.Art.Get(SpriteNames.Pause))
            .GameObject.WithButton(() => GamePlayPopUps.OpenPause(b), interactable: false);
    }

    /// <summary>The clock hangs from the middle of the header: its body ("ClockHolder"), the draining ring "LevelTimer" with the read-out as its first child, and the ice over it.</summary>
    private static void BuildClock(GamePlayBuild b, GameObject header)
    {
        var holder = Node(header, "LevelTimerHolder", 0, -30, 180, 180);
        var clock = Fill(holder, "ClockHolder");
        clock.AddComponent<Animator>().Controller = HeaderAnimations.Clock();
        var body = Fill(clock, "AnimationHolder");
        Fill(body, "ClockFace").WithImage(b.Art.Get(SpriteNames.ClockFace), raycast: false);
        var smoke = Node(body, "SmokeHolder", 62, 72, 70, 70);
        var puff = Fill(smoke, "SmokeParticleMidle");
        puff.WithImage(b.Art.Get(SpriteNames.ClockSmoke), raycast: false);
        // The puffs the last ten seconds blow out of the clock; children of the middle one, so hiding it hides them all.
        foreach (var p in HeaderAnimations.Puffs)
            Node(puff, p.Name, p.X, p.Y, 60, 60).WithImage(b.Art.Get(SpriteNames.ClockSmoke), Palette.Hidden, raycast: false);

        var ring = Node(holder, LevelTimer.ObjectName, 0, 0, 156, 156);
        var fill = ring.WithImage(b.Art.Get(SpriteNames.ClockRing), Palette.RingGreen, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        ring.AddComponent<LevelTimer>();
        Fill(ring, "TimerText").WithLabel("01:00", 44, Palette.TextDark);

        var ice = Fill(holder, "IceHolderMainTimer");
        ice.WithImage(b.Art.Get(SpriteNames.Ice), raycast: false);
        ice.AddComponent<Animator>().Controller = HeaderAnimations.Ice();
    }

    /// <summary>The add-time and time-freeze buttons, locked (grey, padlocked, not usable) until the level opens them.</summary>
    public static void BuildPowerUps(GamePlayBuild b, GameObject holder)
    {
        var powers = Node(holder, "PowerUpsHolder", 1810, 640, 170, 360, 0, 0);
        ClockPower(b, powers, "AddTimeImage", "LockedAddTime", SpriteNames.PowerAddTime, 85, LevelGenerator.AddTimeFromLevel);
        ClockPower(b, powers, "StopTimeImage", "LockedStopTime", SpriteNames.PowerFreeze, -95, LevelGenerator.FreezeTimeFromLevel);
    }

    private static void ClockPower(GamePlayBuild b, GameObject powers, string name, string lockName, string sprite, float y, int opensAt)
    {
        var power = Node(powers, name, 0, y, 150, 150);
        power.WithImage(b.Art.Get(sprite), Palette.LockedPower);
        power.WithButton(null, interactable: false);
        Text(power, "Price", "500", 0, -68, 120, 44, 34, Palette.Gold);
        var padlock = Node(power, lockName, 48, 48, 64, 64);
        padlock.WithImage(b.Art.Get(SpriteNames.Lock), raycast: false);
        // The note opens to the left, over the kitchen, as the button sits at the screen's right edge.
        LockedHint.Build(b, padlock, opensAt, -48, -48, 150, -210, 0);
    }

    /// <summary>Ice that frosts the whole kitchen during a time freeze; it never takes the pointer.</summary>
    public static void BuildIce(GamePlayBuild b, GameObject holder)
    {
        var ice = Fill(holder, "IceHolderBg");
        ice.AddComponent<WindowBleed>().Stretch = true;
        ice.WithImage(b.Art.Get(SpriteNames.IceScreen), raycast: false).PreserveAspect = false;
        ice.AddComponent<Animator>().Controller = HeaderAnimations.Ice();
    }

    /// <summary>The championship's controls beside the tray: serve the burger to the judges, or take the last item off.</summary>
    public static void BuildChampionshipControls(GamePlayBuild b, GameObject holder)
    {
        var controls = Node(holder, "ChampionshipHolder", 1700, 360, 300, 320, 0, 0);
        var submit = Node(controls, "SubmitHolder", 0, 70, 260, 110);
        submit.AddComponent<Animator>().Controller = KitchenAnimations.Submit();
        var serve = Fill(submit, "ButtonSubmit");
        serve.WithImage(b.Art.Get(SpriteNames.ButtonGreen)).PreserveAspect = false;
        serve.WithButton(b.Level.SubmitMeal);
        Text(serve, "Text", TextIds.Labels.Submit, 0, 0, 220, 90, 48);
        var undo = Node(controls, "ButtonUndo", 0, -80, 220, 100);
        undo.WithImage(b.Art.Get(SpriteNames.Button)).PreserveAspect = false;
        undo.WithButton(b.Level.UndoMeal);
        Text(undo, "Text", TextIds.Labels.Undo, 0, 0, 180, 80, 42);
    }
}
