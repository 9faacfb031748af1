/*
 * Builds the node trees of the pop-ups that close a level: won, lost, Time Attack over, and the
 * championship. Build runs one builder per pop-up, each hanging its panels, labels and buttons
 * under the shared pop-up layer. Scores start as placeholder text, while titles come from text
 * ids. Names are a contract: LevelControls finds the three result contents by path to add their
 * arrival animation, so this must run before LevelControls.Wire. Buttons only hand a click on to
 * the level or the ads manager.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Game.Art;
using Game.Config;
using Game.Level;
using Game.Level.Championship;
using Game.Level.PopUps;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.GamePlay;

/// <summary>The menus that end a level (won, lost, Time Attack) and the championship's judges and leaderboard.</summary>
internal static class ResultMenus
{
    public static void Build(GamePlayBuild b)
    {
        BuildWin(b);
        BuildLose(b);
        BuildTimeAttackEnd(b);
        BuildChampionship(b);
    }

    private static void BuildWin(GamePlayBuild b)
    {
        // Frame gives back the panel through its out parameter, and the content goes into a
        // further AnimationHolder inside it. LevelControls looks for exactly
        // WinMenu/AnimationHolder/WinHolder/AnimationHolder, so renaming either level breaks that
        // lookup.
        GamePlayPopUps.Frame(b, "WinMenu", "WinHolder", 900, 760, out var panel, "TitleText", TextIds.Labels.LevelComplete);
        var content = Fill(panel, "AnimationHolder");
        // ResultArrival adds AnimEvents only where it is missing, so the one added here stays the
        // only one on this node.
        content.AddComponent<AnimEvents>();
        var sparkles = Node(content, "SparklesMain", 0, 200, 700, 260);
        sparkles.WithImage(b.Art.Get(SpriteNames.Sparkle), raycast: false);
        // Hidden at first; the arrival clip raises WinSparkles 0.45 seconds in, once the content
        // has begun to grow.
        sparkles.SetActive(false);
        var stars = Node(content, "StarsHolder", 0, 190, 520, 160);
        for (var i = 1; i <= 3; i++)
        {
            // Centres the row on the middle star: i = 1, 2, 3 gives x = -170, 0, 170, with the
            // second star 20 higher.
            var star = Node(stars, $"Star{i}Holder", (i - 2) * 170, i == 2 ? 20 : 0, 150, 150);
            star.WithImage(b.Art.Get(SpriteNames.Star), raycast: false);
        }
        Earnings(content, "IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText");

        var buttons = Node(content, "ButtonsHolder", 0, -290, 700, 140);
        GamePlayPopUps.IconButton(b, buttons, "ButtonHome", SpriteNames.Home, -208, -2.6f, () => b.Level.StartLoadingSceneFromGameplay("home"));
        GamePlayPopUps.IconButton(b, buttons, "ButtonRestart", SpriteNames.Restart, 0, -2.6f, () => b.Level.StartLoadingSceneFromGameplay("restart"));
        // The highlight behind the way on after a win, Next; it goes with Next on a world's last level.
        Node(buttons, "ButtonRestartBG", 208, -2.6f, 150, 150).WithImage(b.Art.Get(SpriteNames.ButtonRound), raycast: false);
        // Added after the highlight at the same spot, so it is drawn over it.
        GamePlayPopUps.IconButton(b, buttons, "ButtonNext", SpriteNames.Next, 208, -2.6f, () => b.Level.StartLoadingSceneFromGameplay("next"));
    }

    private static void BuildLose(GamePlayBuild b)
    {
        // No stars on a loss: the panel is shorter and the lines sit right under the title.
        GamePlayPopUps.Frame(b, "LoseMenu", "LoseHolder", 900, 600, out var panel, "TitleText", TextIds.Labels.GoalNotReached);
        // AnimEvents is not added here; ResultArrival supplies it when it wires this node.
        var content = Fill(panel, "AnimationHolder");
        // The raise of 70 puts the three lines at y = 130, 60 and -20 instead of 60, -10 and -90.
        Earnings(content, "IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText", 70);
        var buttons = Node(content, "ButtonsHolder", 0, -200, 500, 140);
        GamePlayPopUps.IconButton(b, buttons, "ButtonHome", SpriteNames.Home, -110, 0, () => b.Level.StartLoadingSceneFromGameplay("home"));
        GamePlayPopUps.IconButton(b, buttons, "ButtonRestart", SpriteNames.Restart, 110, 0, () => b.Level.StartLoadingSceneFromGameplay("restart"));
    }

    private static void BuildTimeAttackEnd(GamePlayBuild b)
    {
        // This frame has no inner holder: the body itself is what ResultArrival scales in, so
        // everything below sits directly on it.
        GamePlayPopUps.Frame(b, "TimeAttackEndMenu", 820, 620, out var body, titleId: TextIds.Labels.TimesUp);
        Text(body, "ScoreTitle", TextIds.Labels.Score, 0, 110, 400, 70, 44, Palette.TextDark);
        Text(body, "TimeAttackFinalText", "0", 0, 10, 400, 120, 96, Palette.Gold);
        var buttons = Node(body, "ButtonsHolder", 0, -200, 500, 140);
        GamePlayPopUps.IconButton(b, buttons, "ButtonHome", SpriteNames.Home, -110, 0, () => b.Level.StartLoadingSceneFromGameplay("home"));
        GamePlayPopUps.IconButton(b, buttons, "ButtonRestart", SpriteNames.Restart, 110, 0, () => b.Level.StartLoadingSceneFromGameplay("restart"));
    }

    /// <summary>The three result lines: points from food, from tips, and the score against the goal.</summary>
    private static void Earnings(GameObject content, string food, string tips, string goal, float raise = 0)
    {
        // Titles stand at x = -150 and values at x = 150, and raise moves all three lines
        // together. The value names are passed in because the win and lose menus name theirs
        // differently.
        Text(content, "FoodTitle", TextIds.Labels.Ingredients, -150, 60 + raise, 260, 60, 40, Palette.TextDark);
        Text(content, food, "0", 150, 60 + raise, 260, 60, 44, Palette.Gold);
        Text(content, "TipsTitle", TextIds.Labels.Tips, -150, -10 + raise, 260, 60, 40, Palette.TextDark);
        Text(content, tips, "0", 150, -10 + raise, 260, 60, 44, Palette.Gold);
        Text(content, "GoalTitle", TextIds.Labels.Score, -150, -90 + raise, 260, 70, 44, Palette.TextDark);
        Text(content, goal, "0/0", 150, -90 + raise, 300, 70, 52, Palette.TextDark);
    }

    /// <summary>
    /// The championship pop-up: the video offer, the judges tasting, and the leaderboard of three places, each
    /// with a burger ("FoodHolder/DeliveryHolderPlace", 10 slots), side foods ("FoodHolder/DeliverySideFoodHolderPlace"),
    /// a name ("Name1".."Name3") and the coins it pays.
    /// </summary>
    private static void BuildChampionship(GamePlayBuild b)
    {
        // Put together by hand rather than through Frame, because three separate panels share one
        // dimmed background and one holder.
        var popUp = Fill(b.PopUps, LevelGenerator.ChampionshipMenuName);
        popUp.WithImage(null, Palette.Dim);
        popUp.AddComponent<Engine.UI.WindowBleed>().Stretch = true;
        popUp.AddComponent<Engine.UI.CanvasGroup>();
        popUp.AddComponent<Animator>().Controller = MenuAnimations.Controller();
        popUp.AddComponent<Game.Menus.Menu>();
        var holder = Fill(popUp, "AnimationHolder");

        var video = Node(holder, "WatchVideoHolder", 0, 0, 700, 460);
        video.WithImage(b.Art.Get(SpriteNames.Panel), raycast: false).PreserveAspect = false;
        video.AddComponent<Animator>().Controller = ChampionshipAnimations.WatchVideo();
        Text(video, "Text", TextIds.Labels.JudgesVideo, 0, 90, 620, 160, 40);
        var watch = Node(video, "ButtonWatch", 0, -70, 360, 110);
        watch.WithImage(b.Art.Get(SpriteNames.ButtonGreen)).PreserveAspect = false;
        // Without an ads manager the click does nothing.
        watch.WithButton(() => Game.Services.AdsManager.Instance?.ShowVideoReward(Game.Services.AdsManager.ChampionshipVideoId));
        Node(watch, "Icon", -130, 0, 70, 70).WithImage(b.Art.Get(SpriteNames.Video), raycast: false);
        Text(watch, "Text", TextIds.Labels.WatchVideo, 40, 0, 260, 90, 40);
        // A method group, so b.Level is read while building and must already be set; the lambdas
        // on the other buttons read it only at the click.
        GamePlayPopUps.IconButton(b, video, "ButtonClose", SpriteNames.Close, 310, 190, b.Level.CloseWatchVideoReview);
        video.SetActive(false);

        var judges = Node(holder, "WaitingForJudgesHolder", 0, 0, 700, 360);
        judges.WithImage(b.Art.Get(SpriteNames.Panel), raycast: false).PreserveAspect = false;
        judges.AddComponent<Animator>().Controller = ChampionshipAnimations.WaitingForJudges();
        judges.AddComponent<AnimEvents>();
        Text(judges, "Text", TextIds.Labels.JudgesTasting, 0, 0, 620, 120, 52);
        judges.SetActive(false);

        var board = Node(holder, "ChampionshipLeaderBoard", 0, 0, 1500, 860);
        board.WithImage(b.Art.Get(SpriteNames.Panel), raycast: false).PreserveAspect = false;
        board.AddComponent<Animator>().Controller = ChampionshipAnimations.LeaderBoard();
        Text(board, "Title", TextIds.Labels.Leaderboard, 0, 330, 800, 90, 64, Palette.TextDark);
        // Tints by place, indexed like placeTitles and PlaceNames; white leaves the first trophy's
        // picture in its own colours.
        Color[] trophies = [Color.White, new(0.78f, 0.84f, 0.95f, 1f), new(0.92f, 0.62f, 0.42f, 1f)];
        int[] placeTitles = [TextIds.Labels.FirstPlace, TextIds.Labels.SecondPlace, TextIds.Labels.ThirdPlace];
        for (var p = 0; p < 3; p++)
        {
            // First place stands in the middle, 40 higher than the others, with second on its left
            // and third on its right. At 420 wide the places span -660 to -240, -210 to 210 and
            // 220 to 640, so they don't overlap.
            var place = Node(board, LevelGenerator.PlaceNames[p], p == 0 ? 0 : p == 1 ? -450 : 430, p == 0 ? 10 : -30, 420, 620);
            Node(place, "Trophy", -60, 220, 110, 110).WithImage(b.Art.Get(SpriteNames.Trophy), trophies[p], raycast: false);
            Text(place, "PlaceText", placeTitles[p], 70, 220, 180, 80, 52, Palette.TextDark);
            var food = Node(place, "FoodHolder", 0, -20, 400, 420);
            KitchenBuilder.Stack(b, food, "DeliveryHolderPlace", -50, -190, 0.8f, animated: false);
            KitchenBuilder.SideSlots(b, Node(food, "DeliverySideFoodHolderPlace", 140, -110, 160, 200), 0.45f, animated: false);
            Text(place, "Name" + (p + 1), "", 0, -240, 380, 70, 48, Palette.TextDark);
            Node(place, "Coin", -50, -305, 56, 56).WithImage(b.Art.Get(SpriteNames.Coin), raycast: false);
            // Prize counts places from 1 while p counts from 0. The amount is written once, at
            // build time.
            Text(place, "PrizeText", Judges.Prize(p + 1).ToString(CultureInfo.InvariantCulture), 30, -305, 140, 60, 44, Palette.Gold);
        }
        GamePlayPopUps.IconButton(b, board, "ButtonHome", SpriteNames.Home, 0, -400, () => b.Level.StartLoadingSceneFromGameplay("home"));
        // Hides only the root. The leaderboard keeps its own active state and shows as soon as the
        // pop-up does, whereas the video offer and the judges must each be switched on as well.
        popUp.SetActive(false);
    }
}
