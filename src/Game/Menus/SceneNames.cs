namespace Game.Menus;

/// <summary>The scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainScene = "MainScene";
    public const string LoadingGamePlayScene = "LoadingGamePlayScene";
    public const string GamePlay = "GamePlay";

    /// <summary>A scene the menu manager tests for; nothing loads it.</summary>
    public const string MapScene = "MapScene";
}
