/*
 * Tints an object's Graphic from colour keys: Track.Write calls Apply on every sample, or, when
 * all keys share one value, only if Current differs from the colour last written.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Color = Engine.Math.Color;

namespace Engine.Animation;

/// <summary>A graphic's colour keyed over time.</summary>
public sealed class ColorTrack(string path, ColorKey[] keys, Ease ease = Ease.Linear) 
    : Track(path, Easing.Constant(keys, static (a, b) => a.Value == b.Value))
{
    public ColorKey[] Keys { get; } = keys.Length > 0 ? keys : throw new ArgumentException("A track needs at least one key.", nameof(keys));
    public Ease Ease { get; } = ease;
    private readonly bool _inTimeOrder = Easing.InTimeOrder(keys);

    internal override Component? FindPart(GameObject target) => target.GetComponent<Graphic>();

    private protected override Vector4 Current(ref TrackBinding binding, GameObject target) =>
        binding.Part(this, target) is Graphic { Color: var c } ? new Vector4(c.R, c.G, c.B, c.A) : Nothing;

    /// <summary>
    /// Keys are absolute colours, so the rest pose plays no part.
    /// </summary>
    private protected override void Apply(ref TrackBinding binding, GameObject target, float time, in RestPose rest)
    {
        if (binding.Part(this, target) is not Graphic graphic) return;
        var (i, f) = Easing.Locate(Keys, time, Ease, ref binding.Cursor, _inTimeOrder);
        // From the last key on, Locate gives that key's index with fraction 0, so Keys[i + 1] is
        // read only where it exists.
        graphic.Color = f == 0 ? Keys[i].Value : Color.Lerp(Keys[i].Value, Keys[i + 1].Value, f);
    }
}
