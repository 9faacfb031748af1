using Engine.Math;

namespace Game.Scenes;

/// <summary>The few colours the scene builders tint with; the art carries the rest.</summary>
internal static class Palette
{
    public static readonly Color Dim = new(0.05f, 0.03f, 0.08f, 0.6f);
    public static readonly Color Locked = new(0.22f, 0.2f, 0.26f, 1f);
    public static readonly Color LockedPower = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>The dark panel under a locked power-up's note.</summary>
    public static readonly Color NoteBack = new(0.23f, 0.14f, 0.08f, 0.92f);
    public static readonly Color Hidden = new(1f, 1f, 1f, 0f);
    public static readonly Color TextDark = new(0.23f, 0.14f, 0.08f, 1f);
    public static readonly Color TextOutline = new(0.23f, 0.14f, 0.08f, 0.9f);
    public static readonly Color Gold = new(1f, 0.84f, 0.25f, 1f);
    public static readonly Color ScoreRim = new(1f, 0.96f, 0.86f, 0.85f);
    public static readonly Color PatienceGreen = new(0.2f, 0.85f, 0.35f, 1f);
    /// <summary>The main menu street's sky at its top and its road at its bottom, for the window beyond the canvas.</summary>
    public static readonly Color StreetSky = new(0.498f, 0.816f, 0.902f, 1f);
    public static readonly Color StreetRoad = new(0.306f, 0.282f, 0.337f, 1f);
    public static readonly Color RingGreen = new(0.01961f, 0.97255f, 0.4549f, 1f);
}
