using System.Runtime.CompilerServices;
using Engine;

namespace Engine.Tests;

/// <summary>No test of this assembly may write into the user's own data folder, even one that forgets to pick its own.</summary>
static class TestDataFolder
{
    [ModuleInitializer]
    internal static void PointAway() =>
        DataFolder.Override = Path.Combine(Path.GetTempPath(), "korvel-tests-" + Environment.ProcessId);
}
