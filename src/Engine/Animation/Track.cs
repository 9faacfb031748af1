using Engine.Core;
using Engine.Math;
using Engine.UI;

namespace Engine.Animation;

public enum TrackProperty { X, Y, ScaleX, ScaleY, Scale, Rotation, Alpha, Fill, Active }

/// <summary>One animated property of the animator's object or of a descendant at <see cref="Path"/> ("" for the object itself).</summary>
public abstract class Track(string path)
{
    public string Path { get; } = path;

    /// <summary>Writes the value at <paramref name="time"/> to the bound target (which is live).</summary>
    internal abstract void Apply(ref TrackBinding binding, GameObject target, float time);

    /// <summary>The component on <paramref name="target"/> this track writes, if it writes one.</summary>
    internal virtual Component? FindPart(GameObject target) => null;
}

/// <summary>The layout an object had when its animator first touched it; relative tracks add to it.</summary>
internal readonly record struct RestPose(Vector2 Position, Vector3 Scale, float Rotation);

/// <summary>
/// A float property keyed over time. Position, scale and rotation keys are offsets from (or, for scale,
/// multiples of) the object's rest pose when <see cref="Relative"/> is set, else absolute values.
/// Alpha sets the object's canvas group when it has one, else its graphic's colour alpha.
/// Active switches the object on at values of 0.5 and above.
/// </summary>
public sealed class FloatTrack(string path, TrackProperty property, Key[] keys, Ease ease = Ease.Linear, bool relative = true) : Track(path)
{
    public TrackProperty Property { get; } = property;
    public Key[] Keys { get; } = keys.Length > 0 ? keys : throw new ArgumentException("A track needs at least one key.", nameof(keys));
    public Ease Ease { get; } = ease;
    public bool Relative { get; } = relative;
    private readonly bool _inTimeOrder = Easing.InTimeOrder(keys);

    public float Sample(float time)
    {
        var from = 0;
        return Sample(time, ref from);
    }

    private float Sample(float time, ref int cursor)
    {
        var (i, f) = Easing.Locate(Keys, time, Property == TrackProperty.Active ? Ease.Step : Ease, ref cursor, _inTimeOrder);
        return f == 0 ? Keys[i].Value : Keys[i].Value + (Keys[i + 1].Value - Keys[i].Value) * f;
    }

    internal override Component? FindPart(GameObject target) => Property switch
    {
        TrackProperty.Alpha => (Component?)target.GetComponent<CanvasGroup>() ?? target.GetComponent<Graphic>(),
        TrackProperty.Fill => target.GetComponent<Image>(),
        _ => null,
    };

    internal override void Apply(ref TrackBinding binding, GameObject target, float time)
    {
        var v = Sample(time, ref binding.Cursor);
        var t = target.Transform;
        ref readonly var rest = ref binding.Rest;
        switch (Property)
        {
            case TrackProperty.X:
                t.AnchoredPosition = new Vector2(Relative ? rest.Position.X + v : v, t.AnchoredPosition.Y);
                break;
            case TrackProperty.Y:
                t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, Relative ? rest.Position.Y + v : v);
                break;
            case TrackProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = Relative ? rest.Scale.X * v : v };
                break;
            case TrackProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = Relative ? rest.Scale.Y * v : v };
                break;
            case TrackProperty.Scale:
                t.LocalScale = Relative ? new Vector3(rest.Scale.X * v, rest.Scale.Y * v, rest.Scale.Z) : new Vector3(v, v, 1);
                break;
            case TrackProperty.Rotation:
                t.LocalRotation = Relative ? rest.Rotation + v : v;
                break;
            case TrackProperty.Alpha:
                var part = binding.Part(this, target);
                if (part is CanvasGroup group) group.Alpha = v;
                else if (part is Graphic graphic) graphic.Color = graphic.Color with { A = System.Math.Clamp(v, 0, 1) };
                break;
            case TrackProperty.Fill:
                if (binding.Part(this, target) is Image image) image.FillAmount = v;
                break;
            case TrackProperty.Active:
                var active = v >= 0.5f;
                if (target.ActiveSelf != active) target.SetActive(active);
                break;
        }
    }
}

/// <summary>A graphic's colour keyed over time.</summary>
public sealed class ColorTrack(string path, ColorKey[] keys, Ease ease = Ease.Linear) : Track(path)
{
    public ColorKey[] Keys { get; } = keys.Length > 0 ? keys : throw new ArgumentException("A track needs at least one key.", nameof(keys));
    public Ease Ease { get; } = ease;
    private readonly bool _inTimeOrder = Easing.InTimeOrder(keys);

    internal override Component? FindPart(GameObject target) => target.GetComponent<Graphic>();

    internal override void Apply(ref TrackBinding binding, GameObject target, float time)
    {
        if (binding.Part(this, target) is not Graphic graphic) return;
        var (i, f) = Easing.Locate(Keys, time, Ease, ref binding.Cursor, _inTimeOrder);
        graphic.Color = f == 0 ? Keys[i].Value : Color.Lerp(Keys[i].Value, Keys[i + 1].Value, f);
    }
}
