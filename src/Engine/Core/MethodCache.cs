using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Finds methods by name for delayed calls, routines started by name, messages and animation events.
/// Lookups are cached per type and name, so repeated calls cost a dictionary hit.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
                found.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly).Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1));
            return [.. found];
        });

    /// <summary>Calls the method if the component has one that fits the argument; false if it has none.</summary>
    public static bool TryInvoke(Component target, string name, object? argument)
    {
        var method = Pick(Find(target.GetType(), name), argument);
        if (method is null) return false;
        var result = method.Invoke(target, Arguments(method, argument));
        if (result is IEnumerator routine && target.GameObject.IsLive) target.Runtime.Routines.Start(target, routine, name);
        return true;
    }

    public static IEnumerator InvokeRoutine(Component target, string name, object? argument)
    {
        var method = Pick(Find(target.GetType(), name), argument)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no routine '{name}'.");
        var result = method.Invoke(target, Arguments(method, argument));
        return result as IEnumerator ?? throw new InvalidOperationException($"{target.GetType().Name}.{name} is not a routine.");
    }

    private static object?[]? Arguments(MethodInfo method, object? argument)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0) return null;
        return [argument ?? (ps[0].HasDefaultValue ? ps[0].DefaultValue : null)];
    }

    public static bool Has(Type type, string name) => Find(type, name).Length > 0;

    private static MethodInfo? Pick(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? noArgs = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) noArgs ??= m;
            else if (argument is not null && ps[0].ParameterType.IsInstanceOfType(argument)) return m;
            else if (argument is null && ps[0].HasDefaultValue) return m;
        }
        return noArgs;
    }
}
