using System.Text.Json;

namespace Korvel.Tests.Bot;

/// <summary>
/// All the money the save files hold: the total, what has been paid into every unlockable, and the bills every desk
/// keeps on its pile and its stack. Nothing is made or lost between two saves but the bills the desks make.
/// </summary>
static class SavedWealth
{
    public static float Read(string folder)
    {
        float wealth = 0f;
        if (!Directory.Exists(folder)) return wealth;
        foreach (var file in Directory.GetFiles(folder).Where(f => Path.GetExtension(f) == ".json"))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var record = json.RootElement;
            if (record.ValueKind != JsonValueKind.Object) continue;
            if (record.TryGetProperty("money", out var money)) wealth += money.GetSingle();
            if (record.TryGetProperty("maxMoney", out var max) && record.TryGetProperty("requiredMoney", out var required))
                wealth += max.GetSingle() - required.GetSingle();
            if (record.TryGetProperty("moneyCount", out var count)) wealth += count.GetInt32();
        }
        return wealth;
    }
}
