/*
 * Finds the checkout by climbing from the running binary's folder to the nearest one holding
 * Korvel.sln, so the paths do not depend on the working directory; outside a checkout it throws.
 */
namespace FrameBudget;

/// <summary>Paths in the checkout the benchmark was built from.</summary>
static class Repo
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("Run the benchmark from inside the checkout.");
        }
    }

    public static string FirstLevelScript => Path.Combine(Root, "src", "App", "scripts", "first-level.txt");
}
