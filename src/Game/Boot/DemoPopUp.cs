using Engine.Core;

namespace Game.Boot;

/// <summary>The demo pop-up's animation events.</summary>
public sealed class DemoPopUp : Component
{
    public int ClosedCount { get; private set; }

    /// <summary>Called by the close clip's last frame: hides the pop-up so it no longer covers the scene.</summary>
    public void PopUpClosed()
    {
        ClosedCount++;
        Runtime.Log.Info("Demo pop-up closed.");
        GameObject.SetActive(false);
    }
}
