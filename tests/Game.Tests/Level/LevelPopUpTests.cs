/*
 * Checks which starting pop-up a level opens, when it opens, and that its texts come from the
 * language tables. A test opens the gameplay scene through Kitchen or Play, steps game time with
 * Run or Tick, then reads labels by their scene paths. Game time and table loading advance
 * separately: the tables arrive in real time, so tests either wait with TablesLoaded or hold the
 * load back with HeldTables. Level state and GlobalConfig.Instance are static, which is why the
 * class belongs to the ClassWideState collection, whose tests xUnit does not run in parallel with
 * each other.
 */
using Engine.Core;
using Engine.UI;
using Game.Config;
using Game.Level;
using Game.Level.PopUps;
using Game.Menus;
using Game.Progress;
using Game.Tests.Config;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>What the level's starting pop-ups and the header show, and when.</summary>
[Collection(ClassWideState.Name)]
public class LevelPopUpTests
{
    private const string PopUps = Play.PopUps;
    private const string Message = PopUps + "PopUpMessage/AnimationHolder/Body/";
    private const string Unlocked = PopUps + "PopUpUnlocked/AnimationHolder/Body/";
    private const string Goal = PopUps + "PopUpGoal";

    /// <summary>Steps frames until the tables have loaded (they are read from disk in real time).</summary>
    private static void TablesLoaded(Engine.Runtime rt)
    {
        // The limit is wall-clock time, because stepping frames faster does not speed up a disk
        // read. After ten seconds the loop gives up and the assertion below fails the test instead
        // of letting it hang.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The pattern also matches a null instance, so the loop covers the frames before the
        // config service exists as well as the load itself.
        while (GlobalConfig.Instance is not { LoadEnded: true } && DateTime.UtcNow < deadline)
        {
            rt.Tick(Kitchen.Frame);
            // Gives the loading threads a moment between frames instead of spinning.
            Thread.Sleep(1);
        }
        Assert.True(GlobalConfig.Instance!.mIsLoadConfigFinish);
    }

    /// <summary>A config service whose tables come in only when the test completes <c>Release</c>: a disk as slow as the test wants.</summary>
    private static (Action<Engine.Runtime> Install, TaskCompletionSource Release) HeldTables()
    {
        var files = new TableFiles();
        // Every table read awaits this one source, so a single SetResult lets all of the tables
        // through together.
        var release = new TaskCompletionSource();
        async Task<cfg.ConfigBuffer> Held(string name)
        {
            await release.Task;
            return new cfg.ConfigBuffer(files[name]);
        }
        // The first item has the shape of the set-up callback that Kitchen.Open takes, so the held
        // service is installed by passing it there. The second stays with the test, which decides
        // when loading may go on.
        return (r => r.Persistent.CreateRoot("Config").AddComponent(new GlobalConfig { TableSource = Held }), release);
    }

    /// <summary>Runs frames until the scene has been loaded again (a new level controller is there).</summary>
    private static void UntilReloaded(Engine.Runtime rt)
    {
        // The controller is remembered by reference, since the reloaded one has the same name and
        // only identity tells them apart.
        var old = rt.Required(LevelGenerator.ObjectName);
        // Both states before the reload is complete keep the loop going: the old controller still
        // present, or none at all between the scenes. It stops after five seconds of game time,
        // and the assertion then reports a reload that did not happen.
        for (var t = 0f; t < 5 && rt.Find(LevelGenerator.ObjectName) is var now && (now is null || now == old); t += Kitchen.Frame) rt.Tick(Kitchen.Frame);
        Assert.NotSame(old, rt.Required(LevelGenerator.ObjectName));
    }

    private static (string Title, string Text) MessageTexts(Engine.Runtime rt) =>
        (rt.Text(Message + "HeaderHolder/TextHeader"), rt.Text(Message + "ContentHolder/TextBG/TextMessage"));

