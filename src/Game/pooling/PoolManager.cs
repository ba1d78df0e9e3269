using Engine;
using SerializationTypes;

namespace Korvel;

/// <summary>
/// One pool per template of its table, keyed by the template's name. Copies are made on the first takes and
/// reused for the rest of the scene; nothing is destroyed.
/// </summary>
[ExecutionOrder(-51)]
public class PoolManager : Component
{
    const int FreeCapacity = 10;
    const int MaxFree = 10000;
    const string PositiveCategory = "Positive";
    const string NegativeCategory = "Negative";

    static readonly Action<PooledObject> TakeAction = pooled => pooled.OnObjectSpawn();
    static readonly Action<PooledObject> GiveBackAction = pooled => pooled.OnObjectRelease();

    readonly Dictionary<string, ObjectPool<PooledObject>> _Pool = new();
    readonly HashSet<string> wrongKind = new();

    /// <summary>Templates grouped by category; every template of every category gets a pool.</summary>
    internal SerializableDictionary<string, PooledObject[]> PoolObjects = new();

    protected override void OnCreated()
    {
        foreach (var (category, templates) in PoolObjects.Dictionary)
        {
            for (int i = 0; i < templates.Length; i++)
            {
                var template = templates[i];
                // A broken entry costs only itself: the takers rely on every other pool being there.
                if (template == null)
                    Log.Error($"Pool category '{category}' has an empty template at place {i}; skipped");
                else if (_Pool.ContainsKey(template.SceneObject.Name))
                    Log.Error($"Pool template '{template.SceneObject.Name}' of category '{category}' repeats a pool name; skipped");
                else CreateObjectPool(template);
            }
        }
    }

    void CreateObjectPool(PooledObject _pooledObject)
    {
        var template = _pooledObject.SceneObject;
        var pool = new ObjectPool<PooledObject>(() => Scene.Instantiate(template).GetComponent<PooledObject>()!,
            TakeAction, GiveBackAction, collectionCheck: true, FreeCapacity, MaxFree);
        _Pool.Add(template.Name, pool);
    }

    /// <summary>An object of the pool named <paramref name="poName"/>, shown by its take action; none for an unknown name.</summary>
    internal PooledObject? GetFromPool(string poName)
    {
        if (_Pool.TryGetValue(poName, out var pool)) return pool.Take();
        Log.Error($"No pool is named '{poName}'");
        return null;
    }

    internal PooledObject? GetFromPool(PooledObject po) => GetFromPool(po.SceneObject.Name);

    /// <summary>
    /// An object of the pool named <paramref name="poName"/> as the kind its taker needs; none for an unknown name, or
    /// for a pool whose template is another kind, whose object goes straight back. Said once per pool, at the take,
    /// so a wrong template shows where it bites instead of as a failed cast further on.
    /// </summary>
    internal T? GetFromPool<T>(string poName) where T : PooledObject
    {
        var taken = GetFromPool(poName);
        if (taken is null or T) return taken as T;
        if (wrongKind.Add(poName))
            Log.Error($"Pool '{poName}' holds {taken.GetType().Name} objects where a {typeof(T).Name} is wanted");
        ReturnToPoolByName(taken);
        return null;
    }

    /// <summary>Gives the object back to the pool of its name; it stays under the parent it has.</summary>
    internal void ReturnToPoolByName(PooledObject pooledObject)
    {
        string name = pooledObject.SceneObject.Name;
        if (!_Pool.TryGetValue(name, out var pool)) return;
        // Accepting it twice would hand the one object to two takers.
        if (!pool.GiveBack(pooledObject))
            Log.Error($"'{name}' is already back in its pool; the second give-back is refused");
    }

    /// <summary>Plays a random effect of the "Positive" or "Negative" category at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    internal void PlayEmoji(bool isPositive, Vector3 position, Transform parent)
    {
        string category = isPositive ? PositiveCategory : NegativeCategory;
        if (!PoolObjects.Dictionary.TryGetValue(category, out var templates))
        {
            Log.Error($"No pool category is named '{category}'");
            return;
        }
        var template = templates.Random();
        if (template == null) return;  // the pick has said why
        if (template is not ParticleEffect)
        {
            Log.Error($"Emoji template '{template.SceneObject.Name}' is not a particle effect");
            return;
        }
        if (GetFromPool(template) is not ParticleEffect effect) return;
        effect.CachedTransform.SetParent(parent);
        effect.CachedTransform.LocalPosition = position;
        effect.PlayParticle();
    }
}
