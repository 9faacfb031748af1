/*
 * Plays a level by key and pad names alone and checks the tray, the pop-ups and the key caps.
 * Level54 starts a level and puts a known order in place of the random one; Keys then taps each
 * name and runs a frame, after which the tests read the level's counters or look objects up by
 * path. Whether play is on is held in static members such as LevelGenerator.gameActive, so the
 * class belongs to the ClassWideState collection and does not run beside its other tests.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Controls;
using Game.Level;
using Game.Menus;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Controls;

/// <summary>The kitchen from the keyboard and the pad, through the engine's input as the window fills it.</summary>
[Collection(ClassWideState.Name)]
public class KitchenKeysTests
{
    /// <summary>
    /// Ingredient ids from the first layer to the last; 1 and 2 are the two bun halves.
    /// </summary>
    private static readonly int[] Layers = [1, 3, 4, 5, 2];
    /// <summary>
    /// Side foods by their number in the scene, counted from 1: 2 is SideFood2, whose default key
    /// is O.
    /// </summary>
    private static readonly int[] Sides = [2, 4];

    private static Runtime Level54(int mode = 1, Action<Runtime>? beforeLoad = null)
    {
        var rt = Play.Started(mode, 1, 54, beforeLoad);
        // Order also empties the tray and sets the price to 0, so the counters a test reads come
        // from its own keys.
        rt.Level().Order(Layers, Sides);
        return rt;
    }

    private static void Keys(Runtime rt, params string[] names)
    {
        foreach (var name in names)
        {
            // Parse gives null for an unknown name; throwing keeps a misspelt key from passing as
            // one that does nothing.
            rt.Input.TapKey(KeyNames.Parse(name) ?? throw new ArgumentException(name));
            // A frame after each tap makes the game handle the keys one by one, in the order
            // given.
            rt.Tick(Kitchen.Frame);
        }
    }

    /// <summary>Keys pressed in a started level with the order bun, 3, 4, 5, bun and side foods 2 and 4.</summary>
    public static TheoryData<string[], int, int, int> Play_keys => new()
    {
        // keys, layers on the tray, side foods on the tray, meal price
        { ["q"], 1, 0, 1 },
        { ["q", "e", "r"], 3, 0, 3 },
        { ["q", "o", "l"], 1, 2, 3 },
        { ["q", "w"], 0, 0, 0 },
        { ["q", "k"], 0, 0, 0 },
        { ["q", "o", "backspace"], 0, 0, 0 },
        { ["backspace", "q"], 1, 0, 1 },
        { ["q", "z", "1", "enter", "space"], 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Play_keys))]
    public void Each_item_has_its_key_and_backspace_empties_the_tray_as_a_wrong_tap(string[] keys, int layers, int sides, int price)
    {
        var rt = Level54();
        Keys(rt, keys);
        var level = rt.Level();
        // Each right item adds 1 to the price: q, o, l make one layer and two side foods, so 3. In
        // q, w the second layer should be 3 but w is ingredient 2, so all three counters fall to
        // 0.
        Assert.Equal((layers, sides, price), (level.currentIndexOfIngredient, level.currentSideOrder, level.mealPrice));
    }

    [Fact]
    public void Backspace_costs_time_attack_its_two_seconds_like_any_wrong_tap()
    {
        var rt = Level54(mode: 2);
        var before = rt.Clock().counterTime;
        Keys(rt, "q", "backspace");
        // The clock also runs during the frames of the two taps, hence the tolerance of 0.1.
        Assert.InRange(before - rt.Clock().counterTime, LevelGenerator.TimeAttackSeconds - 0.1f, LevelGenerator.TimeAttackSeconds + 0.1f);
        Assert.Equal("ui/cross", rt.Required("CorrectHolder").GetChild(1).Get<Image>().Sprite!.Name);
    }

    [Fact]
    public void Enter_and_space_close_the_unlock_pop_up_and_start_the_level_and_the_pad_start_pauses_and_resumes_it()
    {
        // Opened directly because Play.Started would click these pop-ups away with the pointer.
        var rt = Kitchen.Open(1, 1, 54);
        rt.Run(1.5f);
        Assert.NotNull(rt.Find(Play.PopUps + "PopUpUnlocked"));
        Keys(rt, "enter");
        rt.Run(1f);
        Assert.NotNull(rt.Find(Play.PopUps + "PopUpGoal"));
        Keys(rt, "space");
        rt.Run(1.55f);
        Assert.True(LevelGenerator.gameActive);

        Keys(rt, "pad-start");
        rt.Run(0.6f);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(2, MenuManager.popupType);
        Keys(rt, "q");
        // The order starts with a layer still to come, so a count of 0 shows that keys do not
        // reach the tray during a pause.
        Assert.Equal(0, rt.Level().currentIndexOfIngredient);

        var resume = rt.Required(Play.PopUps + "PopUpPause/AnimationHolder/Body/ButtonResume").Get<Button>();
        // Makes sure the pause pop-up has settled and nothing covers its button before the pad
        // resumes play.
        Assert.True(rt.Ui.CanReach(resume, out var why), why);
        Keys(rt, "pad-start");
        rt.Run(1.5f);
        Assert.True(LevelGenerator.gameActive);
        Assert.Null(rt.Find(Play.PopUps + "PopUpPause"));
    }

    [Fact]
    public void Saved_bindings_move_the_keys_and_the_caps_follow_them_and_the_device()
    {
        // The bindings are stored before the scene loads, so the level starts with them. Items not
        // named keep their default key, as the W of Ingredient2 shows below.
        var rt = Level54(beforeLoad: r => r.Prefs.SetString(KeyBindings.PrefKey, "Ingredient1=z,SideFood2=1"));
        Keys(rt, "q", "o");
        Assert.Equal((0, 0), (rt.Level().currentIndexOfIngredient, rt.Level().currentSideOrder));
        Keys(rt, "z", "1");
        Assert.Equal((1, 1), (rt.Level().currentIndexOfIngredient, rt.Level().currentSideOrder));

        // Gives null when the item has no cap at that path, which is how hidden caps are
        // recognised.
        string? Cap(string item) => rt.Find($"{item}/KeyCap/Key")?.Get<Label>().Text;
        Assert.Equal(("Z", "1", "W"), (Cap("Ingredient1"), Cap("SideFood2"), Cap("Ingredient2")));

        Keys(rt, "pad-left");
        // Pad input takes the caps away; the keyboard brings them back.
        Assert.Null(Cap("Ingredient1"));
        rt.Input.PressPointer(null);
        Keys(rt, "x");
        Assert.Equal("Z", Cap("Ingredient1"));

        // Rebinding in the middle of the level (the pause pop-up's settings): the caps show the new keys.
        rt.Prefs.SetString(KeyBindings.PrefKey, "Ingredient1=y");
        // The new text names only Ingredient1, so SideFood2 loses its earlier 1 and returns to O.
        KitchenKeys.Rebind(rt, KeyBindings.Load(rt.Prefs));
        Keys(rt, "x");
        Assert.Equal(("Y", "O"), (Cap("Ingredient1"), Cap("SideFood2")));
    }
}
