using Engine;
using Engine.Core;

namespace Game.Foundation;

/// <summary>
/// One scene component of type <typeparamref name="T"/>: found among the active objects or created on first
/// access. After the application quits no instance is returned or created again.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    private static T? _instance;

    public static bool ApplicationIsQuitting { get; set; }

    // When true a created instance survives scene loads.
    protected static bool isGolbal = true;

    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (ApplicationIsQuitting)
            {
#if DEBUG
                runtime.Log.Warning("[Singleton] " + typeof(T).FullName + " already destroyed on application quit. Won't create again - returning null.");
#endif
                return null;
            }
            if (_instance is null || _instance.GameObject.IsDestroyed || _instance.GameObject.Scene?.Runtime != runtime)
            {
                var found = runtime.FindObjectsOfType<T>();
                _instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
#if DEBUG
                    runtime.Log.Warning("[Singleton] " + typeof(T).Name + " should never be more than 1 in scene!");
#endif
                }
                else if (_instance is null)
                {
                    var host = new GameObject("(singleton) " + typeof(T).FullName);
                    _instance = host.AddComponent<T>();
                    var scene = runtime.Scenes.ActiveScene ?? runtime.Persistent;
                    scene.AddRoot(host);
                    if (isGolbal) runtime.DontDestroyOnLoad(host);
                }
            }
            return _instance;
        }
    }

    /// <summary>Forgets the cached instance and the quit flag, for a fresh game in the same process.</summary>
    public static void ForgetInstance()
    {
        _instance = null;
        ApplicationIsQuitting = false;
    }

    /// <summary>Fires when the application quits: no instance is handed out after this.</summary>
    protected override void OnApplicationQuit() => ApplicationIsQuitting = true;
}
