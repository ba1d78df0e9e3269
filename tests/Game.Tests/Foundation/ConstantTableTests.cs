/*
 * Pins two tables of constants: material ids must reach the matching Material properties without a
 * log entry, and GateType must keep its names and numbers.
 */
using Engine;

namespace Korvel.Tests.Foundation;

public class ConstantTableTests
{
    [Fact]
    public void Material_ids_address_the_materials_properties()
    {
        Log.Echo = false;
        Log.Clear();
        var material = new Material();
        material.SetColor(MaterialIndex.BaseColor, Color.Red);
        material.SetFloat(MaterialIndex._GrayscaleAmount, 0.5f);
        Assert.Equal(Color.Red, material.BaseColor);
        Assert.Equal(0.5f, material.GrayscaleAmount);
        Assert.True(material.HasProperty(MaterialIndex.BaseMap));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Gate_kinds_read_as_their_label_texts()
    {
        // Names and values both come back in order of value, so the two lists pair up by position:
        // Damage is 2.
        Assert.Equal(["FireRate", "Range", "Damage", "Paper"], Enum.GetNames<GateType>());
        Assert.Equal([0, 1, 2, 3], Enum.GetValues<GateType>().Select(g => (int)g));
    }
}
