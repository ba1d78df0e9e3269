using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Korvel.Tests.Services;

/// <summary>What the file system can hold besides plain files and folders, and a user whom mode 000 refuses.</summary>
static class UnixFiles
{
    const uint Nobody = 65534;

    /// <summary>A named pipe: opening it to read waits until something opens it to write.</summary>
    public static void MakePipe(string path)
    {
        if (mkfifo(path, 0b110_110_110) != 0) throw new IOException($"mkfifo {path} failed: error {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Sets the mode bits; the rows that need them do not run on Windows, which has none.</summary>
    public static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Runs <paramref name="body"/> as a user who may not read what mode 000 closes. Tests run as root here, whom no
    /// mode stops; on Linux a thread of its own can take another file-system user, and then loses root's file rights.
    /// </summary>
    public static void AsNobody(Action body)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            body();
            return;
        }
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            setfsuid(Nobody);
            try
            {
                // Asking with an id that cannot be set answers the id in force.
                if (setfsuid(uint.MaxValue) != Nobody) throw new InvalidOperationException("could not give up root's file rights");
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                setfsuid(0);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>Where <see cref="AsNobody"/> works: not on Windows, and as root only on Linux.</summary>
    public static bool CanRunAsNobody => !OperatingSystem.IsWindows() && (!Environment.IsPrivilegedProcess || OperatingSystem.IsLinux());

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    [DllImport("libc")]
    static extern int setfsuid(uint fsuid);
}
