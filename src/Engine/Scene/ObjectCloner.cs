using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep copy of an object tree. References into the tree point at the copies; references out of it, and shared
/// assets, stay as they were; other data (arrays, lists, plain records) is copied so no two objects share state.
/// </summary>
static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    static readonly Dictionary<Type, bool> hasRefs = new();
    static readonly MethodInfo memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        var components = new List<KeyValuePair<object, object>>();
        foreach (var pair in map)
            if (pair.Key is Component) components.Add(pair);
        foreach (var (source, clone) in components)
            FixFields(clone, source.GetType(), typeof(Component), map);
        return copy;
    }

    static SceneObject CopyTree(SceneObject o, Transform? parent, Dictionary<object, object> map)
    {
        var copy = SceneObject.Detached(o.Name, template: false);
        copy.Tag = o.Tag;
        copy.SetActiveSelfSilently(o.ActiveSelf);
        var t = copy.Transform;
        t.LocalPosition = o.Transform.LocalPosition;
        t.LocalRotation = o.Transform.LocalRotation;
        t.LocalScale = o.Transform.LocalScale;
        if (parent != null) t.AttachTo(parent);
        map[o] = copy;
        map[o.Transform] = t;
        foreach (var c in o.components)
        {
            var cc = c.CopyForClone();
            cc.SceneObject = copy;
            copy.components.Add(cc);
            map[c] = cc;
        }
        for (int i = 0; i < o.Transform.ChildCount; i++) CopyTree(o.Transform.GetChild(i).SceneObject, t, map);
        return copy;
    }

    static void FixFields(object target, Type type, Type stopAt, Dictionary<object, object> map)
    {
        foreach (var f in Fields(type, stopAt))
            f.SetValue(target, Remap(f.GetValue(target), map));
    }

    static FieldInfo[] Fields(Type type, Type stopAt)
    {
        if (fieldsByType.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || !f.FieldType.IsPrimitive) list.Add(f);
        return fieldsByType[type] = list.ToArray();
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || value is Type) return value;
        if (type.IsValueType) return HasReferences(type) ? CopyStruct(value, type, map) : value;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case SceneObject or Transform or Component or ISharedAsset or RuntimeSystem:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array a:
                {
                    var copy = Array.CreateInstance(type.GetElementType()!, a.Length);
                    map[value] = copy;
                    for (int i = 0; i < a.Length; i++) copy.SetValue(Remap(a.GetValue(i), map), i);
                    return copy;
                }
            case IList list when type.IsGenericType:
                {
                    var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                    map[value] = copy;
                    foreach (var item in list) copy.Add(Remap(item, map));
                    return copy;
                }
        }
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return value;
        var clone = memberwise.Invoke(value, null)!;
        map[value] = clone;
        FixFields(clone, type, typeof(object), map);
        return clone;
    }

    static object CopyStruct(object boxed, Type type, Dictionary<object, object> map)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var f in Fields(type, typeof(ValueType)))
            f.SetValue(copy, Remap(f.GetValue(boxed), map));
        return copy;
    }

    static bool HasReferences(Type type)
    {
        if (hasRefs.TryGetValue(type, out bool known)) return known;
        bool any = false;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (!ft.IsValueType || (!ft.IsPrimitive && !ft.IsEnum && ft != type && HasReferences(ft))) { any = true; break; }
        }
        return hasRefs[type] = any;
    }

    static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        Delegate? result = null;
        foreach (var call in calls)
        {
            var target = call.Target;
            var rebound = target != null && map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(call.GetType(), newTarget, call.Method)
                : call;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }
}
