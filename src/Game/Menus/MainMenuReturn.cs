using Engine.Animation;
using Engine.Core;
using Game.Foundation;

namespace Game.Menus;

/// <summary>On the world chooser: as it closes, the main menu it sent away comes back.</summary>
public sealed class MainMenuReturn : Component
{
    public const string Departed = "Departed";
    public const string Arriving = "Arriving";

    /// <summary>Event at the start of the world chooser's closing.</summary>
    public void MainMenuArriving()
    {
        var mainMenu = Runtime.FindRequired("Canvas/Menus/MainMenu").Get<Animator>();
        if (mainMenu.IsInState(Departed)) mainMenu.Play(Arriving);
    }
}
