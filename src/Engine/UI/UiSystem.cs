using Engine.Core;
using Engine.Input;
using Engine.Math;

namespace Engine.UI;

/// <summary>
/// Walks the canvases: sends the pointer to the topmost graphic that can take it (and on to the button
/// above that graphic), keys to shortcuts and the focus, and lists what to draw for the host.
/// </summary>
public sealed class UiSystem
{
    private const float DragThreshold = 12f;
    private readonly Runtime _runtime;
    private readonly List<GameObject> _canvases = [];
    private Button? _pressed;
    private ScrollView? _dragScroll;
    private Vector2 _lastPointer;
    private bool _dragging;

    // State of one walk; a hit-test walk only records the topmost target under _probe.
    private bool _hitTesting;
    private Vector2 _probe;
    private Graphic? _hit;
    private Rect _window;
    private Button? _ringed;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard and pad focus: moved by the arrows, Tab and the pad, pressed by Enter, Space or A.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The key shortcuts of the shown buttons.</summary>
    public KeyShortcuts Shortcuts { get; } = new();

    public DrawList DrawList { get; } = new();

    /// <summary>The button under the pointer this frame.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The topmost graphic that takes the pointer at a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 canvasPoint)
    {
        _hitTesting = true;
        _probe = canvasPoint;
        _hit = null;
        WalkCanvases();
        _hitTesting = false;
        var hit = _hit;
        _hit = null;
        return hit;
    }