    private static (string Title, string Text) UnlockTexts(Engine.Runtime rt) =>
        (rt.Text(Unlocked + "HeaderHolder/TextHeader"), rt.Text(Unlocked + "ContentHolder/TextBG/TextMessage"));

    /// <summary>Whether a text is written in the script its language is read in.</summary>
    private static bool InScript(string text, int language) => language switch
    {
        22 => text.Any(c => c is >= '\u3040' and <= '\u30ff'),
        23 => text.Any(c => c is >= '\uac00' and <= '\ud7af'),
        36 => text.Any(c => c is >= '\u0e00' and <= '\u0e7f'),
        40 or 41 => text.Any(c => c is >= '\u4e00' and <= '\u9fff'),
        _ => text.Any(char.IsAsciiLetter) && text.All(c => c < '\u0250' || char.IsPunctuation(c) || char.IsWhiteSpace(c)),
    };

    /// <summary>
    /// Each mode runs in seven languages. By the branches of InScript, 10 and 34 need Latin
    /// letters, 22 a kana, 23 a Hangul syllable, 36 a Thai character, and 40 and 41 share one range
    /// of Chinese characters.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0, 40)]
    [InlineData(0, 22)]
    [InlineData(0, 23)]
    [InlineData(0, 41)]
    [InlineData(0, 34)]
    [InlineData(0, 36)]
    [InlineData(2, 10)]
    [InlineData(2, 40)]
    [InlineData(2, 22)]
    [InlineData(2, 23)]
    [InlineData(2, 41)]
    [InlineData(2, 34)]
    [InlineData(2, 36)]
    public void The_mode_s_message_pop_up_opens_with_its_title_and_message_in_the_player_s_language(int mode, int language)
    {
        // The language is set in the set-up callback, so that it is in place for the texts the
        // level looks up.
        var rt = Kitchen.Open(mode, 1, 1, r => r.Screen.SystemLanguage = language);
        TablesLoaded(rt);
        rt.Run(1.5f);

        var (title, text) = MessageTexts(rt);
        var config = GlobalConfig.Instance!;
        var (titleId, textId) = mode == 0 ? (TextIds.ChampionshipTitle, TextIds.ChampionshipMessage) : (TextIds.TimeAttackTitle, TextIds.TimeAttackMessage);
        Assert.Equal(config.GetLanguageMsg(titleId), title);
        Assert.Equal(config.GetLanguageMsg(textId), text);
        // The two equality checks take their expected texts from the same lookup the pop-up uses,
        // so they would also pass if it answered in the wrong language. The script check is
        // independent of that lookup.
        Assert.True(InScript(title, language) && InScript(text, language), $"\"{title}\" / \"{text}\" are not in the script of language {language}");
    }

    /// <summary>
    /// The last number is the item's one-based position among the world's unlocks: level 14 brings
    /// item 3 and level 6 brings item 1.
    /// </summary>
    [Theory]
    [InlineData(1, 14, 3)]
    [InlineData(2, 14, 3)]
    [InlineData(0, 14, 3)]
    [InlineData(2, 6, 1)]
    public void The_unlock_pop_up_names_the_item_with_the_world_s_texts_and_shows_its_picture(int world, int level, int item)
    {
        var rt = Kitchen.Open(1, world, level);
        TablesLoaded(rt);
        rt.Run(1.5f);

        // The list is zero-based while levels count from one, so level 14 is read at index 13.
        var record = LevelsParser.ListOfLevels[level - 1];
        var (titleId, textId, pictures) = world switch
        {
            1 => (record.levelUnlockedTitleWorld1, record.levelUnlockedMessageWorld1, rt.Level().UnlockedSpritesWorld1),
            2 => (record.levelUnlockedTitleWorld2, record.levelUnlockedMessageWorld2, rt.Level().UnlockedSpritesWorld2),
            _ => (record.levelUnlockedTitleWorld3, record.levelUnlockedMessageWorld3, rt.Level().UnlockedSpritesWorld3),
        };
        // World value 0 is the one that uses the third set of texts and pictures, so it is turned
        // into 3 before the text ids are built.
        var shownWorld = world == 0 ? 3 : world;
        Assert.Equal((TextIds.UnlockTitle(shownWorld, item), TextIds.UnlockMessage(shownWorld, item)), (titleId, textId));
        var config = GlobalConfig.Instance!;
        Assert.Equal((config.GetLanguageMsg(titleId), config.GetLanguageMsg(textId)), UnlockTexts(rt));
        // Rules out the general "new item" label, which would name no particular item.
        Assert.NotEqual(config.GetLanguageMsg(TextIds.Labels.NewItem), UnlockTexts(rt).Title);
        // Compares by reference: item 3 must show the very sprite held at index 2 of its world's
        // pictures.
        Assert.Same(pictures[item - 1], rt.Required(Unlocked + "ContentHolder/ItemBG/Item").Get<Image>().Sprite);
    }

