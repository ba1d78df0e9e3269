using System.Buffers;

namespace Engine;

/// <summary>
/// A parameterless event whose listeners are wired in scene data or added by code. Invoking runs every listener
/// in the order of adding; listeners added meanwhile wait for the next invoke, and one that throws is logged
/// without stopping the rest.
/// </summary>
public sealed class WiredEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the first listener equal to <paramref name="listener"/> (same target, same method).</summary>
    public void RemoveListener(Action listener)
    {
        int i = listeners.IndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int n = listeners.Count;
        if (n == 0) return;
        // A snapshot, so listeners may add or remove listeners (or invoke again) while this runs.
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception e)
                {
                    Log.Error($"An event listener failed ({snapshot[i].Method.Name}): {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
