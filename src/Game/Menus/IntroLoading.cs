using Engine.Core;

namespace Game.Menus;

/// <summary>For a scene that plays before the splash (an intro): its end loads "Splash".</summary>
public sealed class IntroLoading : Component
{
    public void LoadSpashScreen() => Runtime.Scenes.LoadScene(SceneNames.Splash);
}
