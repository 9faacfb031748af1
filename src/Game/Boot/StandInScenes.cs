using Engine.Core;
using Engine.Scenes;
using Game.Level;
using Game.Level.PopUps;
using Game.Progress;
using Game.Scenes.GamePlay;

namespace Game.Boot;

/// <summary>
/// Until the loading and main menu scenes exist, leaving a level still goes somewhere: the loading scene opens
/// the kitchen for the chosen level at once, and "home" opens the kitchen again in the level mode.
/// </summary>
internal static class StandInScenes
{
    public static void RegisterMissing(SceneManager scenes)
    {
        if (!scenes.IsRegistered(AnimEvents.LoadingScene)) scenes.Register(AnimEvents.LoadingScene, s => Forward(s, home: false));
        if (!scenes.IsRegistered(AnimEvents.MainScene)) scenes.Register(AnimEvents.MainScene, s => Forward(s, home: true));
    }

    private static void Forward(Scene scene, bool home) => scene.CreateRoot("StandIn").AddComponent(new ForwardToKitchen(home));

    private sealed class ForwardToKitchen(bool home) : Component
    {
        // Fires before the first frame: on to the kitchen, in the level mode when coming home.
        protected override void Start()
        {
            if (home)
            {
                GlobalVariables.GameplayMode = GameplayModes.Level;
                GlobalVariables.SceneToLoad = 1;
                if (GlobalVariables.currentLevel < 1) GlobalVariables.currentLevel = 1;
            }
            Runtime.Scenes.LoadScene(GamePlayScene.Name);
        }
    }
}
