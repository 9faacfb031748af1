namespace Engine.Core;

/// <summary>The window's size in pixels, and what the game asks of the screen.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Whether the game fills the screen without borders; the settings and F11 change it, the host follows.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Whether the screen may dim while the game runs (the game turns this off).</summary>
    public bool SleepAllowed { get; set; } = true;

    /// <summary>The system language code of the machine (the game's numbering), set by the host.</summary>
    public int SystemLanguage { get; set; } = 10;

    /// <summary>URLs the game asked to open; the host opens them or logs them.</summary>
    public event Action<string>? UrlOpened;

    public void OpenUrl(string url) => UrlOpened?.Invoke(url);
}
