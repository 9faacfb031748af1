using Engine.Core;
using Game.Services.Host;

namespace Game.Services.Rewards;

/// <summary>Asks the host for the store's own review flow; on the desktop there is no host, and the call is only logged.</summary>
public sealed class AppraiseBridge : Component
{
    public const string OnAppraise = "onAppraise";

    public void OnClickAppraise()
    {
        try
        {
            HostActivityCalls.Host.Call(OnAppraise);
        }
        catch (Exception e)
        {
            // No store review flow on this machine; the game goes on.
            Runtime.Log.Info("Error Contacting Android - " + OnAppraise + "! " + e.Message);
        }
    }

    /// <summary>The host's answer, by method name.</summary>
    public void AppraiseResult(string message) => Runtime.Log.Info("AppraiseResult: " + message);
}
