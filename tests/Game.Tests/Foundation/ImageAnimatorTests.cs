/*
 * Runs an ImageAnimator frame by frame and checks which sprite its image shows. The constructor
 * registers sheets of 4, 1, 0 and 128 sprites under fixed names, and Flipbook gives the animator
 * textures with those names. Play then steps the runtime and turns the sprite shown after each
 * frame into its index, so a test can compare a whole run as a list of numbers.
 */
using Engine;

namespace Korvel.Tests.Foundation;

public class ImageAnimatorTests
{
    // A power of two, so frame times add up exactly.
    const float Frame = 0.0625f;

    readonly Runtime runtime;

    public ImageAnimatorTests()
    {
        runtime = Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
        Resources.AddSheet("Sprites/FourFrames", () => Sheet("FourFrames", 4));
        Resources.AddSheet("Sprites/OneFrame", () => Sheet("OneFrame", 1));
        Resources.AddSheet("Sprites/NoFrames", () => Sheet("NoFrames", 0));
        Resources.AddSheet("Sprites/LongStrip", () => Sheet("LongStrip", 128));
    }

    /// <summary>
    /// Cells are 8 by 8, so a strip 8 * frames wide holds that many sprites. A 4 by 4 texture is
    /// smaller than one cell and gives none.
    /// </summary>
    static SpriteSheet Sheet(string name, int frames) =>
        frames == 0 ? new SpriteSheet(new Texture(name, 4, 4), 8, 8) : new SpriteSheet(new Texture(name, 8 * frames, 8), 8, 8);

    /// <summary>
    /// The fps field takes seconds per sprite, not a rate: 0.25 means four sprites a second.
    /// </summary>
    static ImageAnimator Flipbook(float period, params string[] sheets)
    {
        var o = new SceneObject("flipbook");
        o.Add(new RectTransform());
        o.Add(new Image());
        return o.Add(new ImageAnimator { fps = period, mainTex = Array.ConvertAll(sheets, n => new Texture(n, 1, 1)) });
    }

    /// <summary>The sprite shown after each frame, as its index in the sheet (-1 for none).</summary>
    List<int> Play(ImageAnimator flipbook, int frames, float delta = Frame)
    {
        var image = flipbook.GetComponent<Image>()!;
        var shown = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(delta);
            shown.Add(image.Sprite == null ? -1 : IndexOf(flipbook.sprites, image.Sprite));
        }
        return shown;
    }

    static int IndexOf(IReadOnlyList<Sprite> sprites, Sprite sprite)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (ReferenceEquals(sprites[i], sprite)) return i;
        // Kept apart from the -1 for no sprite, so a sprite from outside the animator's own list
        // shows up as a failure.
        return -2;
    }

    [Fact]
    public void Four_frames_a_quarter_second_apart_loop_from_the_first()
    {
        var shown = Play(Flipbook(0.25f, "FourFrames"), 20);
        // Frames end at 0.0625, 0.125, ...: a new sprite at 0.25, 0.5, 0.75 and the first again at 1.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 0, 0, 0, 0, 1], shown);
    }

    [Fact]
    public void A_sheet_of_one_sprite_shows_it_at_every_call()
    {
        Assert.All(Play(Flipbook(0.0625f, "OneFrame"), 6), i => Assert.Equal(0, i));
    }

    [Theory]
    [InlineData("NoFrames")]
    [InlineData("Missing")]
    public void An_empty_sheet_leaves_the_image_alone(string sheet)
    {
        Assert.All(Play(Flipbook(0.25f, sheet), 8), i => Assert.Equal(-1, i));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_period_at_or_below_zero_is_held_at_the_shortest(float period)
    {
        // A quarter second in frames of 1/256 s: at 0.01 s a frame that is about 25 calls, not one per frame.
        var shown = Play(Flipbook(period, "FourFrames"), 64, 1f / 256);
        // The first sprite counts as one call and each change as another, which works because
        // neighbours differ in a sheet of four. The range leaves one call either way for rounding.
        int calls = 1;
        for (int i = 1; i < shown.Count; i++)
            if (shown[i] != shown[i - 1]) calls++;
        Assert.InRange(calls, 24, 26);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_default_period_turns_a_hundred_sprites_a_second_at_any_frame_rate(int rate)
    {
        // The run lasts one second, and 128 sprites are enough to reach index 100 without
        // wrapping. At 30 frames a second more than three calls fall within a frame, so an
        // animator limited to one call per frame would stop far short.
        var shown = Play(Flipbook(0.01f, "LongStrip"), rate, 1f / rate);
        // Calls at 0, 0.01, ..., 1 s: the 101st shows sprite 100.
        Assert.Equal(100, shown[^1]);
    }

    [Fact]
    public void No_sheet_to_choose_from_logs_and_starts_nothing()
    {
        var flipbook = Flipbook(0.25f);
        Assert.All(Play(flipbook, 4), i => Assert.Equal(-1, i));
        // Four frames leave a single message, so the choice is tried once and not again on later
        // frames.
        Assert.Equal(["Trying to get random element but there is no element at all"], Log.Entries.Select(e => e.Message));
    }
}
