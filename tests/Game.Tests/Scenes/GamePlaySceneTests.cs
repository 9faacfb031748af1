/*
 * Checks the built kitchen scene against the names, child counts and animator states that the
 * level's logic depends on. The tests share one lazily opened runtime, so a test that changes the
 * scene tidies up after itself: the tip test destroys its copy and the pop-up test deactivates its
 * menu. Objects are reached in three ways: At follows a full path from a root, Named takes the
 * first object of that name at any depth, and Animated accepts a path that may start at any depth
 * and returns the animator there. Named and Animated throw a test failure when nothing matches,
 * while At returns null and leaves the verdict to its caller.
 */
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Game.Level;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The kitchen scene as the level's logic relies on it: the objects it names, their animator states, and a counter a player can use.</summary>
[Collection(ClassWideState.Name)]
public class GamePlaySceneTests
{
    /// <summary>
    /// Both prefixes are constants because attribute arguments must be known at compile time, and
    /// both end in a slash so that the test data can append a relative path directly.
    /// </summary>
    private const string Kitchen_ = "Canvas/MainMenu/AnimationHolder/";
    private const string PopUps = "Canvas/PopUps/";

    /// <summary>
    /// Static, because xunit creates a new instance of the class for each test case; the first use
    /// of Value opens the kitchen and later cases get the same runtime, with whatever time has
    /// already run on it.
    /// </summary>
    private static readonly Lazy<Runtime> Scene = new(() => Kitchen.Open(mode: 1, world: 1, level: 12));

    /// <summary>An object by path from a root, active or not.</summary>
    private static GameObject? At(string path)
    {
        // Splits at the first slash: "Canvas/PopUps/LoseMenu" becomes the root "Canvas" and the
        // rest "PopUps/LoseMenu". A path without a slash would make the index -1 and the slice
        // throw, so a root on its own is written with a trailing slash, as in "LevelGenerator/".
        var slash = path.IndexOf('/');
        // Only the first root with a matching name is searched; if there is none, the method
        // returns null instead of throwing.
        var root = Scene.Value.Scenes.ActiveScene!.Roots.FirstOrDefault(r => r.Name == path[..slash]);
        return root?.Find(path[(slash + 1)..]);
    }

    /// <summary>
    /// Finds an object by name alone. Where several share the name, the first in tree order wins,
    /// so adding a namesake earlier in the scene changes which object the tests examine.
    /// </summary>
    private static GameObject Named(string name)
    {
        // Lists an object before its descendants and finishes one child's subtree before starting
        // the next. The sequence is lazy, so the search stops at the first match.
        static IEnumerable<GameObject> All(GameObject o) => o.Children.SelectMany(All).Prepend(o);
        return Scene.Value.Scenes.ActiveScene!.Roots.SelectMany(All).FirstOrDefault(o => o.Name == name)
               ?? throw new Xunit.Sdk.XunitException($"The scene has no object named \"{name}\".");
    }

