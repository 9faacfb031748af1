using Engine.Logging;

namespace Game.Services.Host;

/// <summary>
/// The power-up reports to the host activity. Each is guarded as a whole: a failure is logged as
/// "Error Contacting Android - " + argument + "! " and play goes on with the power-up applied.
/// </summary>
public static class HostActivityCalls
{
    public const string LevelStartBoostUsed = "FlurryLevelStartBoostUsed";
    public const string InGamePowerUsed = "FlurryInGamePowerUsed";

    /// <summary>The host the calls go to; the desktop has none. Tests put a scripted one here.</summary>
    public static IHostActivity Host { get; set; } = new NoHostActivity();

    /// <summary>Reports a start power-up: "HintPower", "TipMasterPower" or "HappyTimePower".</summary>
    public static void FlurryLevelStartBoostUsed(Log log, string boost) => Report(log, LevelStartBoostUsed, boost);

    /// <summary>Reports an in-level power-up: "AddTime" or "TimeFreeze".</summary>
    public static void FlurryInGamePowerUsed(Log log, string power) => Report(log, InGamePowerUsed, power);

    private static void Report(Log log, string method, string argument)
    {
        try
        {
            Host.Call(method, argument);
        }
        catch (Exception)
        {
            // Reporting is best effort: whatever goes wrong on the host's side, the purchase stands.
            log.Info("Error Contacting Android - " + argument + "! ");
        }
    }
}
