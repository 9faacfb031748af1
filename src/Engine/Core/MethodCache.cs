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
    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();

    /// <summary>A method that can answer a call by name, with what picking and calling it needs read once: reading a
    /// method's parameters copies them, and reflection's invoker builds code on its second call (kilobytes, in a
    /// frame of play), so the call goes through a delegate made from the method instead.</summary>
    private sealed class Candidate(MethodInfo method)
    {
        public readonly ParameterInfo? Parameter = method.GetParameters() is [var p] ? p : null;
        public readonly object? Default = method.GetParameters() is [{ HasDefaultValue: true } p] ? p.DefaultValue : null;
        public readonly string Name = method.Name;
        public readonly MethodCall Call = MethodCall.For(method);
    }

    // The first lookup asks each type of the chain for its methods of that one name: listing every method of a
    // large component (the level controller has hundreds) cost kilobytes in the frame that first made the call.
    private static Candidate[] Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            var found = new List<Candidate>();
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var member in t.GetMember(key.Item2, MemberTypes.Method, Flags | BindingFlags.DeclaredOnly))
                    if (member is MethodInfo m && m.GetParameters().Length <= 1) found.Add(new Candidate(m));
            return [.. found];
        });

    /// <summary>Calls the method if the component has one that fits the argument; false if it has none.</summary>
    public static bool TryInvoke(Component target, string name, object? argument)
    {
        var method = Pick(Find(target.GetType(), name), argument);
        if (method is null) return false;
        var result = Invoke(method, target, argument);
        if (result is IEnumerator routine && target.GameObject.IsLive) target.Runtime.Routines.Start(target, routine, name);
        return true;
    }

    public static IEnumerator InvokeRoutine(Component target, string name, object? argument)
    {
        var method = Pick(Find(target.GetType(), name), argument)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no routine '{name}'.");
        var result = Invoke(method, target, argument);
        return result as IEnumerator ?? throw new InvalidOperationException($"{target.GetType().Name}.{method.Name} is not a routine.");
    }

    // The delegate hands the method's own exception on, as a direct call would, not wrapped in a TargetInvocationException.
    private static object? Invoke(Candidate method, Component target, object? argument) =>
        method.Call.Invoke(target, method.Parameter is null ? null : argument ?? method.Default);

    public static bool Has(Type type, string name) => Find(type, name).Length > 0;

    private static Candidate? Pick(Candidate[] candidates, object? argument)
    {
        Candidate? noArgs = null;
        foreach (var m in candidates)
        {
            if (m.Parameter is not { } p) noArgs ??= m;
            else if (argument is not null && p.ParameterType.IsInstanceOfType(argument)) return m;
            else if (argument is null && p.HasDefaultValue) return m;
        }
        return noArgs;
    }
}
