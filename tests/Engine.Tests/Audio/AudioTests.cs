/*
 * Checks audio sources, mixer groups, the sound library and the haptics recorder against the
 * engine's clock. Each test starts from a reset runtime and an empty log, advances time with For
 * and then reads play positions, play counts or recorded pulses. The durations are binary
 * fractions such as 0.125 and 0.0625, so that times can be compared for exact equality.
 */
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Audio;

public class AudioTests
{
    readonly Runtime runtime = Runtime.Reset();

    public AudioTests() => Log.Clear();

    /// <summary>
    /// Makes a silent clip of 1000 samples a second, so 0.25 s becomes 250 zeros.
    /// </summary>
    static AudioClip Clip(float seconds) => new("beep", 1000, new float[(int)(seconds * 1000)]);

    [Fact]
    public void A_source_plays_from_the_start_restarts_when_played_again_and_stops_at_the_clip_end()
    {
        var source = new SceneObject("s").Add(new AudioSource { Clip = Clip(0.5f) });
        source.Play();
        For(0.125f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.125f, source.Time);

        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, source.PlayCount);

        // Counted from the second Play, this runs past the clip's 0.5 s.
        For(0.625f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_speeds_playing_up_and_a_looping_source_goes_round()
    {
        var fast = new SceneObject("fast").Add(new AudioSource { Clip = Clip(0.5f), Pitch = 2f });
        var loop = new SceneObject("loop").Add(new AudioSource { Clip = Clip(0.25f), Loop = true });
        fast.Play();
        loop.Play();
        // At double pitch the 0.5 s clip is over after 0.25 s. The looping 0.25 s clip has gone
        // round once and stands at 0.3125 - 0.25 = 0.0625.
        For(0.3125f);

        Assert.False(fast.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.0625f, loop.Time);
    }

    [Fact]
    public void A_hidden_source_stops_and_stays_silent_until_shown()
    {
        var obj = new SceneObject("s");
        var source = obj.Add(new AudioSource { Clip = Clip(1f) });
        source.Play();
        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing while hidden is ignored rather than put off, so the play count stays at 1.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void An_output_group_scales_what_is_heard()
    {
        var loud = new AudioMixerGroup { Volume = 2f };
        var source = new SceneObject("s").Add(new AudioSource { Volume = 0.4f, OutputGroup = loud });
        Assert.Equal(0.8f, source.OutputVolume, 5);
        // Without a group the source's own volume is heard unscaled.
        Assert.Equal(0.4f, new AudioSource { Volume = 0.4f }.OutputVolume, 5);
    }

    [Fact]
    public void The_library_makes_the_ten_sounds_once_each_and_names_an_unknown_one()
    {
        Assert.Equal(10, SoundLibrary.Names.Count);
        foreach (var name in SoundLibrary.Names)
        {
            var clip = SoundLibrary.Get(name)!;
            Assert.Equal(name, clip.Name);
            Assert.InRange(clip.Length, 0.05f, 1f);
            // At least one sample must be loud enough to hear, which rules out a clip of silence.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.05f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // A second request returns the same instance, so the sound is not made again.
            Assert.Same(clip, SoundLibrary.Get(name));
        }
        Assert.Equal(0, Log.Count(LogLevel.Error));

        Assert.Null(SoundLibrary.Get("Trumpet"));
        Assert.Contains("'Trumpet'", Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void Haptic_pulses_are_recorded_with_their_time()
    {
        For(0.125f);
        Haptics.Play(HapticPattern.Selection);
        // Two equal pulses in the same frame are kept as two entries, not merged.
        Haptics.Play(HapticPattern.Selection);

        var recorder = HapticsRecorder.Current;
        Assert.Equal(2, recorder.Count);
        Assert.Equal(new HapticPulse(HapticPattern.Selection, 0.125f), recorder.Recent.First());
    }
}
