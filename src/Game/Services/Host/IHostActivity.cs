namespace Game.Services.Host;

/// <summary>The running host activity, called by method name with text arguments. Failures throw.</summary>
public interface IHostActivity
{
    void Call(string method, params string[] arguments);
}

/// <summary>The desktop: there is no host activity, so every call fails.</summary>
public sealed class NoHostActivity : IHostActivity
{
    public void Call(string method, params string[] arguments) =>
        throw new InvalidOperationException($"No host activity answers \"{method}\" on this platform.");
}
