/*
 * Tests the AudioManager's sound bank and its limits on haptic pulses and impact sounds. The
 * constructor prepares a fresh world and an empty log, and Bank builds a manager from a list of
 * sounds. Building assigns ids and sources to those same Sound objects, so tests keep the array
 * and read the results from it afterwards. Run moves the clock in steps of 0.01 s, fine enough to
 * probe both sides of a time limit.
 */
using Engine;

namespace Korvel.Tests.Services;

public class AudioManagerTests
{
    static readonly AudioMixerGroup Mixer = new() { Name = "Loud", Volume = 2f };

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one. Errors and pulses
    /// are compared with absolute counts and must start from zero.
    /// </summary>
    public AudioManagerTests()
    {
        Runtime.Reset();
        Log.Echo = false;
        Log.Clear();
    }

    /// <summary>
    /// Length is samples over rate: 0.5 s becomes 50 samples at 100 a second. The impact test
    /// depends on these lengths.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 0.5f) => new(name, 100, new float[(int)(seconds * 100)]);

    static AudioManager Bank(params Sound[] sounds)
    {
        AudioManager bank = null!;
        Runtime.Current.BuildScene(() => bank = new SceneObject("Audio").Add(new AudioManager
        {
            mixer = Mixer,
            sounds = sounds,
            impactClips = [Clip("impact", 0.3f)],
        }));
        return bank;
    }

    static Sound[] Ten() => Enumerable.Range(0, 10).Select(i => new Sound { clip = Clip("clip" + i) }).ToArray();

    static int Pulses => HapticsRecorder.Current.Count;

    static void Run(float seconds)
    {
        // The small tolerance keeps float error in the summed time from adding a frame when t ends
        // just below the target.
        for (float t = 0; t < seconds - 1e-4f; t += 0.01f) Runtime.Current.Step(0.01f);
    }

    [Theory]
    [InlineData(new float[] { 0f }, 1)]
    [InlineData(new float[] { 0.05f }, 1)]
    [InlineData(new float[] { 0.09f }, 1)]
    [InlineData(new float[] { 0.15f }, 2)]
    [InlineData(new float[] { 0.05f, 0.15f }, 2)]
    [InlineData(new float[] { 0.15f, 0.2f, 0.3f }, 3)]
    [InlineData(new float[] { 0.15f, 0.3f, 0.45f }, 4)]
    public void At_most_one_pulse_per_tenth_of_a_second(float[] after, int pulses)
    {
        var bank = Bank(Ten());
        // The limit also holds at the start of the world's time, so without this lead the opening
        // pulse could be dropped.
        Run(0.2f);
        bank.Vibrate();
        bank.Vibrate();
        float at = 0;
        // Times count from the first pulse. With 0.15, 0.2 and 0.3 the pulse at 0.15 passes, 0.2
        // is dropped as 0.05 s later, and 0.3 passes, being 0.15 s after the last one felt: three
        // in all.
        foreach (float t in after)
        {
            Run(t - at);
            at = t;
            bank.Vibrate();
        }
        Assert.Equal(pulses, Pulses);
    }

    [Fact]
    public void A_pulse_in_the_first_frame_is_dropped()
    {
        var bank = Bank(Ten());
        Runtime.Current.Step(0.016f);
        bank.Vibrate();
        Assert.Equal(0, Pulses);
        Run(0.12f);
        bank.Vibrate();
        Assert.Equal(1, Pulses);
    }

    [Fact]
    public void Ten_entries_get_ids_in_list_order_with_a_source_each()
    {
        var sounds = Ten();
        sounds[4].isAmplified = true;
        sounds[7].isLoop = true;
        sounds[7].volume = 0.25f;
        sounds[7].pitch = 2f;
        var bank = Bank(sounds);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (byte)i), sounds.Select(s => s.ID));
        Assert.All(sounds, s => Assert.Equal(s.clip!.Name, s.Source!.SceneObject.Name));
        Assert.All(sounds, s => Assert.Same(bank.Transform, s.Source!.Transform.Parent));
        Assert.Same(Mixer, sounds[4].Source!.OutputGroup);
        Assert.Null(sounds[3].Source!.OutputGroup);
        Assert.Equal((true, 0.25f, 2f), (sounds[7].Source!.Loop, sounds[7].Source!.Volume, sounds[7].Source!.Pitch));
    }

    [Fact]
    public void Playing_an_id_twice_restarts_its_one_source()
    {
        var sounds = Ten();
        var bank = Bank(sounds);
        bank.Play(SoundConstants.Clip_Paper);
        Run(0.1f);
        bank.Play(SoundConstants.Clip_Paper);
        var source = sounds[SoundConstants.Clip_Paper].Source!;
        Assert.Equal((true, 2, 0f), (source.IsPlaying, source.PlayCount, source.Time));
        Assert.All(sounds.Where(s => s.ID != SoundConstants.Clip_Paper), s => Assert.False(s.Source!.IsPlaying));
        // No entry has id 200; the call passes as long as it throws nothing.
        bank.Play(200);
    }

    [Fact]
    public void An_entry_without_a_clip_is_skipped_with_one_error_and_the_rest_works()
    {
        var sounds = Ten();
        sounds[2].clip = null;
        var bank = Bank(sounds);
        Assert.Equal(1, Log.Count(LogLevel.Error));
        Assert.Null(sounds[2].Source);
        Assert.Equal(9, bank.Transform.ChildCount);
        // Ids follow the list position, so the skipped entry leaves a gap and later sounds still
        // match their constants.
        Assert.Equal((byte)9, sounds[9].ID);

        bank.Play(2);
        bank.Play(9);
        Assert.True(sounds[9].Source!.IsPlaying);
        Run(0.2f);
        bank.Vibrate();
        Assert.Equal(1, Pulses);
        bank.PlayImpact(3);
        Assert.True(sounds[3].Source!.IsPlaying);
    }

    [Fact]
    public void Impact_sounds_wait_for_the_last_one_to_end_and_then_take_an_impact_clip()
    {
        var sounds = Ten();
        var bank = Bank(sounds);
        Run(0.05f);
        var source = sounds[1].Source!;
        bank.PlayImpact(1);
        Assert.Equal((1, "impact"), (source.PlayCount, source.Clip!.Name));
        // The first wait ends between 0.45 s (refused) and 0.55 s (played), in line with the
        // entry's own 0.5 s clip. The second ends between 0.1 and 0.4 s, in line with the 0.3 s
        // impact clip.
        Run(0.45f);
        bank.PlayImpact(1);
        Assert.Equal(1, source.PlayCount);
        Run(0.1f);
        bank.PlayImpact(1);
        Assert.Equal(2, source.PlayCount);
        Run(0.1f);
        bank.PlayImpact(1);
        Assert.Equal(2, source.PlayCount);
        Run(0.3f);
        bank.PlayImpact(1);
        Assert.Equal(3, source.PlayCount);
    }

    [Fact]
    public void A_bank_beyond_the_byte_ids_keeps_the_first_255_with_one_error()
    {
        var sounds = Enumerable.Range(0, 257).Select(i => new Sound { clip = Clip("clip" + i, 0.1f) }).ToArray();
        var bank = Bank(sounds);
        // Ids 0 to 254 get a source; the last two of the 257 entries get none and share a single
        // error.
        Assert.Equal(255, bank.Transform.ChildCount);
        Assert.Equal(1, Log.Count(LogLevel.Error));
        bank.Play(254);
        Assert.True(sounds[254].Source!.IsPlaying);
        Assert.Null(sounds[255].Source);
    }
}
