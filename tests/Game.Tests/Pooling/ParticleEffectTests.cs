/*
 * Covers pooled particle effects: their timed return to the pool, and PlayEmoji, which picks an
 * effect from the "Positive" or "Negative" category by its flag. Each test builds its own pool
 * through PoolFixture, which also resets the runtime and clears the log, so settings such as the
 * time scale come after Build.
 */
using Engine;
using static Korvel.Tests.Pooling.PoolFixture;
using static Korvel.Tests.TestLog;

namespace Korvel.Tests.Pooling;

public class ParticleEffectTests
{
    [Fact]
    public void An_effect_goes_back_after_its_duration_on_unscaled_time_and_plays_afresh_when_taken_again()
    {
        var manager = Build(Category("ParticleEffects", Effect("Paper_VFX", duration: 2f)));
        // With scaled time frozen, only a timer on unscaled time can bring the effect back.
        Time.TimeScale = 0f;
        var effect = (ParticleEffect)manager.GetFromPool("Paper_VFX")!;
        effect.Transform.Position = new Vector3(1, 2, 3);

        FrameCall.Next(effect.PlayParticle);
        Assert.True(effect.effect.IsPlaying);
        // Stops just short of the 2 second duration; the next 0.06 seconds carry it past.
        FrameCall.Run(1.96f);
        Assert.True(effect.SceneObject.ActiveSelf);
        FrameCall.Run(0.06f);

        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.False(effect.effect.IsPlaying);
        Assert.Same(effect, manager.GetFromPool("Paper_VFX"));
        Assert.True(effect.SceneObject.ActiveSelf);
        // Taking it again keeps the place it was last given, so a caller must position the effect
        // itself.
        Assert.Equal(new Vector3(1, 2, 3), effect.Transform.Position);
        effect.PlayParticle();
        Assert.True(effect.effect.IsPlaying);
    }

    [Fact]
    public void An_emoji_plays_a_random_effect_of_its_category_at_a_local_point_of_its_parent()
    {
        GameRandom.Seed(3);
        var manager = Build(
            Category("Positive", Effect("EmojiCool"), Effect("EmojiHappy")),
            Category("Negative", Effect("EmojiMad")));
        var head = new SceneObject("Head");
        head.Transform.Position = new Vector3(0, 2, 5);

        manager.PlayEmoji(false, new Vector3(0, 1, 0), head.Transform);
        manager.PlayEmoji(true, Vector3.Zero, head.Transform);

        Assert.Equal(2, head.Transform.ChildCount);
        var mad = head.Transform.GetChild(0).SceneObject.GetComponent<ParticleEffect>()!;
        Assert.Equal("EmojiMad", mad.SceneObject.Name);
        // The offset is local to the head: (0, 1, 0) added to its (0, 2, 5).
        Assert.Equal(new Vector3(0, 3, 5), mad.Transform.Position);
        Assert.True(mad.effect.IsPlaying);
        // Either Positive effect satisfies this, so the test does not hang on which one the seed
        // picks.
        Assert.StartsWith("Emoji", head.Transform.GetChild(1).SceneObject.Name);
        Assert.Empty(Errors());
    }

    [Fact]
    public void An_emoji_of_a_missing_or_empty_category_plays_nothing_and_says_why()
    {
        // "Positive" exists without templates and "Negative" is absent, so the two calls reach
        // different errors, listed in call order.
        var manager = Build(Category("Positive"));
        var head = new SceneObject("Head");

        manager.PlayEmoji(true, Vector3.Zero, head.Transform);
        manager.PlayEmoji(false, Vector3.Zero, head.Transform);

        Assert.Equal(0, head.Transform.ChildCount);
        Assert.Equal(["Trying to get random element but there is no element at all", "No pool category is named 'Negative'"], Errors());
    }
}
