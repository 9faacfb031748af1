using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep copies of object trees (copies made from a template). Component fields that point into the
/// template (objects, components, transforms, lists and arrays of them, delegates and click events bound
/// to them) are pointed at the matching parts of the copy; every other field keeps its value.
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
            case Array array when IsReferenceHolder(array.GetType().GetElementType()!):
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, map));
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsReferenceHolder(Type t) => !t.IsValueType && t != typeof(string);

    private static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is { } target && map.TryGetValue(target, out var newTarget))
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), newTarget, parts[i].Method);
                changed = true;
            }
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
