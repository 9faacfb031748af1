using System.Collections;
using System.Reflection;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Time;
using Game.Boot;
using Game.Progress;

namespace Desktop.Tests.Art;

/// <summary>
/// The sprites a scene can draw: every sprite held by an object of the scene or of the persistent scene, active or
/// not, in an image or in any field of its components (the sprite tables a controller swaps in, the templates it
/// copies, the objects they reach). The catalogue and the runtime are not followed: they hold every sprite.
/// </summary>
internal static class DrawableSprites
{
    /// <summary>A fresh game that opens <paramref name="scene"/> (the kitchen at a mode, world value and level) and runs its first frame.</summary>
    public static Runtime Open(string scene, int mode = 1, int world = 1, int level = 1)
    {
        FreshGame.ResetClassWideState();
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), LocalTime = new ManualLocalDateTime(new DateTime(2025, 3, 14, 9, 30, 0)) });
        GameBoot.Install(runtime);
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.currentLevel = level;
        runtime.Scenes.LoadScene(scene);
        runtime.Tick(1 / 60f);
        return runtime;
    }

    public static HashSet<string> Of(Runtime runtime)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var roots = runtime.Scenes.ActiveScene!.Roots.Concat(runtime.Persistent.Roots);
        foreach (var root in roots) Walk(root, found, seen);
        return found;
    }

    private static void Walk(object? value, HashSet<string> found, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or Delegate or SpriteCatalog or Runtime or Scene or Type:
                return;
            case Sprite sprite:
                found.Add(sprite.Name);
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !seen.Add(value)) return;
        if (value is GameObject o)
        {
            foreach (var child in o.Children) Walk(child, found, seen);
            foreach (var component in o.Components) Walk(component, found, seen);
            return;
        }
        if (value is IEnumerable items && value is not IDictionary)
        {
            foreach (var item in items) Walk(item, found, seen);
            return;
        }
        if (value is IDictionary map)
        {
            foreach (DictionaryEntry entry in map) { Walk(entry.Key, found, seen); Walk(entry.Value, found, seen); }
            return;
        }
        if (!IsOurs(type)) return;
        for (var t = type; t is not null && IsOurs(t); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsPrimitive) Walk(field.GetValue(value), found, seen);
    }

    private static bool IsOurs(Type type) => type.Assembly.GetName().Name is "StackAndServe.Engine" or "StackAndServe.Game";
}
