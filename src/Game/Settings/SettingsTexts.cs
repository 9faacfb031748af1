namespace Game.Settings;

/// <summary>Language-table ids of the desktop settings, the confirmations and quitting.</summary>
public static class SettingsTexts
{
    public const int Yes = 12009;
    public const int No = 12010;
    public const int Home = 12004;
    public const int Restart = 12005;
    public const int Quit = 12026;
    public const int Language = 12504;
    public const int QuitTheGame = 12520;
    public const int Window = 12521;
    public const int Windowed = 12522;
    public const int Fullscreen = 12523;
    public const int Keys = 12524;
    public const int PressAKey = 12525;
    public const int ResetProgress = 12526;
    public const int ResetProgressQuestion = 12527;
    public const int LeaveLevelQuestion = 12528;
    public const int RestartLevelQuestion = 12529;
    public const int Adverts = 12531;
    public const int Statistics = 12532;

    /// <summary>Each language's name in its own script: English, 简体中文, 日本語, 한국어, 繁體中文, Español, ไทย.</summary>
    public const int FirstLanguageName = 12510;
}
