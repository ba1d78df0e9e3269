/*
 * Copies a scene object tree in two passes. CopyTree first builds the objects, transforms and
 * memberwise component copies, and records each original with its copy in map. Only then does Fix
 * visit the components' fields, so a reference to an object anywhere in the tree finds its copy.
 * Remap looks a value up in map, or else copies it in the way KindOf picks for its type, recursing
 * into what it holds. The static tables serve one Clone at a time, so calls must not overlap.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copy of an object tree. References into the tree point at the copies; references out of it, and shared
/// assets, stay as they were; other data (arrays, lists, plain records) is copied so no two objects share state.
/// Components and their data are copied memberwise, then only the fields their type's <see cref="CopyPlan"/>
/// names are visited, so a copy allocates the new objects and little else.
/// </summary>
static class ObjectCloner
{
    enum Kind { Keep, Delegate, Array, List, OtherList, Record }

    /// <summary>
    /// An open delegate that takes the object as its argument, which spares a reflective invoke for
    /// each record copied.
    /// </summary>
    static readonly Func<object, object> Memberwise = (Func<object, object>)Delegate.CreateDelegate(typeof(Func<object, object>),
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);
    static readonly MethodInfo CopyListOf = typeof(ObjectCloner).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly Dictionary<Type, Kind> kinds = new();
    static readonly Dictionary<Type, Func<object, object>> listCopiers = new();

    // A copy runs no game code, so one set of scratch tables serves every copy.
    static readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    static readonly List<(Component Source, Component Copy)> components = new();

    public static SceneObject Clone(SceneObject original)
    {
        try
        {
            var copy = CopyTree(original, null);
            foreach (var (source, clone) in components) Fix(clone, CopyPlan.Of(source.GetType()));
            return copy;
        }
        finally
        {
            // Emptied even when a copy throws, so no old pair redirects a later copy or keeps its
            // objects alive.
            map.Clear();
            components.Clear();
        }
    }

    static SceneObject CopyTree(SceneObject o, Transform? parent)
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
        // Fields may refer to the transform as well as to the object, so both are keys.
        map[o.Transform] = t;
        foreach (var c in o.components)
        {
            var cc = c.CopyForClone();
            cc.SceneObject = copy;
            copy.components.Add(cc);
            map[c] = cc;
            components.Add((c, cc));
        }
        for (int i = 0; i < o.Transform.ChildCount; i++) CopyTree(o.Transform.GetChild(i).SceneObject, t);
        return copy;
    }

    static void Fix(object target, CopyPlan plan)
    {
        foreach (var f in plan.Fields)
        {
            // The target is a memberwise copy, so this is still the original's reference. A struct
            // arrives boxed, and its remapped box has to be written back to take effect.
            var value = f.GetValue(target);
            var remapped = Remap(value);
            if (!ReferenceEquals(value, remapped)) f.SetValue(target, remapped);
        }
    }

    static object? Remap(object? value)
    {
        if (value == null) return null;
        // Looking here first keeps sharing intact: two fields that hold the same array end up with
        // one copied array between them.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        var type = value.GetType();
        switch (KindOf(type))
        {
            case Kind.Delegate:
                return RemapDelegate((Delegate)value);
            case Kind.Array:
                return CopyArray((Array)value, type.GetElementType()!);
            case Kind.List:
                return ListCopier(type)(value);
            case Kind.OtherList:
                return CopyOtherList((IList)value, type);
            case Kind.Record:
                var copy = Memberwise(value);
                // Recorded before its fields are visited, so a cycle ends: a record whose field
                // points back to itself finds this copy instead of recursing forever.
                map[value] = copy;
                Fix(copy, CopyPlan.Of(type));
                return copy;
            default:
                return value;
        }
    }

    static Kind KindOf(Type type)
    {
        if (kinds.TryGetValue(type, out var kind)) return kind;
        // The order of tests matters. Scene objects, components and assets must be kept before the
        // fall-through to Record, since those inside the tree were already found in map.
        // Delegates, arrays and lists must come before the System namespace test, which would
        // otherwise keep them shared.
        if (!CopyPlan.MayNeedCopy(type) || typeof(SceneObject) == type || typeof(Transform) == type ||
            typeof(Component).IsAssignableFrom(type) || typeof(ISharedAsset).IsAssignableFrom(type) || typeof(RuntimeSystem).IsAssignableFrom(type))
            kind = Kind.Keep;
        else if (typeof(Delegate).IsAssignableFrom(type)) kind = Kind.Delegate;
        else if (type.IsArray) kind = Kind.Array;
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) kind = Kind.List;
        else if (type.IsGenericType && typeof(IList).IsAssignableFrom(type)) kind = Kind.OtherList;
        // Library types other than lists are shared as they are.
        else if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) kind = Kind.Keep;
        else kind = Kind.Record;
        return kinds[type] = kind;
    }

    static Array CopyArray(Array source, Type element)
    {
        // Clone is shallow, which is enough for an int[]; elements that may need a copy are
        // replaced one by one below.
        var copy = (Array)source.Clone();
        map[source] = copy;
        if (!CopyPlan.MayNeedCopy(element)) return copy;
        // Arrays of reference types match through array covariance; arrays of structs take the
        // other branch, which boxes each element and writes it back.
        if (copy is object?[] items)
            for (int i = 0; i < items.Length; i++) items[i] = Remap(items[i]);
        else
            for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i)), i);
        return copy;
    }

    static Func<object, object> ListCopier(Type type)
    {
        // Binds CopyList to the element type once per list type, so later lists of that type are
        // copied without reflection.
        if (!listCopiers.TryGetValue(type, out var copier))
            listCopiers[type] = copier = CopyListOf.MakeGenericMethod(type.GetGenericArguments()[0]).CreateDelegate<Func<object, object>>();
        return copier;
    }

    static object CopyList<T>(object source)
    {
        var list = (List<T>)source;
        var copy = new List<T>(list.Count);
        map[source] = copy;
        // A List of int is added in bulk; a list of components goes through Remap item by item,
        // and nulls stay null.
        if (!CopyPlan.MayNeedCopy(typeof(T))) copy.AddRange(list);
        else
            foreach (var item in list) copy.Add((T)Remap(item)!);
        return copy;
    }

    static IList CopyOtherList(IList list, Type type)
    {
        // The type needs a public parameterless constructor, and its items go in through the
        // untyped Add.
        var copy = (IList)Activator.CreateInstance(type)!;
        map[list] = copy;
        foreach (var item in list) copy.Add(Remap(item));
        return copy;
    }

    static Delegate? RemapDelegate(Delegate d)
    {
        if (d.HasSingleTarget) return Rebound(d);
        Delegate? result = null;
        // Each call is rebound by itself, in order, so one delegate can mix targets inside the
        // tree with targets outside it.
        foreach (var call in d.GetInvocationList()) result = Delegate.Combine(result, Rebound(call));
        return result;
    }

    /// <summary>
    /// A handler on a component in the tree becomes the same method on that component's copy. A
    /// static method has no target and is returned unchanged, as is a call whose target is not in
    /// map.
    /// </summary>
    static Delegate Rebound(Delegate call) =>
        call.Target is { } target && map.TryGetValue(target, out var newTarget)
            ? Delegate.CreateDelegate(call.GetType(), newTarget, call.Method)
            : call;
}