    /// <summary>
    /// Each row is a separate case, so one missing object does not hide another. The paths are
    /// looked up exactly as spelled, so odd spellings such as "RestorantHolder" or
    /// "CoinHolderlHolder" have to agree with the scene; renaming an object means changing its row
    /// too.
    /// </summary>
    [Theory]
    [InlineData(Kitchen_ + "BG/BGBlur")]
    [InlineData(Kitchen_ + "RestorantHolder/FoodDeliveryHolder/TrayHolder/Tray")]
    [InlineData(Kitchen_ + "RestorantHolder/FoodDeliveryHolder/TrayHolder/Plate")]
    [InlineData(Kitchen_ + "RestorantHolder/FoodDeliveryHolder/TrayHolder/DeliveryHolder")]
    [InlineData(Kitchen_ + "RestorantHolder/FoodDeliveryHolder/TrayHolder/DeliverySideFoodHolder")]
    [InlineData(Kitchen_ + "RestorantHolder/Tips")]
    [InlineData(Kitchen_ + "CharacterHolder/AnimationHolder")]
    [InlineData(Kitchen_ + "CustomerTimer/CustomerTimerBar")]
    [InlineData(Kitchen_ + "CustomerTimer/IceHolderCustomerTimer")]
    [InlineData(Kitchen_ + "OrderHolder/MainMealOrder")]
    [InlineData(Kitchen_ + "OrderHolder/SideFoodOrder")]
    [InlineData(Kitchen_ + "HeaderHolder/CoinHolderlHolder/CoinsText")]
    [InlineData(Kitchen_ + "HeaderHolder/GoalHolder/MainGoalText")]
    [InlineData(Kitchen_ + "HeaderHolder/LevelTimerHolder/LevelTimer/TimerText")]
    [InlineData(Kitchen_ + "HeaderHolder/LevelTimerHolder/ClockHolder/AnimationHolder/SmokeHolder/SmokeParticleMidle")]
    [InlineData(Kitchen_ + "HeaderHolder/LevelTimerHolder/IceHolderMainTimer")]
    [InlineData(Kitchen_ + "HeaderHolder/AddTimeSecHolder/+10")]
    [InlineData(Kitchen_ + "HeaderHolder/ButtonPause")]
    [InlineData(Kitchen_ + "PowerUpsHolder/AddTimeImage/LockedAddTime")]
    [InlineData(Kitchen_ + "PowerUpsHolder/StopTimeImage/LockedStopTime")]
    [InlineData(Kitchen_ + "ChampionshipHolder/SubmitHolder")]
    [InlineData(Kitchen_ + "IceHolderBg")]
    [InlineData(Kitchen_ + "TipsTutorialHolder")]
    [InlineData(Kitchen_ + "CorrectHolder")]
    [InlineData("Canvas/ReferenceImage/CorrectImage")]
    [InlineData("Canvas/ReferenceImage/IncorrectImage")]
    [InlineData(PopUps + "LoadingHolder/LoadingHolder/AnimationHolder")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder/NumberOfCoinsGoal")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/GoalHolder/StartGoalText")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/HintArrowsHolder")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/TipMasterHolder")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder/HappyTimeHolder")]
    [InlineData(PopUps + "PopUpGoal/AnimationHolder/Body/WatchVideoHolder")]
    [InlineData(PopUps + "PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader")]
    [InlineData(PopUps + "PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage")]
    [InlineData(PopUps + "PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item")]
    [InlineData(PopUps + "PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader")]
    [InlineData(PopUps + "PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage")]
    [InlineData(PopUps + "PopUpPause")]
    [InlineData(PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext")]
    [InlineData(PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestartBG")]
    [InlineData(PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonRestart")]
    [InlineData(PopUps + "WinMenu/AnimationHolder/WinHolder/AnimationHolder/SparklesMain")]
    [InlineData(PopUps + "LoseMenu")]
    [InlineData(PopUps + "TimeAttackEndMenu")]
    [InlineData(PopUps + "ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard/FirstPlaceHolder/FoodHolder/DeliveryHolderPlace")]
    [InlineData(PopUps + "ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard/ThirdPlaceHolder/FoodHolder/DeliverySideFoodHolderPlace")]
    [InlineData(PopUps + "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder")]
    [InlineData(PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder")]
    public void The_scene_holds_every_path_the_level_logic_names(string path) =>
        Assert.True(At(path) is not null, $"Missing \"{path}\".");

    /// <summary>
    /// These objects are looked up without a path, so they may move within the scene but may not be
    /// renamed. A missing one fails inside Named, whose message gives the name.
    /// </summary>
    [Theory]
    [InlineData("IngredientsScoreWinText")]
    [InlineData("TipsScoreWinText")]
    [InlineData("GoalFinalWinText")]
    [InlineData("IngredientsScoreLoseText")]
    [InlineData("TipsScoreLoseText")]
    [InlineData("GoalFinalLoseText")]
    [InlineData("TimeAttackFinalText")]
    [InlineData("Star2Holder")]
    [InlineData("Star3Holder")]
    [InlineData("Name1")]
    [InlineData("Name2")]
    [InlineData("Name3")]
    [InlineData("SoundOnOff")]
    [InlineData("MusicOnOff")]
    public void The_scene_holds_every_object_the_level_logic_finds_by_name(string name) =>
        Assert.Equal(name, Named(name).Name);

    /// <summary>
    /// Children are fetched by index here, so their order matters as well as their presence: under
    /// each frame, child 0 is the clickable FoodImage and child 1 another image, and FoodImage's
    /// own child 0 is an image that starts switched off.
    /// </summary>
    [Fact]
    public void Item_buttons_have_their_frame_picture_arrow_and_cover_and_slots_come_in_the_right_numbers()
    {
        var counter = At(Kitchen_ + "RestorantHolder")!;
        // Ingredients and side foods must have the same inner structure and differ only in number,
        // so one set of checks covers all 14 + 4 = 18 frames.
        foreach (var (holder, count) in new[] { ("IngredientsHolder", 14), ("SideFoodsHolder", 4) })
        {
            var buttons = counter.FindRequired(holder);
            Assert.Equal(count, buttons.ChildCount);
            // Assert.All visits every frame before it fails, so a single run reports each broken
            // button.
            Assert.All(buttons.Children, frame =>
            {
                Assert.Equal("FoodImage", frame.GetChild(0).Name);
                Assert.NotNull(frame.GetChild(0).GetComponent<Engine.UI.Button>());
                Assert.NotNull(frame.GetChild(0).GetChild(0).GetComponent<Engine.UI.Image>());
                Assert.False(frame.GetChild(0).GetChild(0).ActiveSelf);
                Assert.NotNull(frame.GetChild(1).GetComponent<Engine.UI.Image>());
            });
        }
        // The order and the delivery must match slot for slot: 10 layers in DeliveryHolder and in
        // MainMealOrder, 4 side foods in DeliverySideFoodHolder and in SideFoodOrder.
        Assert.Equal(9, counter.FindRequired("TableHolder").ChildCount);
        Assert.Equal(10, Named("DeliveryHolder").ChildCount);
        Assert.Equal(4, Named("DeliverySideFoodHolder").ChildCount);
        Assert.Equal(10, Named("MainMealOrder").ChildCount);
        Assert.Equal(4, Named("SideFoodOrder").ChildCount);
        Assert.Equal(5, Named("HintArrowsHolder").ChildCount);
    }

    /// <summary>
    /// The first argument is the path and xunit gathers the remaining ones into the states array. A
    /// path may be just the tail of the full one: "Plate" is found wherever it hangs.
    /// </summary>
    [Theory]
    [InlineData("FoodDeliveryHolder", "TrayArriving", "TrayDeparting")]
    [InlineData("Plate", "IgredientArrival", "IgredientDeparting", "New State")]
    [InlineData("DeliveryHolder/Slot1", "IgredientArrival", "IgredientDeparting", "New State")]
    [InlineData("DeliverySideFoodHolder/Side4", "IgredientArrival", "IgredientDeparting", "New State")]
    [InlineData("CorrectHolder", "CorrectArrival")]
    [InlineData("ClockHolder", "ClockIdle", "ClockLastTenSecondsAndEnd")]
    [InlineData("CharacterHolder/AnimationHolder", "CharacterIArriving", "CharacterIdle", "CharacterNervous", "CharacterMad", "CharacterMadDeparting", "CharacterHappyDeparting")]
    [InlineData("HeaderHolder/GoalHolder", "GoalReach")]
    [InlineData("HeaderHolder/CoinHolderlHolder", "NotEnoughCoins")]
    [InlineData("ContentHolder/CoinsHolder", "NotEnoughCoins")]
    [InlineData("AddTimeSecHolder", "AddTime")]
    [InlineData("IceHolderBg", "IceArriving", "IceDeparting")]
    [InlineData("IceHolderMainTimer", "IceArriving", "IceDeparting")]
    [InlineData("IceHolderCustomerTimer", "IceArriving", "IceDeparting")]
    [InlineData("CustomerTimer", "CustomerTimerIdle")]
    [InlineData("TipsTutorialHolder", "TipsTutorialArriving", "TipsTutorialDeparting")]
    [InlineData("SubmitHolder", "SubmitPulsing")]
    [InlineData("IngredientsHolder/Ingredient1", "IngredientChampionshipWrongIdle")]
    [InlineData("LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving", "LoadingGameplayDeparting")]
    [InlineData("ChampionshipLeaderBoard", "ChampionshipLeaderBoardArriving")]
    [InlineData("ChefChampionshipMenu/AnimationHolder/WatchVideoHolder", "WatchVideoDeparting")]
    [InlineData("WaitingForJudgesHolder", "WaitingForJudgesArriving", "WaitingForJudgesDeparting")]
    public void Every_animator_state_the_logic_plays_is_a_clip_that_moves_something(string path, params string[] states)
    {
        var animator = Animated(path);
        foreach (var state in states)
        {
            // The lookup goes through the animator's controller, so a state can be checked without
            // being played and the shared scene stays as it was.
            var found = animator.Controller!.Find(state);
            Assert.True(found is not null, $"\"{path}\" has no state \"{state}\".");
            // "New State" only has to exist. Every other state needs a clip with a length above
            // zero and at least one track, because an empty clip would play without anything
            // moving on screen.
            if (state != "New State") Assert.True(found.Clip.Length > 0 && found.Clip.Tracks.Count > 0, $"\"{state}\" on \"{path}\" shows no motion.");
        }
    }

    [Theory]
    [InlineData("TipsArriving")]
    [InlineData("TipsCollected")]
    [InlineData("TipsCollectedShort")]
    [InlineData("TipsDeparting")]
    public void A_tip_copied_from_the_template_animates_its_visual(string state)
    {
        // The tip template is a field of the level generator, not an object with a path, so the
        // generator is fetched first; the trailing slash marks it as a root.
        var level = At("LevelGenerator/")!.Get<LevelGenerator>();
        var tip = Scene.Value.Instantiate(level.TipsTemplate!, At(Kitchen_ + "RestorantHolder/Tips"));

        var visual = tip.GetChild(0);
        // Exactly four children are expected, since 4 - 1 = 3.
        Assert.Equal(3, visual.ChildCount - 1);
        // If the state is missing, the left side is null, and null > 0 is false, so a missing
        // state fails just as a clip without tracks does.
        Assert.True(visual.Get<Animator>().Controller!.Find(state)?.Clip.Tracks.Count > 0);
        // The copy hangs under the shared scene's Tips object, so it is removed before other cases
        // look there.
        Scene.Value.Destroy(tip);
    }

    [Theory]
    [InlineData("PopUpGoal")]
    [InlineData("PopUpUnlocked")]
    [InlineData("PopUpMessage")]
    [InlineData("PopUpPause")]
    [InlineData("WinMenu")]
    [InlineData("LoseMenu")]
    [InlineData("TimeAttackEndMenu")]
    [InlineData("ChefChampionshipMenu")]
    public void Pop_ups_open_and_close_through_is_open(string popUp)
    {
        // The menu is activated before IsOpen is set, so that its animator can run while the test
        // steps time.
        var menu = At(PopUps + popUp)!;
        var animator = menu.Get<Animator>();
        menu.SetActive(true);
        try
        {
            menu.Get<Game.Menus.Menu>().IsOpen = true;
            // No frame runs between setting IsOpen and this check, so the setter itself has to
            // switch the animator's state.
            Assert.Equal("Opening", animator.CurrentStateName);
            // The opening has 0.4 seconds to finish and hand over to "Opened"; a longer opening
            // clip would fail here.
            Scene.Value.Run(0.4f);
            Assert.Equal("Opened", animator.CurrentStateName);
            menu.Get<Game.Menus.Menu>().IsOpen = false;
            Assert.Equal("Closing", animator.CurrentStateName);
        }
        finally
        {
            // Runs even when an assertion fails, so a half-open pop-up is not left showing in the
            // scene that the other cases use.
            menu.SetActive(false);
        }
    }

    /// <summary>
    /// Tries the roots in order and takes the first hit, then requires an Animator on that object.
    /// A short path therefore has to be distinctive enough that its first match is the intended
    /// one.
    /// </summary>
    private static Animator Animated(string path)
    {
        var hit = Scene.Value.Scenes.ActiveScene!.Roots.Select(r => r.Find(path) ?? FindDeep(r, path)).FirstOrDefault(o => o is not null)
                  ?? throw new Xunit.Sdk.XunitException($"No object at \"{path}\".");
        return hit.Get<Animator>();
    }

    /// <summary>
    /// Tries the path from this object, then from each child's subtree in turn, and returns null
    /// once all are exhausted. For "Plate" the search goes down until it meets an object, such as
    /// TrayHolder, from which the path resolves.
    /// </summary>
    private static GameObject? FindDeep(GameObject o, string path) =>
        o.Find(path) ?? o.Children.Select(c => FindDeep(c, path)).FirstOrDefault(x => x is not null);
}
