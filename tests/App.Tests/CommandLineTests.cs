using System.Reflection;
using Engine;

namespace Korvel.App.Tests;

/// <summary>
/// The App started through its own entry point with what a user might type: every bad option, script or path is
/// one error line and exit code 2 before any window opens, and a data folder that cannot be used is played without.
/// Runs that pass the checks go headless for a frame or two.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    static readonly MethodInfo Main = Assembly.Load("Korvel").EntryPoint!;

    readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-app-tests-" + Guid.NewGuid().ToString("N"));
    readonly string? previous = DataFolder.Override;

    public CommandLineTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "file"), "");
        File.WriteAllText(Path.Combine(folder, "good.txt"), "# a tap\n0 touch 270 480\n3 release\n");
        File.WriteAllText(Path.Combine(folder, "bad.txt"), "0 touch 270 480\n3 jump\n");
        using (var big = File.Create(Path.Combine(folder, "big.txt"))) big.SetLength(InputScript.MaxBytes + 1);
        DataFolder.Override = Path.Combine(folder, "data");
        Log.Echo = false;
        Log.Clear();
        Runtime.Reset();
    }

    public void Dispose()
    {
        DataFolder.Override = previous;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("--wat", 2, "'--wat'")]
    [InlineData("--frames", 2, "'--frames'")]
    [InlineData("--frames 0", 2, "'--frames'")]
    [InlineData("--frames -3", 2, "'--frames'")]
    [InlineData("--frames 99999999999", 2, "'--frames'")]
    [InlineData("--size 10x10", 2, "'--size'")]
    [InlineData("--headless --data-dir", 2, "'--data-dir'")]
    [InlineData("--screenshot {dir}/shot.png", 2, "--screenshot needs --frames")]
    [InlineData("--headless --frames 1 --scene 999", 2, "no scene 999")]
    [InlineData("--headless --frames 1 --input {dir}/none.txt", 2, "'{dir}/none.txt': there is no such file")]
    [InlineData("--headless --frames 1 --input {dir}", 2, "it is a folder")]
    [InlineData("--headless --frames 1 --input /dev/zero", 2, "'/dev/zero'")]
    [InlineData("--headless --frames 1 --input {dir}/big.txt", 2, "1048577 bytes")]
    [InlineData("--headless --frames 1 --input {dir}/bad.txt", 2, "line 2")]
    [InlineData("--headless --frames 2 --data-dir {dir}/file", 0, "'{dir}/file' is a file")]
    [InlineData("--headless --frames 2 --input {dir}/good.txt", 0, null)]
    public void A_command_line_ends_in_its_exit_code_and_at_most_one_error_line(string commandLine, int exit, string? said)
    {
        var args = commandLine.Replace("{dir}", folder).Split(' ');

        Assert.Equal(exit, (int)Main.Invoke(null, [args])!);
        var errors = Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        if (said == null) Assert.Empty(errors);
        else Assert.Contains(said.Replace("{dir}", folder), Assert.Single(errors));
    }
}
