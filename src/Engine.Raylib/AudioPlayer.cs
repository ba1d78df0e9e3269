/*
 * Compares the state of each audio source with what its voice last did, once a frame, and issues
 * the Raylib calls that close the gap. Update first runs Sync on the sources, which creates voices
 * on demand and starts, stops or loops them, then drops voices whose source went inactive or
 * changed clip. SoundOf converts and uploads a clip the first time it is needed. Sounds stay
 * loaded until Dispose, after which Update must not be called.
 */
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Makes the runtime's audio sources heard: each clip is uploaded once, each source plays through its own alias
/// of it. Without an audio device it says so once and does nothing.
/// </summary>
sealed unsafe class AudioPlayer : IDisposable
{
    readonly bool ready;
    /// <summary>
    /// Keyed by identity: two clip objects with equal samples are uploaded separately.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, AudioVoice> voices = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled while walking the voices and emptied after the removal, so one list serves every
    /// frame.
    /// </summary>
    readonly List<AudioSource> gone = new();

    public AudioPlayer()
    {
        // A missing device is expected on servers; keep the library's own warnings about it out of the log.
        R.SetTraceLogLevel(TraceLogLevel.None);
        R.InitAudioDevice();
        ready = R.IsAudioDeviceReady();
        R.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready) Log.Info("No audio device: the game runs silent.");
    }

    /// <summary>After the frame: starts, restarts and stops sounds as the sources say.</summary>
    public void Update()
    {
        if (!ready || !Runtime.Current.HasSystem<AudioSystem>()) return;
        var sources = AudioSystem.Current.Sources;
        for (int i = 0; i < sources.Count; i++) Sync(sources[i]);
        foreach (var (source, voice) in voices)
            if (!source.IsActiveAndEnabled || source.Clip != voice.Clip) gone.Add(source);
        foreach (var source in gone)
        {
            var alias = voices[source].Alias;
            R.StopSound(alias);
            R.UnloadSoundAlias(alias);
            voices.Remove(source);
        }
        gone.Clear();
    }

    void Sync(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            if (!source.IsPlaying || source.Clip is not AudioClip clip) return;
            // A new voice has Plays at 0, so a source with PlayCount 1 counts as changed below and
            // starts at once.
            voices[source] = voice = new AudioVoice(clip, R.LoadSoundAlias(SoundOf(clip)));
        }
        // The old voice is dropped later in this Update; the new clip gets its own in the next
        // one.
        if (source.Clip != voice.Clip) return;
        var alias = voice.Alias;
        R.SetSoundVolume(alias, source.OutputVolume);
        R.SetSoundPitch(alias, MathF.Max(0.01f, source.Pitch));
        // A changed count means Play was asked for again, so the sound restarts even when still
        // running. With equal counts, a stopped source is silenced and a looping one started again
        // once its sound has run out.
        if (voice.Plays != source.PlayCount)
        {
            voice.Plays = source.PlayCount;
            R.StopSound(alias);
            if (source.IsPlaying) R.PlaySound(alias);
        }
        else if (!source.IsPlaying && R.IsSoundPlaying(alias)) R.StopSound(alias);
        else if (source.IsPlaying && source.Loop && !R.IsSoundPlaying(alias)) R.PlaySound(alias);
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        // Clamping first keeps loud samples from overflowing 16 bits: 1.5 becomes 32767, and 0.5
        // becomes 16383.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        // The array must stay put while Raylib reads it through the pointer.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = R.LoadSoundFromWave(wave);
        }
        return sounds[clip] = sound;
    }

    public void Dispose()
    {
        if (!ready) return;
        // Aliases play from their sound's sample data, so they go before the sounds, and the
        // device closes last.
        foreach (var voice in voices.Values)
        {
            R.StopSound(voice.Alias);
            R.UnloadSoundAlias(voice.Alias);
        }
        foreach (var sound in sounds.Values) R.UnloadSound(sound);
        voices.Clear();
        sounds.Clear();
        R.CloseAudioDevice();
    }
}
