using Engine.Core;

namespace Engine.UI;

/// <summary>Clips drawing and pointer hits of the subtree to this object's rectangle (scroll views use it).</summary>
public sealed class RectMask : Component;