    /// <summary>
    /// The first row opens the message pop-up of mode 2; the second opens the unlock pop-up,
    /// because level 14 of mode 1 brings an item.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 14)]
    public void Texts_of_a_pop_up_opened_while_the_tables_were_loading_arrive_with_the_tables(int mode, int world, int level)
    {
        var (held, release) = HeldTables();
        var rt = Kitchen.Open(mode, world, level, held);
        rt.Run(1.5f);
        var texts = mode == 1 ? UnlockTexts(rt) : MessageTexts(rt);
        // Proves that the pop-up was already open and still blank; without this the test could
        // pass with texts that were there from the start.
        Assert.Equal(("", ""), texts);

        release.SetResult();
        // A few frames for the load to finish and for the open pop-up to receive its texts.
        rt.Run(0.1f);

        var config = GlobalConfig.Instance!;
        Assert.True(config.mIsLoadConfigFinish);
        // World 2 and item 3 are fixed here because the only mode 1 row is world 2, level 14.
        var expected = mode == 1
            ? (config.GetLanguageMsg(TextIds.UnlockTitle(2, 3)), config.GetLanguageMsg(TextIds.UnlockMessage(2, 3)))
            : (config.GetLanguageMsg(TextIds.TimeAttackTitle), config.GetLanguageMsg(TextIds.TimeAttackMessage));
        Assert.Equal(expected, mode == 1 ? UnlockTexts(rt) : MessageTexts(rt));
        // Two empty strings would satisfy the comparison above, so the expected title must hold
        // something.
        Assert.NotEqual("", expected.Item1);
    }

    [Fact]
    public void The_script_runner_waits_for_the_tables_before_its_first_command()
    {
        var (held, release) = HeldTables();
        var rt = Kitchen.Open(2, 1, 1, held);
        var runner = new Engine.Scripting.ScriptRunner(rt, TextWriter.Null);
        Game.Boot.GameBoot.InstallScriptCommands(runner);
        // The tables come off the disk a little later, from another thread.
        _ = Task.Run(async () =>
        {
            await Task.Delay(100);
            release.SetResult();
        });

        // The 1.5 seconds are game time, while the tables are released after 100 milliseconds of
        // real time. Had the runner stepped its frames without waiting for the load, the title
        // could still be blank when the command ends.
        runner.Run(["wait 1.5"], TextWriter.Null);

        Assert.Equal(GlobalConfig.Instance!.GetLanguageMsg(TextIds.TimeAttackTitle), MessageTexts(rt).Title);
        Assert.NotEqual("", MessageTexts(rt).Title);
    }

    /// <summary>
    /// The two runs bracket the delay: nothing after 0.73 seconds, and the pop-up is there after
    /// 0.73 + 0.04 = 0.77.
    /// </summary>
    [Fact]
    public void The_goal_pop_up_follows_the_unlock_pop_up_three_quarters_of_a_second_after_it_is_closed()
    {
        var rt = Kitchen.Open(1, 2, 14);
        rt.Run(1.5f);
        rt.Click(Unlocked + "ButtonClose");

        rt.Run(0.73f);
        Assert.Null(rt.Find(Goal));
        rt.Run(0.04f);
        Assert.NotNull(rt.Find(Goal));
    }

