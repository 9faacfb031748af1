using Engine.Core;
using Engine.Math;

namespace Game.Level.Characters;

/// <summary>
/// Scales the customer's order bubble to the screen's shape: a screen between two listed aspect ratios
/// takes the scale of the lower one, narrower than all the first, wider than all the last.
/// </summary>
public sealed class CustomerOrderAdepter : Component
{
    /// <summary>A screen shape (width / height) and the bubble's local scale for it.</summary>
    public struct ScaleSetting
    {
        public float aspectRatio;
        public Vector3 scale;
    }

    /// <summary>In ascending order of aspect ratio; at least one entry.</summary>
    public ScaleSetting[] scaleSettings = [];

    // Fires once when the component is created.
    protected override void Awake() => Adapter();

    public void Adapter()
    {
        var ratio = (float)Runtime.Screen.Width / Runtime.Screen.Height;
        var chosen = 0;
        for (var i = 1; i < scaleSettings.Length && ratio > scaleSettings[i].aspectRatio; i++) chosen = i;
        Transform.LocalScale = scaleSettings[chosen].scale;
    }
}
