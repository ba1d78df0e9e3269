using Engine;

namespace Korvel.Tests.Services;

/// <summary>A fresh, empty data folder for the length of a test, with the log cleared and kept quiet.</summary>
sealed class DataFolderScope : IDisposable
{
    readonly string? previous = DataFolder.Override;

    public DataFolderScope()
    {
        Folder = Path.Combine(Path.GetTempPath(), "korvel-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override = Folder;
        Log.Echo = false;
        Log.Clear();
    }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(PathOf(name), bytes);
    }

    public void Dispose()
    {
        DataFolder.Override = previous;
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        else File.Delete(Folder);
    }
}
