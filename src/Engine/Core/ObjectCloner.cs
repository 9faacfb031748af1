using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Deep copies of object trees (copies made from a template). Component fields that point into the
/// template (objects, components, transforms, lists, arrays and dictionaries of them, delegates, lambdas
/// and click events bound to them) are pointed at the matching parts of the copy; lists, arrays and
/// dictionaries are the copy's own; every other field keeps its value.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Clone(GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, map);
        foreach (var (original, clone) in map.ToArray())
            if (original is Component && clone is Component c) Remap(c, map);
        return copy;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name);
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var c = component.CloneDetached();
            map[component] = c;
            copy.AddComponent(c);
        }
        foreach (var child in source.Children)
        {
            if (child.IsDestroyed) continue;
            CopyTree(child, map).SetParent(copy);
        }
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(c, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var direct)) return direct;
        switch (value)
        {
            case ICloneWithMap cloneable:
                return cloneable.CloneWithMap(o => MapValue(o, map));
            case Delegate d:
                return Rebind(d, map);
            case Array array:
            {
                // Every array is copied: a copy must not change its template's values by writing to its own.
                var copy = (Array)array.Clone();
                map[value] = copy;
                if (IsReferenceHolder(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, map), i);
                return copy;
            }
            case IList list when IsGeneric(value, typeof(List<>)):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                map[value] = copy;
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, map));
                return copy;
            }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
            {
                var comparer = value.GetType().GetProperty("Comparer")!.GetValue(value);
                var copy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                map[value] = copy;
                foreach (DictionaryEntry e in dictionary) copy[MapValue(e.Key, map)] = e.Value is null ? null : MapValue(e.Value, map);
                return copy;
            }
            default:
                return IsClosure(value.GetType()) ? RemapClosure(value, map) : value;
        }
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static bool IsReferenceHolder(Type t) => !t.IsValueType && t != typeof(string);

    /// <summary>The object a lambda keeps its captured variables in.</summary>
    private static bool IsClosure(Type t) => t.IsClass && t.IsDefined(typeof(CompilerGeneratedAttribute), false);

    /// <summary>A lambda that captured parts of the template gets a copy of its captures pointing at the copy.</summary>
    private static object RemapClosure(object closure, Dictionary<object, object> map)
    {
        object? copy = null;
        foreach (var field in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(closure) is not { } captured) continue;
            var mapped = MapCaptured(captured, map);
            if (ReferenceEquals(mapped, captured)) continue;
            if (copy is null)
            {
                copy = MemberwiseCloneMethod.Invoke(closure, null)!;
                map[closure] = copy;
            }
            field.SetValue(copy, mapped);
        }
        return copy ?? closure;
    }

    /// <summary>Captured variables follow the template's parts only; captured collections stay shared.</summary>
    private static object MapCaptured(object captured, Dictionary<object, object> map) =>
        map.TryGetValue(captured, out var mapped) ? mapped
        : captured is Delegate d ? Rebind(d, map)
        : IsClosure(captured.GetType()) ? RemapClosure(captured, map)
        : captured;

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is not { } target) continue;
            var newTarget = MapCaptured(target, map);
            if (ReferenceEquals(newTarget, target)) continue;
            parts[i] = Delegate.CreateDelegate(parts[i].GetType(), newTarget, parts[i].Method);
            changed = true;
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
);
        return [.. list];
    });
}

/// <summary>A field value that knows how to copy itself when its component is copied.</summary>
public interface ICloneWithMap
{
    object CloneWithMap(Func<object, object> map);
}