    [Fact]
    public void A_restart_shows_the_starting_pop_up_again_and_another_start_in_the_same_visit_shows_nothing()
    {
        // Level 12 opens the goal pop-up directly, with no unlock pop-up to close first.
        var rt = Kitchen.Open(1, 1, 12);
        rt.Run(1.5f);
        Assert.NotNull(rt.Find(Goal));

        rt.Level().StartLoadingSceneFromGameplay("restart");
        UntilReloaded(rt);
        // Checked straight after the reload, so the pop-up found later was opened by the new scene
        // and not left over from the old one.
        Assert.Null(rt.Find(Goal));
        rt.Run(1.5f);
        Assert.NotNull(rt.Find(Goal));

        var menus = rt.Required(MenuManager.ObjectName).Get<MenuManager>();
        menus.ClosePopUpMenu(rt.Required(Goal));
        rt.Run(1.3f);
        // A further AnimEvents component plays the part of a second start in the same scene. It
        // gets the same 1.5 seconds that were enough for the pop-up before, and must leave it
        // closed.
        rt.Scenes.ActiveScene!.CreateRoot("MoreEvents").AddComponent<AnimEvents>();
        rt.Run(1.5f);
        Assert.Null(rt.Find(Goal));
    }

    [Theory]
    [InlineData(1, "LEVEL 12", "0/")]
    [InlineData(2, "Time Attack", "0")]
    public void The_goal_pop_up_and_the_header_show_the_level_or_time_attack(int mode, string popUpHeader, string goalCounter)
    {
        var rt = Kitchen.Open(mode, 1, 12);
        var goal = LevelsParser.ListOfLevels[11].levelGoal.ToString();

        // The pop-up has not opened yet at this point. FindRequired from its active parent still
        // reaches it, whereas rt.Find returns null for a closed pop-up.
        var popUp = rt.Required("Canvas/PopUps").FindRequired("PopUpGoal/AnimationHolder/Body");
        Assert.Equal(popUpHeader, popUp.FindRequired("HeaderHolder/TextHeaderGoalLevel").Get<Label>().Text);
        Assert.Equal(mode == 1 ? goal : "0", popUp.FindRequired("ContentHolder/GoalHolder/StartGoalText").Get<Label>().Text);
        // In mode 1 the counter joins progress and goal, "0/" plus the goal; in mode 2 there is no
        // goal and it is a bare "0".
        Assert.Equal(mode == 1 ? goalCounter + goal : goalCounter, rt.Text("GoalHolder/MainGoalText"));
    }

    [Fact]
    public void A_closing_shop_resumes_a_paused_level_until_the_kitchen_is_gone()
    {
        var rt = Play.Started(1, 1, 12);
        // A pop-up that pauses the level stands in for a shop opened over it.
        rt.Click("HeaderHolder/" + LevelGenerator.ButtonPauseName);
        Assert.False(LevelGenerator.gameActive);

        // The event carries the pop-up that closes, here the pause one, and handling it must set
        // the level going again.
        rt.Events.Send(new ShopCloseEvent(rt.Required(PopUps + "PopUpPause")));
        Assert.True(LevelGenerator.gameActive);

        // The count is taken before the restart and compared after it. If the old level kept its
        // subscription, the new level's own would raise the number by one.
        var listeners = rt.Events.CountOf<ShopCloseEvent>();
        rt.Level().StartLoadingSceneFromGameplay("restart");
        UntilReloaded(rt);
        rt.Tick(Kitchen.Frame);
        Assert.Equal(listeners, rt.Events.CountOf<ShopCloseEvent>());
    }
}
