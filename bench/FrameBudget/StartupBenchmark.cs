using System.Diagnostics;
using System.Globalization;

namespace FrameBudget;

/// <summary>
/// Start-up: the App started to draw one frame and close (<c>--frames 1</c>), beside a bare Raylib window of the
/// same size that draws one frame and closes, started the same way, in turns; prints each one's median time from
/// start to exit and the median of the pairs' ratios. All the App's starts share one data folder, so from the
/// second on each compiles ahead the start-up methods the one before listed there, as a player's starts do. Both
/// must be built in Release first; needs a display.
/// </summary>
static class StartupBenchmark
{
    // Starts vary by tens of milliseconds on a shared machine; this many pairs keep the median steady.
    const int Runs = 25;
    const double Goal = 1.3;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Run()
    {
        Console.WriteLine("== start-up: process start to its first frame drawn and closed, against a bare Raylib window");
        string app = Program("src/App/bin/Release/net10.0", "Korvel");
        string bare = Program("bench/BareWindow/bin/Release/net10.0", "BareWindow");
        string data = Path.Combine(Path.GetTempPath(), "korvel-start-" + Guid.NewGuid().ToString("N"));
        string[] appArgs = ["--frames", "1", "--data-dir", data];
        try
        {
            // Once each unmeasured, so both start from a warm disk cache and the App from its list of methods.
            Time(app, appArgs);
            Time(bare);
            var appTimes = new List<double>();
            var bareTimes = new List<double>();
            var ratios = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                double a, b;
                if (i % 2 == 0) { a = Time(app, appArgs); b = Time(bare); }
                else { b = Time(bare); a = Time(app, appArgs); }
                appTimes.Add(a);
                bareTimes.Add(b);
                ratios.Add(a / b);
            }
            Console.WriteLine(string.Format(Invariant,
                "first frame: App {0:0} ms, bare window {1:0} ms, ratio {2:0.00} (goal at most {3:0.0}; pairs {4:0.00} to {5:0.00}, the middle half {6:0.00} to {7:0.00})",
                Stats.Median(appTimes), Stats.Median(bareTimes), Stats.Median(ratios), Goal, ratios.Min(), ratios.Max(),
                Stats.Percentile(ratios, 25), Stats.Percentile(ratios, 75)));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    static string Program(string folder, string name)
    {
        string path = Path.Combine(Repo.Root, folder, name);
        if (!File.Exists(path)) throw new InvalidOperationException($"{path} is missing: build the solution in Release first.");
        return path;
    }

    /// <summary>Milliseconds from the start of <paramref name="program"/> to its exit.</summary>
    static double Time(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} exited with {process.ExitCode}.");
        return ms;
    }
}
