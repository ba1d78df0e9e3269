namespace Engine;

/// <summary>Parameters and layers of an animator, defined in scene data and shared by every animator that uses it.</summary>
public sealed class AnimatorController : ISharedAsset
{
    Dictionary<int, int>? indexById;

    public string Name { get; init; } = "Controller";

    public AnimatorParameter[] Parameters { get; init; } = [];

    public required AnimatorLayer[] Layers { get; init; }

    /// <summary>Position of the parameter with this id in <see cref="Parameters"/>, or -1.</summary>
    internal int IndexOf(int id)
    {
        if (indexById == null)
        {
            var map = new Dictionary<int, int>(Parameters.Length);
            for (int i = 0; i < Parameters.Length; i++) map.TryAdd(Parameters[i].Id, i);
            indexById = map;
        }
        return indexById.TryGetValue(id, out int index) ? index : -1;
    }

    internal int IndexOf(string name) => IndexOf(Animator.StringToHash(name));
}
