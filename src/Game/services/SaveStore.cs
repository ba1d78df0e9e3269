using System.Text;
using Engine;

namespace Korvel;

/// <summary>One JSON file per name in the persistent data folder: test, read and write.</summary>
public static class SaveStore
{
    const string TempSuffix = ".tmp";
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string PathOf(string name) => DataFolder.Path + "/" + name;

    /// <summary>True for a file, and for a folder, of that name.</summary>
    public static bool Exists(string name)
    {
        string path = PathOf(name);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>
    /// Writes the record whole. The text goes to a temporary file beside the real one, flushed to disk, and then
    /// replaces it in one rename: a failed or cut-off save leaves the last good file as it was.
    /// </summary>
    public static void Save<T>(string name, T record) where T : class
    {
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {name} ({e.Message}); the last saved file stays");
            DeleteLeftover(temp);
        }
    }

    /// <summary>A new record read from the file, or null after one error line when it cannot be read.</summary>
    public static T? Load<T>(string name) where T : class, new()
    {
        string json;
        try
        {
            json = Utf8.GetString(File.ReadAllBytes(PathOf(name)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the save file {name} ({e.Message}); keeping the editor values");
            return null;
        }
        var record = SaveJson.Read<T>(json, out string? problem);
        if (record == null) Refuse(name, problem);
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it anyway.
        }
    }
}
