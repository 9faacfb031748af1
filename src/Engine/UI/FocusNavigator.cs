using Engine.Core;
using Engine.Input;
using Engine.Math;

namespace Engine.UI;

/// <summary>
/// The keyboard and pad focus over the buttons the pointer could click now. The arrows and the pad's
/// D-pad move it to the nearest button that way, Tab (Shift+Tab) to the next (previous) in reading order;
/// Enter, Space and the pad's A press the focused button, or the shown <see cref="DefaultAction"/> while
/// no focus is shown. The first focus key shows the ring on the default button, else on the button nearest
/// the middle of the screen; it shows until the pointer is pressed.
/// </summary>
public sealed class FocusNavigator
{
    private const float RingWidth = 7f;
    private const int MaxScrollSteps = 8;
    private const float RingGap = 6f;
    private static readonly Color RingColor = new(1f, 0.84f, 0.18f);
    private static readonly Color RingEdge = new(0.16f, 0.09f, 0.05f, 0.9f);
    private readonly UiSystem _ui;
    private readonly Image _ringImage = new();
    private readonly List<Button> _found = [];

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The focused button (it may be hidden or covered now; then nothing is shown).</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the ring is shown: after a focus key, until the pointer is pressed.</summary>
    public bool Visible { get; internal set; }

    /// <summary>Puts the focus on a button and shows it.</summary>
    public void FocusOn(Button button)
    {
        Focused = button;
        Visible = true;
    }

    /// <summary>The buttons the pointer could click now, back to front.</summary>
    public List<Button> Reachable()
    {
        _found.Clear();
        foreach (var canvas in _ui.Canvases().ToArray()) Collect(canvas);
        var buttons = new List<Button>(_found.Count);
        foreach (var b in _found)
            if (_ui.CanReach(b, out _)) buttons.Add(b);
        return buttons;
    }

    private void Collect(GameObject o)
    {
        if (o.GetComponent<Button>() is { Enabled: true } b) _found.Add(b);
        foreach (var child in o.Children)
            if (child.ActiveSelf && !child.IsDestroyed) Collect(child);
    }

    internal void Handle(InputEvent e, bool shift)
    {
        switch (e.Key)
        {
            case Key.Up or Key.PadUp: Move(new Vector2(0, 1)); break;
            case Key.Down or Key.PadDown: Move(new Vector2(0, -1)); break;
            case Key.Left or Key.PadLeft: Move(new Vector2(-1, 0)); break;
            case Key.Right or Key.PadRight: Move(new Vector2(1, 0)); break;
            case Key.Tab: Step(shift ? -1 : 1); break;
            case Key.Enter or Key.Space or Key.PadA when !e.Repeat: Activate(); break;
        }
    }

    private bool FocusShown => Visible && Focused is { } f && _ui.CanReach(f, out _);

    /// <summary>
    /// A first move only shows the focus where it starts; later ones move it. Up or down with nothing more that
    /// way inside a scrolling list scrolls the list on until the next button comes into view.
    /// </summary>
    private void Move(Vector2 direction)
    {
        if (!Start()) return;
        var best = Nearest(direction);
        if (best is null && direction.Y != 0 && ScrollAbove(Focused!.GameObject) is { } scroll)
        {
            for (var tries = 0; tries < MaxScrollSteps && best is null; tries++)
            {
                var before = scroll.Offset;
                scroll.ScrollBy(direction.Y < 0 ? scroll.WheelStep : -scroll.WheelStep);
                if (scroll.Offset == before) break;
                best = Nearest(direction);
            }
        }
        if (best is not null) Focused = best;
    }

