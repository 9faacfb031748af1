/*
 * Brings the game to each pop-up or menu and measures on the canvas whether the visible Enter cap
 * touches a button there. Screens pairs a screen's name with the path of its pop-up; Open turns
 * the name into a running game by clicks and simulated time, and the test then gathers caps and
 * buttons under that path. The name is the only link between the two, so a new screen needs an
 * entry in Screens and a way to reach it in Open. Some cases depend on static game state such as
 * LevelGenerator.score, and the class shares a test collection with others that touch it, which
 * keeps them from running in parallel.
 */
using Engine;
using Engine.Core;
using Engine.Input;
using Engine.Math;
using Engine.UI;
using Game.Controls;
using Game.Level;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Controls;

/// <summary>
/// The "Enter" cap of each pop-up and menu, laid out as the player sees it open: clear of its own button and of
/// the focus ring around it, and of every other button of the same pop-up.
/// </summary>
[Collection(ClassWideState.Name)]
public class EnterCapPlacementTests
{
    /// <summary>How far the focus ring reaches out from the button it surrounds, in canvas units.</summary>
    private const float RingReach = 16f;

    /// <summary>
    /// A name without its own case in Open lands in the default branch, which shows the main menu.
    /// "main menu" relies on that.
    /// </summary>
    public static TheoryData<string, string> Screens() => new()
    {
        // screen, its pop-up or menu
        { "goal", Play.PopUps + "PopUpGoal" },
        { "unlock", Play.PopUps + "PopUpUnlocked" },
        { "message", Play.PopUps + "PopUpMessage" },
        { "pause", Play.PopUps + "PopUpPause" },
        { "leave question", Play.PopUps + "PopUpConfirm" },
        { "win", Play.PopUps + "WinMenu" },
        { "lose", Play.PopUps + "LoseMenu" },
        { "time attack end", Play.PopUps + "TimeAttackEndMenu" },
        { "main menu", FrontDoor.Menus + "MainMenu" },
        { "quit question", FrontDoor.PopUps + "PopUpConfirm" },
        { "world chooser", FrontDoor.Menus + "WorldChooserMenu" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_enter_cap_overlaps_no_button_of_its_pop_up(string screen, string popUpPath)
    {
        var popUp = Open(screen).Required(popUpPath);
        var caps = new List<KeyCap>();
        popUp.GetComponentsInChildren(caps);
        // Keeps the Enter caps that are showing now. A cap without a ShownWhen condition counts as
        // shown.
        caps.RemoveAll(c => c.KeyboardKey != Key.Enter || !(c.ShownWhen?.Invoke() ?? true));
        // Hidden buttons count: a mode's lit look stands where its hidden button is.
        var buttons = new List<Button>();
        popUp.GetComponentsInChildren(buttons, includeInactive: true);
        // With no cap the overlap check would have nothing to measure, and with two only the first
        // would be measured.
        Assert.Single(caps);

        var cap = caps[0];
        // The component sits on the button's object, while the picture to measure is its child
        // named KeyCap.
        var capRect = cap.GameObject.FindRequired("KeyCap").OnCanvas();
        var overlaps = new List<string>();
        foreach (var button in buttons)
        {
            // The cap's own button is widened by the focus ring; the others are measured at their
            // plain size.
            var reach = button.GameObject == cap.GameObject ? RingReach : 0;
            if (Overlap(capRect, Grow(button.GameObject.OnCanvas(), reach))) overlaps.Add(button.GameObject.Path);
        }
        Assert.True(overlaps.Count == 0, $"{cap.GameObject.Path}'s cap overlaps " + string.Join(", ", overlaps));
    }

    /// <summary>
    /// Starts a fresh game and leads it to the named screen. Most paths end with 1.5 simulated
    /// seconds, so that the pop-up is measured after it has had time to open.
    /// </summary>
    private static Runtime Open(string screen)
    {
        Runtime rt;
        switch (screen)
        {
            case "goal":
                rt = Kitchen.Open(1, 1, 33);
                break;
            case "unlock":
                rt = Kitchen.Open(1, 2, 14);
                break;
            case "message":
                rt = Kitchen.Open(2, 1, 1);
                break;
            case "pause" or "leave question":
                rt = Play.Started(1, 1, 12);
                rt.Click("ButtonPause");
                rt.Run(0.5f);
                // The leave question is opened from the pause pop-up, so both names share the
                // steps up to here.
                if (screen == "pause") return rt;
                rt.Click(Play.PopUps + "PopUpPause/AnimationHolder/Body/ButtonHome");
                break;
            case "win" or "lose" or "time attack end":
                rt = Play.Started(screen == "time attack end" ? 2 : 1, 2, 12);
                // Set before the time runs out, because the score at that moment decides between
                // win and lose. The lose case leaves the score alone.
                if (screen == "win") LevelGenerator.score = 10_000;
                rt.RunOut();
                break;
            case "world chooser":
                rt = FrontDoor.Open(FrontDoor.Player());
                rt.Run(1f);
                rt.Click(FrontDoor.Play);
                break;
            default:
                rt = FrontDoor.Open();
                rt.Run(1f);
                // Going back from the main menu is what brings up the quit question.
                if (screen == "quit question") rt.Back();
                break;
        }
        rt.Run(1.5f);
        return rt;
    }

    /// <summary>
    /// Widens by the same amount on all four sides: a 100 by 40 rectangle at (10, 10) grown by 16
    /// becomes 132 by 72 at (-6, -6).
    /// </summary>
    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>
    /// Rectangles that only share an edge have an intersection without width or height and do not
    /// count.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };
}
