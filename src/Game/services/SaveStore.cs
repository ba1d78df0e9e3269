using System.Text;
using Engine;

namespace Korvel;

/// <summary>One JSON file per name in the persistent data folder: test, read and write.</summary>
public static class SaveStore
{
    /// <summary>A record takes under 100 bytes; a file far beyond that is no save file, and is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    const string TempSuffix = ".tmp";
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The files that the saves running together could not write, with why; null while none run together.
    static List<(string Name, string Problem)>? unsaved;

    public static string PathOf(string name) => DataFolder.Path + "/" + name;

    /// <summary>
    /// True for a file, and for a folder, of that name, and for one that cannot even be looked at, so that reading it
    /// says why instead of passing for missing. False when the data folder cannot be used, which it says itself.
    /// </summary>
    public static bool Exists(string name)
    {
        if (!DataFolder.TryPrepare(out _)) return false;
        try
        {
            File.GetAttributes(PathOf(name));
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            return true;
        }
    }

    /// <summary>Runs <paramref name="saves"/>; the files they could not write are named together, in one error line.</summary>
    public static void SaveTogether(Action saves)
    {
        if (unsaved != null)
        {
            saves();
            return;
        }
        var failed = unsaved = new();
        try
        {
            saves();
        }
        finally
        {
            unsaved = null;
            if (failed.Count > 0) Log.Error(NotSaved(failed));
        }
    }

    /// <summary>
    /// Writes the record whole. The text goes to a temporary file beside the real one, flushed to disk, and then
    /// replaces it in one rename: a failed or cut-off save leaves the last good file as it was.
    /// </summary>
    public static void Save<T>(string name, T record) where T : class
    {
        if (Write(name, record) is not { } problem) return;
        if (unsaved != null) unsaved.Add((name, problem));
        else Log.Error(NotSaved([(name, problem)]));
    }

    static string? Write<T>(string name, T record) where T : class
    {
        if (!DataFolder.TryPrepare(out string folderProblem)) return folderProblem;
        string path = PathOf(name);
        string temp = path + TempSuffix;
        byte[] text = Utf8.GetBytes(SaveJson.Write(record));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(ByteOrderMark);
                file.Write(text);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            DeleteLeftover(temp);
            return e.Message;
        }
    }

    // "Could not save A.json, B.json (why); C.json (why else); ...": the names grouped by their reason.
    static string NotSaved(List<(string Name, string Problem)> failed)
    {
        var line = new StringBuilder("Could not save ");
        var told = new HashSet<string>();
        foreach (var (_, problem) in failed)
        {
            if (!told.Add(problem)) continue;
            if (told.Count > 1) line.Append("; ");
            bool first = true;
            foreach (var (name, other) in failed)
            {
                if (other != problem) continue;
                line.Append(first ? "" : ", ").Append(name);
                first = false;
            }
            line.Append(" (").Append(problem).Append(')');
        }
        return line.Append("; the last saved files stay").ToString();
    }

    /// <summary>A new record read from the file, or null after one error line when it cannot be read.</summary>
    public static T? Load<T>(string name) where T : class, new()
    {
        if (SmallFile.Read(PathOf(name), MaxFileBytes, out string problem) is not { } bytes)
        {
            Log.Error($"Could not read the save file {name}: {problem}; keeping the editor values");
            return null;
        }
        var record = SaveJson.Read<T>(Utf8.GetString(bytes), out string? unusable);
        if (record == null) Refuse(name, unusable);
        return record;
    }

    /// <summary>The one error line for a file whose record cannot be used, for <paramref name="problem"/>.</summary>
    public static void Refuse(string name, string? problem) =>
        Log.Error($"The save file {name} cannot be used: {problem}; keeping the editor values");

    static void DeleteLeftover(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            // The next save truncates it anyway.
        }
    }
}
