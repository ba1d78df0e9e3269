namespace Engine;

/// <summary>
/// Reads a small file whole without trusting what its path names: only a regular file (after links) of at most a
/// given size is opened, since a pipe would block the read for ever and a device or a huge file would fill memory.
/// </summary>
public static class SmallFile
{
    /// <summary>The file's bytes; null, with the reason, when it is missing, no regular file, too large or not readable.</summary>
    public static byte[]? Read(string path, int maxBytes, out string problem)
    {
        try
        {
            if (File.GetAttributes(path).HasFlag(FileAttributes.Directory))
            {
                problem = "it is a folder";
                return null;
            }
            var file = new FileInfo(path);
            if (file.LinkTarget != null && file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) file = target;
            if (!file.Exists)
            {
                problem = $"it links to {file.FullName}, which is not there";
                return null;
            }
            // Pipes, sockets and devices have no length; an empty file has nothing to read either.
            if (file.Length == 0)
            {
                problem = "it is empty, or a pipe or a device rather than a file";
                return null;
            }
            if (file.Length > maxBytes)
            {
                problem = $"it holds {file.Length} bytes, more than the {maxBytes} it may";
                return null;
            }
            var bytes = new byte[file.Length];
            using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            problem = "";
            return read == bytes.Length ? bytes : bytes[..read];
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "there is no such file";
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"it may not be read ({e.Message})";
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            problem = e.Message;
        }
        return null;
    }
}
