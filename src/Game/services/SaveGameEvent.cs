using Engine;

namespace Korvel;

/// <summary>The global save event: it outlives scene loads and holds the save operations of the active saved entities.</summary>
public static class SaveGameEvent
{
    public static WiredEvent GameSaveEvent { get; } = new();

    public static void AddListener(Action listener) => GameSaveEvent.AddListener(listener);

    public static void RemoveListener(Action listener) => GameSaveEvent.RemoveListener(listener);

    /// <summary>
    /// Every active saved entity writes its file, in the order it was activated; the files that could not be written
    /// are named in one error line.
    /// </summary>
    public static void SaveGame() => SaveStore.SaveTogether(GameSaveEvent.Invoke);
}
