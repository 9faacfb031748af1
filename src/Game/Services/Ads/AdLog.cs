using Engine.Logging;

namespace Game.Services.Ads;

/// <summary>The ad units' log: plain lines, and the yellow status lines of the controller and strategies.</summary>
public sealed class AdLog(Log log)
{
    public void Info(string message) => log.Info(message);

    public void Yellow(string message) => log.Info("<color=yellow>" + message + "</color>");
}
