using Engine;
using Engine.Core;

namespace Game.Foundation;

/// <summary>
/// The class-wide accessors of persistent components: keep the cached component while it lives in the
/// current runtime, else look up a live one among the loaded scenes (never create one).
/// </summary>
public static class LiveComponent
{
    public static T? Find<T>(ref T? cached) where T : Component
    {
        if (!Runtime.HasCurrent) return null;
        var runtime = Runtime.Current;
        if (cached is not null && !cached.GameObject.IsDestroyed && cached.GameObject.Scene?.Runtime == runtime) return cached;
        var found = runtime.FindObjectsOfType<T>();
        cached = found.Count > 0 ? found[0] : null;
        return cached;
    }
}
