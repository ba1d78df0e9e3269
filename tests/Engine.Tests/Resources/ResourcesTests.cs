/*
 * Checks that sprite sheets load by path into four named sprites, and that a missing sheet gives
 * an empty result and one logged error.
 */
using Engine;

namespace Engine.Tests.Resources;

public class ResourcesTests
{
    public ResourcesTests() => Log.Clear();

    [Theory]
    [InlineData(ProjectSprites.TutorialHand)]
    [InlineData(ProjectSprites.Smiley)]
    public void The_project_sheets_load_by_name_in_a_stable_order(string name)
    {
        var sprites = Engine.Resources.LoadSprites(Engine.Resources.SpriteFolder + name);

        Assert.Equal(new[] { $"{name}_0", $"{name}_1", $"{name}_2", $"{name}_3" }, sprites.Select(s => s.Name));
        Assert.Equal(new[] { 0, 128, 256, 384 }, sprites.Select(s => s.X));
        // A second load must return the very same collection, not an equal one.
        Assert.Same(sprites, Engine.Resources.LoadSprites(Engine.Resources.SpriteFolder + name));
        var px = sprites[0].Texture.Pixels;
        // Pixels take four bytes, the fourth being alpha, so this looks for at least one fully
        // opaque pixel.
        Assert.Contains(Enumerable.Range(0, px.Length / 4), i => px[i * 4 + 3] == 255);
    }

    [Fact]
    public void A_missing_sheet_is_one_error_naming_it_and_no_sprites()
    {
        Assert.Empty(Engine.Resources.LoadSprites("Sprites/Nothing"));
        Assert.Contains("'Sprites/Nothing'", Assert.Single(Log.Entries).Message);
    }
}
