using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Game.Tests.Support;

namespace Game.Tests.Animation;

/// <summary>The real kitchen scene, built headless for a level, with its animators reached by path and stepped frame by frame.</summary>
internal sealed class BuiltKitchen
{
    public const string Kitchen = "Canvas/MainMenu/AnimationHolder/";
    public const string Figure = Kitchen + "CharacterHolder/AnimationHolder";
    public const string Tray = Kitchen + "RestorantHolder/FoodDeliveryHolder";

    /// <summary>The kitchen's counter top, in canvas units from the bottom: what stands lower is hidden behind the counter.</summary>
    public const float CounterTop = 440f;

    public BuiltKitchen() => Runtime = Support.Kitchen.Open(mode: 1, world: 1, level: 12);

    public Runtime Runtime { get; }

    /// <summary>An object by path from its root, active or not.</summary>
    public GameObject At(string path)
    {
        var slash = path.IndexOf('/');
        var root = Runtime.Scenes.ActiveScene!.Roots.FirstOrDefault(r => r.Name == path[..slash]);
        return root?.Find(path[(slash + 1)..]) ?? throw new Xunit.Sdk.XunitException($"No object at \"{path}\".");
    }

    public Animator AnimatorAt(string path) => At(path).Get<Animator>();

    /// <summary>Every animator in the scene, active or not, with the object it sits on.</summary>
    public IEnumerable<Animator> Animators()
    {
        static IEnumerable<GameObject> All(GameObject o) => o.Children.SelectMany(All).Prepend(o);
        return Runtime.Scenes.ActiveScene!.Roots.SelectMany(All).Select(o => o.GetComponent<Animator>()).OfType<Animator>();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Support.Kitchen.Frame);
    }

    /// <summary>The canvas-space bounds of an object's rectangle as it is drawn now (moved, scaled and turned by its parents).</summary>
    public static Rect Bounds(GameObject o)
    {
        var (rect, toCanvas) = o.Transform.World();
        Vector2[] corners = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        var points = corners.Select(toCanvas.Apply).ToArray();
        var minX = points.Min(p => p.X);
        var minY = points.Min(p => p.Y);
        return new Rect(minX, minY, points.Max(p => p.X) - minX, points.Max(p => p.Y) - minY);
    }

    /// <summary>Nothing of the rectangle is on screen above the counter top.</summary>
    public static bool HiddenBehindCounterOrOffScreen(Rect r) =>
        r.XMax <= 0 || r.X >= CanvasSpace.Width || r.YMax <= CounterTop;

    public static bool OffScreen(Rect r) => r.XMax <= 0 || r.X >= CanvasSpace.Width || r.YMax <= 0 || r.Y >= CanvasSpace.Height;
}
