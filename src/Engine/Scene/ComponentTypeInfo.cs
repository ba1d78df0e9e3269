/*
 * Finds a component type's execution order and overridden frame and step hooks by reflection, and
 * caches the answer per type. Callers go through Of; HookList sorts its components by Order.
 */
using System.Reflection;

namespace Engine;

/// <summary>What a component type overrides, found once per type so idle hooks cost nothing per frame.</summary>
sealed class ComponentTypeInfo
{
    static readonly Dictionary<Type, ComponentTypeInfo> cache = new();

    public readonly int Order;
    public readonly bool HasFrame;
    public readonly bool HasPhysicsStep;

    ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
        HasFrame = Overrides(type, "OnFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
    }

    public static ComponentTypeInfo Of(Type type)
    {
        if (!cache.TryGetValue(type, out var info))
            cache[type] = info = new ComponentTypeInfo(type);
        return info;
    }

    static bool Overrides(Type type, string hook)
    {
        // The lookup yields the most derived declaration, so Component as declaring type means no
        // override. The name must match the hook's exactly, or the result is false.
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