    /// <summary>The enabled button on the object or nearest above it: the one a hit on this object clicks.</summary>
    public static Button? ButtonAbove(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<Button>() is { Enabled: true } b) return b;
        return null;
    }

    /// <summary>
    /// Clicks a button the way the pointer would, at its centre; false with the reason when it is
    /// inactive, not interactable or covered by something else.
    /// </summary>
    public bool TryClick(GameObject o, out string reason)
    {
        var button = o.GetComponent<Button>();
        if (button is null) { reason = "it has no button"; return false; }
        if (!CanReach(button, out reason)) return false;
        button.OnClick.Invoke();
        return true;
    }

    /// <summary>Whether the pointer could click the button now: clickable, and its centre not covered by anything else.</summary>
    public bool CanReach(Button button, out string reason)
    {
        if (!button.IsClickable(out reason)) return false;
        var (rect, toCanvas) = button.GameObject.Transform.World();
        var hit = HitTest(toCanvas.Apply(rect.Center));
        if (hit is not null && ButtonAbove(hit.GameObject) == button) return true;
        reason = hit is null ? "nothing under its centre takes the pointer" : $"it is covered by '{hit.GameObject.Path}'";
        return false;
    }

    /// <summary>
    /// Start of frame: the frame's presses and releases in the order they happened (a press and its release
    /// in one frame still click), then hover, wheel and drag scrolling at where the pointer is now.
    /// </summary>
    internal void DispatchInput()
    {
        var input = _runtime.Input;
        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Focus.Visible = false;
                    PressAt(e.Position);
                    break;
                case InputEventKind.PointerUp:
                    ReleaseAt(e.Position);
                    break;
                case InputEventKind.KeyDown:
                    if (e.Repeat || !Shortcuts.Press(e.Key)) Focus.Handle(e, input.ShiftHeld);
                    break;
            }
        }

        Graphic? hit = input.Pointer is { } p ? HitTest(p) : null;
        Hovered = hit is null ? null : ButtonAbove(hit.GameObject);
        var scroll = hit is null ? null : ScrollAbove(hit.GameObject);
        if (input.Wheel != 0 && scroll is not null) scroll.ScrollBy(-input.Wheel * scroll.WheelStep);
        if (input.PointerHeld && _dragScroll is not null && input.Pointer is { } held) DragTo(held);
    }

    private (Button? Button, ScrollView? Scroll) TargetAt(Vector2? at)
    {
        var hit = at is { } p ? HitTest(p) : null;
        return hit is null ? (null, null) : (ButtonAbove(hit.GameObject), ScrollAbove(hit.GameObject));
    }

    private void PressAt(Vector2? at)
    {
        if (at is not { } down) return;
        (_pressed, _dragScroll) = TargetAt(down);
        _dragging = false;
        _lastPointer = down;
    }

    private void ReleaseAt(Vector2? at)
    {
        if (_dragScroll is not null && at is { } up) DragTo(up);
        var target = TargetAt(at).Button;
        if (_pressed is not null && _pressed == target && !_dragging && _pressed.IsClickable(out _)) _pressed.OnClick.Invoke();
        _pressed = null;
        _dragScroll = null;
        _dragging = false;
    }

    private void DragTo(Vector2 held)
    {
        var dy = held.Y - _lastPointer.Y;
        if (!_dragging && MathF.Abs(dy) > DragThreshold) { _dragging = true; _pressed = null; }
        if (_dragging)
        {
            _dragScroll!.ScrollBy(dy);
            _lastPointer = held;
        }
    }

    private static ScrollView? ScrollAbove(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.GetComponent<ScrollView>() is { Enabled: true } s) return s;
        return null;
    }

    /// <summary>Lists the frame's graphics back to front; the host calls it after the frame's tick.</summary>
    public DrawList BuildDrawList()
    {
        DrawList.Clear();
        _ringed = Focus.RingTarget();
        WalkCanvases();
        _ringed = null;
        return DrawList;
    }

    /// <summary>The shown canvases, back to front.</summary>
    internal IReadOnlyList<GameObject> Canvases()
    {
        CollectCanvases();
        return _canvases;
    }

    /// <summary>The window's whole area in canvas units: the canvas plus the bars beside or above it.</summary>
    public Rect WindowArea
    {
        get
        {
            var screen = _runtime.Screen;
            var fit = CanvasFit.For(screen.Width, screen.Height);
            return new Rect(-fit.OffsetX / fit.Scale, -fit.OffsetY / fit.Scale, screen.Width / fit.Scale, screen.Height / fit.Scale);
        }
    }

    private void WalkCanvases()
    {
        CollectCanvases();
        _window = WindowArea;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var root = _canvases[i];
            var rect = root.Transform.RectIn(CanvasSpace.Reference);
            Walk(root, rect, root.Transform.LocalMatrix(rect), 1f, true, true, true, CanvasSpace.Reference);
        }
    }

    private void CollectCanvases()
    {
        _canvases.Clear();
        AddCanvases(_runtime.Persistent);
        if (_runtime.Scenes.ActiveScene is { } active) AddCanvases(active);
    }

    private void AddCanvases(Scene scene)
    {
        foreach (var root in scene.RootList)
            if (root.ActiveSelf && !root.IsDestroyed && root.GetComponent<Canvas>() is { Enabled: true }) InsertBySortOrder(root);
    }

    private void InsertBySortOrder(GameObject root)
    {
        var order = root.GetComponent<Canvas>()!.SortOrder;
        var i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].GetComponent<Canvas>()!.SortOrder > order) i--;
        _canvases.Insert(i, root);
    }

    private void Walk(GameObject o, Rect rect, Affine2 toCanvas, float alpha, bool interactable, bool blocks, bool clipped, Rect clip)
    {
        var components = o.ComponentList;
        Graphic? graphic = null;
        Button? button = null;
        Outline? outline = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } g:
                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    blocks &= g.BlocksRaycasts;
                    break;
                case Graphic { Enabled: true } gr when graphic is null:
                    graphic = gr;
                    break;
                case Button { Enabled: true } b:
                    button = b;
                    break;
                case Outline { Enabled: true } ol:
                    outline = ol;
                    break;
                case RectMask { Enabled: true }:
                {
                    var bounds = CanvasBounds(rect, toCanvas);
                    clip = clipped ? clip.Intersect(bounds) : bounds;
                    clipped = true;
                    break;
                }
                case WindowBleed { Enabled: true } bleed:
                    clip = _window;
                    if (bleed.Stretch && toCanvas.TryInvert(out var fromCanvas)) rect = CanvasBounds(_window, fromCanvas);
                    break;
            }
        }

        if (graphic is not null)
        {
            if (_hitTesting) Probe(graphic, rect, toCanvas, blocks, clipped, clip);
            else Emit(graphic, button, outline, rect, toCanvas, alpha, interactable, clipped, clip);
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var t = child.Transform;
            var childRect = t.RectIn(rect);
            var childMatrix = toCanvas.Then(t.LocalMatrix(childRect));
            Walk(child, childRect, childMatrix, alpha, interactable, blocks, clipped, clip);
        }
    }

    private void Probe(Graphic graphic, Rect rect, Affine2 toCanvas, bool blocks, bool clipped, Rect clip)
    {
        if (!blocks || !graphic.RaycastTarget) return;
        if (clipped && !clip.Contains(_probe)) return;
        if (!toCanvas.TryInvert(out var inverse)) return;
        if (rect.Contains(inverse.Apply(_probe))) _hit = graphic;
    }

    private void Emit(Graphic graphic, Button? button, Outline? outline, Rect rect, Affine2 toCanvas, float alpha, bool interactable, bool clipped, Rect clip)
    {
        var color = graphic.Color;
        if (button is not null && (button.TargetGraphic ?? graphic) == graphic)
        {
            button.State = !(button.Interactable && interactable) ? ButtonState.Disabled
                : button == _pressed && button == Hovered ? ButtonState.Pressed
                : button == Hovered ? ButtonState.Hover
                : ButtonState.Normal;
            color *= button.Tint;
        }
        color = color with { A = color.A * alpha };
        if (color.A <= 0.001f) return;
        DrawList.Add(new DrawItem
        {
            Kind = graphic is Label ? DrawKind.Label : DrawKind.Image,
            Rect = rect,
            ToCanvas = toCanvas,
            Color = color,
            Image = graphic as Image,
            Label = graphic as Label,
            Outline = outline,
            Clipped = clipped,
            Clip = clip,
        });
        // The ring goes right over the focused button, under what is drawn after it (its caption, its key cap, a pop-up).
        if (button is not null && button == _ringed) Focus.DrawRing(DrawList, button);
    }

    /// <summary>The canvas-space box round a rectangle placed by <paramref name="toCanvas"/> (moved, scaled, turned).</summary>
    public static Rect CanvasBounds(Rect rect, Affine2 toCanvas)
    {
        var a = toCanvas.Apply(rect.Min);
        var b = toCanvas.Apply(rect.Max);
        var c = toCanvas.Apply(new Vector2(rect.X, rect.YMax));
        var d = toCanvas.Apply(new Vector2(rect.XMax, rect.Y));
        var min = new Vector2(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var max = new Vector2(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        return Rect.FromMinMax(min, max);
    }
}
