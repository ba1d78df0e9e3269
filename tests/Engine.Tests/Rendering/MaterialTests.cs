/*
 * Checks how materials store properties and how a renderer parts from a material it shares with
 * others. The tests write through property names, ids or C# properties and read back through
 * another of these, so the routes must lead to the same value. Faulty writes are judged by the
 * entries in the static Log.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    static readonly int BaseColor = Shader.PropertyToID("_BaseColor");

    public MaterialTests()
    {
        Runtime.Reset();
        Log.Echo = false;
        // The log is static and outlives a test, so it is emptied before entries are counted.
        Log.Clear();
    }

    [Fact]
    public void A_renderer_own_copy_leaves_the_shared_material_untouched()
    {
        var shared = new Material { Name = "Belt", BaseColor = Color.Grey, BaseMap = new Texture("stripes", 4, 4) };
        var belt = new SceneObject("belt").Add(new MeshRenderer { SharedMaterial = shared });
        var other = new SceneObject("other").Add(new MeshRenderer { SharedMaterial = shared });

        // Reading Material gives this renderer its own copy, and later reads return that same
        // copy, so the three writes add up on it.
        belt.Material.SetColor(BaseColor, Color.Red);
        belt.Material.SetTextureOffset("_BaseMap", new Vector2(0, -0.25f));
        belt.Material.SetFloat("_GrayscaleAmount", 1f);

        Assert.Equal(Color.Grey, shared.BaseColor);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Equal(0f, shared.GrayscaleAmount);
        Assert.Same(shared, other.DrawnMaterial);
        Assert.Equal(Color.Red, belt.DrawnMaterial.BaseColor);
        Assert.Equal(new Vector2(0, -0.25f), belt.DrawnMaterial.MainTextureOffset);
        // The copy has its own values but still refers to the same texture object.
        Assert.Same(shared.BaseMap, belt.DrawnMaterial.BaseMap);
        Assert.Same(belt.Material, belt.Material);
    }

    [Fact]
    public void Properties_read_back_by_id_and_by_name()
    {
        var m = new Material();
        m.SetColor("_BaseColor", Color.Blue);
        m.SetFloat(Shader.PropertyToID("_GrayscaleAmount"), 0.25f);
        m.SetTextureScale("_BaseMap", new Vector2(2, 3));
        Assert.Equal(Color.Blue, m.GetColor(BaseColor));
        Assert.Equal(0.25f, m.GetFloat("_GrayscaleAmount"));
        Assert.Equal(new Vector2(2, 3), m.GetTextureScale(Shader.PropertyToID("_BaseMap")));
        Assert.Equal(Shader.PropertyToID("_BaseColor"), BaseColor);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void An_unknown_or_mistyped_property_logs_an_error_and_changes_nothing()
    {
        var m = new Material { Name = "Gate" };
        m.SetFloat("_Glow", 1f);
        m.SetFloat("_BaseColor", 1f);
        // Out of range but not an error: the value is held to 1, and the count of two errors below
        // comes from the two writes above.
        m.GrayscaleAmount = 7f;
        Assert.Equal(Color.White, m.BaseColor);
        Assert.Equal(1f, m.GrayscaleAmount);
        Assert.Equal(2, Log.Count(LogLevel.Error));
        Assert.Contains("_Glow", Log.Entries[0].Message);
    }
}
