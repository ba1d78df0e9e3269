using System.Text.Json;

namespace Korvel.Tests;

/// <summary>
/// The money that the save files of a data folder hold, whatever their names: the total, the bills of every desk,
/// and what has been paid into every unlockable (its full price less the price still to pay).
/// </summary>
static class SavedMoney
{
    public static double In(string folder)
    {
        double held = 0;
        if (!Directory.Exists(folder)) return held;
        foreach (string path in Directory.GetFiles(folder, "*.json"))
        {
            using var file = JsonDocument.Parse(File.ReadAllText(path));
            var record = file.RootElement;
            if (record.TryGetProperty("money", out var money)) held += money.GetDouble();
            if (record.TryGetProperty("moneyCount", out var count)) held += count.GetInt32();
            if (record.TryGetProperty("maxMoney", out var max)) held += max.GetDouble() - record.GetProperty("requiredMoney").GetDouble();
        }
        return held;
    }
}
