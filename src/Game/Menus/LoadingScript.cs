using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Progress;

namespace Game.Menus;

/// <summary>The short loading scene: after a second, on to the kitchen or back to the main menu by <see cref="GlobalVariables.SceneToLoad"/>.</summary>
public sealed class LoadingScript : Component
{
    // Fires before the first frame.
    protected override void Start() => StartRoutine(nameof(LoadAdequateScene));

    /// <summary>
    /// Waits a second, then loads the scene for the choice: 0 the main menu, 1 to 3 the kitchen. Any other
    /// value would leave the player on this screen for good, so it goes to the main menu and is logged.
    /// </summary>
    public IEnumerator LoadAdequateScene()
    {
        yield return Wait.Seconds(1f);
        switch (GlobalVariables.SceneToLoad)
        {
            case 0:
                Runtime.Scenes.LoadScene(SceneNames.MainScene);
                break;
            case 1 or 2 or 3:
                Runtime.Scenes.LoadScene(SceneNames.GamePlay);
                break;
            default:
                Runtime.Log.Error($"SceneToLoad {GlobalVariables.SceneToLoad} names no scene (0 main menu, 1 to 3 the kitchen); going to the main menu.");
                Runtime.Scenes.LoadScene(SceneNames.MainScene);
                break;
        }
    }
}
