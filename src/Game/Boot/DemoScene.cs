using Engine.Scenes;

namespace Game.Boot;

/// <summary>A small scene that exercises the platform layer end to end, until the game's own scenes exist.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => { });
}
