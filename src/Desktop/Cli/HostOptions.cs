namespace Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Frames { get; init; }
    public int? BenchFrames { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public string? Autoplay { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public int? Mode { get; init; }
    public int? World { get; init; }
    public int? Level { get; init; }
    /// <summary>The window's size when asked for; else the size the player left it at (1280x720 at first).</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Help { get; init; }

    /// <summary>Something on the command line the game went past (an unknown language), to be said before it starts.</summary>
    public string? Warning { get; init; }
}