    private static ScrollView? ScrollAbove(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<ScrollView>() is { Enabled: true } s) return s;
        return null;
    }

    private Button? Nearest(Vector2 direction)
    {
        var from = Centre(Focused!);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in Reachable())
        {
            if (b == Focused) continue;
            var d = Centre(b) - from;
            var along = d.X * direction.X + d.Y * direction.Y;
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2.5f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private void Step(int by)
    {
        if (!Start()) return;
        var order = ReadingOrder(Reachable());
        var at = order.IndexOf(Focused!);
        Focused = order[((at + by) % order.Count + order.Count) % order.Count];
    }

    /// <summary>Shows the focus; true when it was shown already (so the key should move it).</summary>
    private bool Start()
    {
        if (FocusShown) return true;
        var reachable = Reachable();
        Focused = DefaultAmong(reachable) ?? NearestToMiddle(reachable);
        Visible = Focused is not null;
        return false;
    }

    private void Activate()
    {
        var target = FocusShown ? Focused : DefaultAmong(Reachable());
        target?.OnClick.Invoke();
    }

    /// <summary>Where the focus starts without a default: the button nearest the middle of the screen, where menus put their main choices.</summary>
    private static Button? NearestToMiddle(List<Button> reachable)
    {
        var middle = new Vector2(CanvasSpace.Width / 2, CanvasSpace.Height / 2);
        return reachable.MinBy(b => { var d = Centre(b) - middle; return d.X * d.X + d.Y * d.Y; });
    }

    private static Button? DefaultAmong(List<Button> reachable) =>
        reachable.FindLast(b => b.GameObject.GetComponent<DefaultAction>() is { Enabled: true });

    /// <summary>Top row first, left to right; buttons whose centres are within a third of a button's height share a row.</summary>
    private static List<Button> ReadingOrder(List<Button> buttons)
    {
        var placed = buttons.Select(b => (Button: b, At: Centre(b), Tolerance: Bounds(b).Height / 3)).ToList();
        placed.Sort((a, b) => MathF.Abs(a.At.Y - b.At.Y) <= MathF.Max(a.Tolerance, b.Tolerance)
            ? a.At.X.CompareTo(b.At.X)
            : b.At.Y.CompareTo(a.At.Y));
        return [.. placed.Select(p => p.Button)];
    }

    private static Rect Bounds(Button b)
    {
        var (rect, toCanvas) = b.GameObject.Transform.World();
        return UiSystem.CanvasBounds(rect, toCanvas);
    }

    private static Vector2 Centre(Button b) => Bounds(b).Center;

    /// <summary>The button to draw the ring on this frame, if the ring is shown (a focus that went away falls back to the default button).</summary>
    internal Button? RingTarget()
    {
        if (!Visible) return null;
        if (!FocusShown)
        {
            if (DefaultAmong(Reachable()) is not { } fallback) return null;
            Focused = fallback;
        }
        return Focused;
    }

    /// <summary>Draws the ring around <paramref name="button"/>.</summary>
    internal void DrawRing(DrawList list, Button button)
    {
        var r = Bounds(button);
        Frame(list, r, RingGap + RingWidth + 3, RingWidth + 6, RingEdge);
        Frame(list, r, RingGap + RingWidth, RingWidth, RingColor);
    }

    /// <summary>Four bars around <paramref name="r"/>, <paramref name="outset"/> out from it and <paramref name="width"/> thick.</summary>
    private void Frame(DrawList list, Rect r, float outset, float width, Color color)
    {
        var outer = new Rect(r.X - outset, r.Y - outset, r.Width + 2 * outset, r.Height + 2 * outset);
        Bar(list, new Rect(outer.X, outer.Y, outer.Width, width), color);
        Bar(list, new Rect(outer.X, outer.YMax - width, outer.Width, width), color);
        Bar(list, new Rect(outer.X, outer.Y + width, width, outer.Height - 2 * width), color);
        Bar(list, new Rect(outer.XMax - width, outer.Y + width, width, outer.Height - 2 * width), color);
    }

    private void Bar(DrawList list, Rect rect, Color color) => list.Add(new DrawItem
    {
        Kind = DrawKind.Image,
        Rect = rect,
        ToCanvas = Affine2.Identity,
        Color = color,
        Image = _ringImage,
    });
}
