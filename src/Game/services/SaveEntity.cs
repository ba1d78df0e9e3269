namespace Korvel;

/// <summary>
/// A component that keeps its state in its own JSON file: it writes the file on the global save event while it is
/// active, and reads it once, before its first frame.
/// </summary>
public abstract class SaveEntity : CachedAnimator
{
    /// <summary>The stem of the file name; unique among the scene's saved entities.</summary>
    public string identifier { protected get; init; } = "";

    protected string FileName => identifier + ".json";

    protected bool FileExists => SaveStore.Exists(FileName);

    // Bound delegates are equal when their entity and operation are, so deactivation removes the one added.
    protected override void OnActivated() => SaveGameEvent.AddListener(SaveData);

    protected override void OnFirstFrame() => LoadData();

    protected override void OnDeactivated() => SaveGameEvent.RemoveListener(SaveData);

    /// <summary>Brings the record up to date and writes it under <see cref="FileName"/>.</summary>
    protected abstract void SaveData();

    /// <summary>Takes the values of the file when there is one, then shows them (or the editor values).</summary>
    protected abstract void LoadData();

    /// <summary>The file's record; null, after one error line from the store, when it exists but cannot be used.</summary>
    protected T? LoadRecord<T>() where T : class, new() => FileExists ? SaveStore.Load<T>(FileName) : null;
}
