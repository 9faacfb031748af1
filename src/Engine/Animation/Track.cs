using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vector2 = Engine.Math.Vector2;
using Vector3 = Engine.Math.Vector3;

namespace Engine.Animation;

public enum TrackProperty { X, Y, ScaleX, ScaleY, Scale, Rotation, Alpha, Fill, Active }

/// <summary>One animated property of the animator's object or of a descendant at <see cref="Path"/> ("" for the object itself).</summary>
public abstract class Track
{
    /// <param name="constant">Whether every key holds the same value, so the track never moves.</param>
    private protected Track(string path, bool constant)
    {
        Path = path;
        Constant = constant;
    }

    public string Path { get; }

    private protected bool Constant { get; }

    /// <summary>
    /// Writes the value at <paramref name="time"/> to the bound target (which is live). A track that never moves
    /// has nothing to write while the target still shows what its last write left, unless something else has
    /// changed the property since: a figure's clips hold most of its parts still, and there the check is far
    /// cheaper than the write.
    /// </summary>
    internal void Write(ref TrackBinding binding, GameObject target, float time, in RestPose rest)
    {
        if (!Constant)
        {
            Apply(ref binding, target, time, rest);
            return;
        }
        if (Current(ref binding, target) == binding.Written) return;
        Apply(ref binding, target, time, rest);
        binding.Written = Current(ref binding, target);
    }

    private protected abstract void Apply(ref TrackBinding binding, GameObject target, float time, in RestPose rest);

    /// <summary>The property's value on the target now (NaN, which equals nothing, when there is nothing to write to).</summary>
    private protected abstract Vector4 Current(ref TrackBinding binding, GameObject target);

    /// <summary>The component on <paramref name="target"/> this track writes, if it writes one.</summary>
    internal virtual Component? FindPart(GameObject target) => null;

    private protected static readonly Vector4 Nothing = new(float.NaN);
}

/// <summary>The layout an object had when its animator first touched it; relative tracks add to it.</summary>
internal readonly record struct RestPose(Vector2 Position, Vector3 Scale, float Rotation);

/// <summary>
/// A float property keyed over time. Position, scale and rotation keys are offsets from (or, for scale,
/// multiples of) the object's rest pose when <see cref="Relative"/> is set, else absolute values.
/// Alpha sets the object's canvas group when it has one, else its graphic's colour alpha.
/// Active switches the object on at values of 0.5 and above.
/// </summary>
public sealed class FloatTrack(string path, TrackProperty property, Key[] keys, Ease ease = Ease.Linear, bool relative = true)
    : Track(path, Easing.Constant(keys, static (a, b) => a.Value == b.Value))
{
    public TrackProperty Property { get; } = property;
    public Key[] Keys { get; } = keys.Length > 0 ? keys : throw new ArgumentException("A track needs at least one key.", nameof(keys));
    public Ease Ease { get; } = ease;
    public bool Relative { get; } = relative;
    private readonly bool _inTimeOrder = Easing.InTimeOrder(keys);

    private Ease SampledEase => Property == TrackProperty.Active ? Ease.Step : Ease;

    public float Sample(float time)
    {
        var from = 0;
        return Sample(time, ref from);
    }

    private float Sample(float time, ref int cursor)
    {
        var (i, f) = Easing.Locate(Keys, time, SampledEase, ref cursor, _inTimeOrder);
        return f == 0 ? Keys[i].Value : Keys[i].Value + (Keys[i + 1].Value - Keys[i].Value) * f;
    }

    internal override Component? FindPart(GameObject target) => Property switch
    {
        TrackProperty.Alpha => (Component?)target.GetComponent<CanvasGroup>() ?? target.GetComponent<Graphic>(),
        TrackProperty.Fill => target.GetComponent<Image>(),
        _ => null,
    };

    private protected override Vector4 Current(ref TrackBinding binding, GameObject target)
    {
        var t = target.Transform;
        return Property switch
        {
            TrackProperty.X => new Vector4(t.AnchoredPosition.X),
            TrackProperty.Y => new Vector4(t.AnchoredPosition.Y),
            TrackProperty.ScaleX => new Vector4(t.LocalScale.X),
            TrackProperty.ScaleY => new Vector4(t.LocalScale.Y),
            TrackProperty.Scale => new Vector4(t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z, 0),
            TrackProperty.Rotation => new Vector4(t.LocalRotation),
            TrackProperty.Active => new Vector4(target.ActiveSelf ? 1 : 0),
            _ => binding.Part(this, target) switch
            {
                CanvasGroup group => new Vector4(group.Alpha),
                Image image when Property == TrackProperty.Fill => new Vector4(image.FillAmount),
                Graphic graphic when Property == TrackProperty.Alpha => new Vector4(graphic.Color.A),
                _ => Nothing,
            },
        };
    }

    private protected override void Apply(ref TrackBinding binding, GameObject target, float time, in RestPose rest)
    {
        var v = Sample(time, ref binding.Cursor);
        var t = target.Transform;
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
