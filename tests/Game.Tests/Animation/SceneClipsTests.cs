using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Level;
using Game.Tests.Support;

namespace Game.Tests.Animation;

/// <summary>
/// The clips of the kitchen scene as the level's logic relies on them: every state it plays moves something,
/// stays short, loops or ends as the logic expects, raises its events at their times, and animates only
/// objects and properties that exist in the built scene.
/// </summary>
[Collection(ClassWideState.Name)]
public class SceneClipsTests
{
    private const string K = BuiltKitchen.Kitchen;
    private const string Counter = K + "RestorantHolder/";
    private const string PopUps = "Canvas/PopUps/";
    private const string Header = K + "HeaderHolder/";

    private static readonly Lazy<BuiltKitchen> Scene = new(() => new BuiltKitchen());

    /// <summary>Every state the level's logic plays on the gameplay scene, with the longest it may take (seconds).</summary>
    public static TheoryData<string, string, float> PlayedStates => new()
    {
        { BuiltKitchen.Figure, "CharacterIArriving", 0.95f }, // the first patience tick, 1 s later, asks for the calm face
        { BuiltKitchen.Figure, "CharacterHappyDeparting", 1.7f }, // with the next customer's arrival, before their first tick
        { BuiltKitchen.Figure, "CharacterMadDeparting", 1.7f },
        { BuiltKitchen.Tray, "TrayArriving", 0.6f },
        { BuiltKitchen.Tray, "TrayDeparting", 1.5f },
        { Counter + "FoodDeliveryHolder/TrayHolder/Plate", "IgredientArrival", 0.6f },
        { Counter + "FoodDeliveryHolder/TrayHolder/Plate", "IgredientDeparting", 0.6f },
        { Counter + "FoodDeliveryHolder/TrayHolder/DeliveryHolder/Slot1", "IgredientArrival", 0.6f },
        { Counter + "FoodDeliveryHolder/TrayHolder/DeliveryHolder/Slot10", "IgredientDeparting", 0.15f }, // the undo empties the slot 0.15 s later
        { Counter + "FoodDeliveryHolder/TrayHolder/DeliverySideFoodHolder/Side2", "IgredientArrival", 0.6f },
        { Counter + "FoodDeliveryHolder/TrayHolder/DeliverySideFoodHolder/Side2", "IgredientDeparting", 0.15f },
        { K + "CorrectHolder", "CorrectArrival", 0.6f },
        { Counter + "IngredientsHolder/Ingredient1", "IngredientChampionshipWrongIdle", 0.6f },
        { Header + "GoalHolder", "GoalReach", 0.8f },
        { Header + "CoinHolderlHolder", "NotEnoughCoins", 0.6f },
        { PopUps + "PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder", "NotEnoughCoins", 0.6f },
        { Header + "AddTimeSecHolder", "AddTime", 0.8f },
        { K + "IceHolderBg", "IceArriving", 0.6f },
        { K + "IceHolderBg", "IceDeparting", 0.6f },
        { Header + "LevelTimerHolder/IceHolderMainTimer", "IceArriving", 0.6f },
        { K + "CustomerTimer/IceHolderCustomerTimer", "IceDeparting", 0.6f },
        { K + "TipsTutorialHolder", "TipsTutorialArriving", 0.6f },
        { K + "TipsTutorialHolder", "TipsTutorialDeparting", 0.6f },
        { K + "ChampionshipHolder/SubmitHolder", "SubmitPulsing", 0.6f },
        { PopUps + "LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving", 0.8f },
        { PopUps + "LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayDeparting", 0.8f },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard", "ChampionshipLeaderBoardArriving", 0.6f },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder", "WatchVideoDeparting", 0.6f },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder", "WaitingForJudgesArriving", 0.6f },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder", "WaitingForJudgesDeparting", 0.6f },
        { PopUps + "PopUpGoal", "Opening", 0.3f },
        { PopUps + "PopUpGoal", "Closing", 0.3f },
        { "Canvas/MainMenu", "Closing", 0.3f },
    };

    [Theory]
    [MemberData(nameof(PlayedStates))]
    public void Every_state_the_logic_plays_shows_motion_and_stays_within_its_time(string path, string state, float ceiling)
    {
        var clip = Clip(path, state);
        Assert.InRange(clip.Length, 0.05f, ceiling);
        Assert.False(clip.Loop, $"\"{state}\" is played once and must end.");
        Assert.True(clip.Tracks.Any(Moves), $"\"{state}\" on \"{path}\" holds still.");
    }

    /// <summary>States the logic asks for again and again, or that hold until something else is played.</summary>
    [Theory]
    [InlineData(BuiltKitchen.Figure, "CharacterIdle")]
    [InlineData(BuiltKitchen.Figure, "CharacterNervous")]
    [InlineData(BuiltKitchen.Figure, "CharacterMad")]
    [InlineData(Header + "LevelTimerHolder/ClockHolder", "ClockIdle")]
    [InlineData(Header + "LevelTimerHolder/ClockHolder", "ClockLastTenSecondsAndEnd")]
    [InlineData(K + "CustomerTimer", "CustomerTimerIdle")]
    [InlineData(Counter + "IngredientsHolder/Ingredient3/FoodImage/HintArrow", "HintArrowIdle")]
    public void Waiting_states_loop_with_motion(string path, string state)
    {
        var clip = Clip(path, state);
        Assert.True(clip.Loop, $"\"{state}\" must loop.");
        Assert.True(clip.Length > 0 && clip.Tracks.Any(Moves), $"\"{state}\" on \"{path}\" holds still.");
    }

    /// <summary>Each state's events, in order, at their times: the game relies on these to credit, remove and load.</summary>
    public static TheoryData<string, string, string[]> EventsOfStates => new()
    {
        { BuiltKitchen.Figure, "CharacterIArriving", ["0:CustomerArrivalSound"] },
        { BuiltKitchen.Figure, "CharacterMadDeparting", ["0.72:CustomerArrivalSound"] },
        { BuiltKitchen.Figure, "CharacterHappyDeparting", ["1.37:CustomerArrivalSound"] },
        { BuiltKitchen.Figure, "CharacterIdle", [] },
        { PopUps + "LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayDeparting", ["0.8:TurnOfLoading"] },
        { PopUps + "LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving", ["0.8:LoadAdequateScene"] },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder", "WaitingForJudgesDeparting", ["0.4:ChampionshipLeaderboard"] },
        { PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder", "WaitingForJudgesArriving", [] },
        { K + "CorrectHolder", "CorrectArrival", [] },
        { BuiltKitchen.Tray, "TrayDeparting", [] },
    };

    [Theory]
    [MemberData(nameof(EventsOfStates))]
    public void Events_fire_at_their_times(string path, string state, string[] expected) =>
        Assert.Equal(expected, Timeline(Clip(path, state)));

    /// <summary>A tip is credited once when collected, never when it leaves by itself, and removed once either way.</summary>
    [Theory]
    [InlineData("TipsArriving", new[] { "6:StartTipsDeparting" })]
    [InlineData("TipsCollected", new[] { "0.3:AddTips", "0.6:CleanTipsAnimEvent" })]
    [InlineData("TipsCollectedShort", new[] { "0.2:AddTips", "0.4:CleanTipsAnimEvent" })]
    [InlineData("TipsDeparting", new[] { "0.5:CleanTipsAnimEvent" })]
    public void Tip_events_fire_at_their_times(string state, string[] expected)
    {
        var visual = TipVisual(out var tip);
        try
        {
            Assert.Equal(expected, Timeline(visual.Get<Animator>().Controller!.Find(state)!.Clip));
        }
        finally
        {
            Scene.Value.Runtime.Destroy(tip);
        }
    }

    /// <summary>
    /// Every track of every animator in the built scene (and of a tip copied from its template) reaches an
    /// object that exists, and a property that object can show: a fade needs a group or a picture, a fill an
    /// image, a tint a picture or text.
    /// </summary>
    [Fact]
    public void Every_track_animates_an_object_of_the_built_scene_that_can_show_it()
    {
        var visual = TipVisual(out var tip);
        var problems = new List<string>();
        try
        {
            foreach (var animator in Scene.Value.Animators().Append(visual.Get<Animator>()))
                foreach (var state in animator.Controller!.States)
                    foreach (var track in state.Clip.Tracks)
                        if (Problem(animator.GameObject, track) is { } problem)
                            problems.Add($"\"{state.Name}\" on '{animator.GameObject.Path}': '{track.Path}' {problem}");
        }
        finally
        {
            Scene.Value.Runtime.Destroy(tip);
        }
        Assert.Empty(problems);
    }

    private static string? Problem(GameObject owner, Track track)
    {
        var target = track.Path.Length == 0 ? owner : owner.Find(track.Path);
        if (target is null) return "does not exist";
        return track switch
        {
            FloatTrack { Property: TrackProperty.Alpha } when target.GetComponent<CanvasGroup>() is null && target.GetComponent<Graphic>() is null => "fades but has no group or picture",
            FloatTrack { Property: TrackProperty.Fill } when target.GetComponent<Image>() is null => "fills but has no image",
            ColorTrack when target.GetComponent<Graphic>() is null => "is tinted but has no picture or text",
            _ => null,
        };
    }

    private static bool Moves(Track track) => track switch
    {
        FloatTrack f => f.Keys.Select(k => k.Value).Distinct().Count() > 1,
        ColorTrack c => c.Keys.Select(k => k.Value).Distinct().Count() > 1,
        _ => false,
    };

    private static string[] Timeline(AnimationClip clip) =>
        clip.Events.Select(e => FormattableString.Invariant($"{MathF.Round(e.Time, 3)}:{e.Method}")).ToArray();

    private static AnimationClip Clip(string path, string state) =>
        Scene.Value.AnimatorAt(path).Controller!.Find(state)?.Clip ?? throw new Xunit.Sdk.XunitException($"\"{path}\" has no state \"{state}\".");

    private static GameObject TipVisual(out GameObject tip)
    {
        var level = Scene.Value.At("LevelGenerator/").Get<LevelGenerator>();
        tip = Scene.Value.Runtime.Instantiate(level.TipsTemplate!, Scene.Value.At(Counter + "Tips"));
        return tip.GetChild(0);
    }
}
