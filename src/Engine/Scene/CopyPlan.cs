using System.Reflection;

namespace Engine;

/// <summary>
/// What a copy of one type needs beyond its memberwise copy: the fields that can hold a reference, which may point
/// into the copied tree or at data the copy must own. Fields of plain values, strings and shared assets are left
/// to the memberwise copy. Worked out once per type, so making a copy walks only these fields.
/// </summary>
sealed class CopyPlan
{
    static readonly Dictionary<Type, CopyPlan> plans = new();

    CopyPlan(FieldInfo[] fields) => Fields = fields;

    public FieldInfo[] Fields { get; }

    public static CopyPlan Of(Type type)
    {
        if (plans.TryGetValue(type, out var plan)) return plan;
        // A component's own base keeps its identity and hook state; the cloner resets those itself.
        var stopAt = typeof(Component).IsAssignableFrom(type) ? typeof(Component) : type.IsValueType ? typeof(ValueType) : typeof(object);
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayNeedCopy(f.FieldType)) list.Add(f);
        return plans[type] = new CopyPlan(list.ToArray());
    }

    /// <summary>False for a declared type whose every value is safe to share between an object and its copy.</summary>
    public static bool MayNeedCopy(Type declared)
    {
        if (declared.IsPrimitive || declared.IsEnum || declared.IsPointer || declared == typeof(string) || declared == typeof(Type)) return false;
        if (declared.IsValueType) return HoldsReferences(declared);
        return !(declared.IsSealed && typeof(ISharedAsset).IsAssignableFrom(declared)) && declared != typeof(ISharedAsset);
    }

    static readonly Dictionary<Type, bool> holdsReferences = new();

    static bool HoldsReferences(Type valueType)
    {
        if (holdsReferences.TryGetValue(valueType, out bool known)) return known;
        holdsReferences[valueType] = false;  // a struct cannot contain itself; this stops the walk on generic oddities
        bool any = false;
        foreach (var f in valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (MayNeedCopy(f.FieldType)) { any = true; break; }
        return holdsReferences[valueType] = any;
    }
}
