using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Menus;
using static Game.Scenes.Ui;

namespace Game.Scenes.Loading;

/// <summary>
/// Builds the short loading scene "LoadingGamePlayScene": the curtain stays down, as the menu or the level
/// left it, while <see cref="LoadingScript"/> waits a second and loads what was chosen.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.LoadingGamePlayScene;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        PersistentObjects.EnsureIn(scene);
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Stretch();
        canvas.AddComponent<Canvas>();
        var curtain = Fill(canvas, "LoadingHolder");
        curtain.AddComponent<WindowBleed>().Stretch = true;
        CurtainLook.Dress(curtain, scene.Runtime.Sprites);
        canvas.AddComponent<LoadingScript>();
    }
}
