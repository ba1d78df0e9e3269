using System.Collections;
using Engine;

namespace Korvel;

/// <summary>
/// The sound bank: one audio source per entry, played by id, and haptic pulses at most one per 0.1 s; requests in
/// between are dropped.
/// </summary>
public class AudioManager : Component
{
    const float VibrationPeriod = 0.1f;
    const int MaxSounds = byte.MaxValue;

    /// <summary>Output of the amplified sounds.</summary>
    public AudioMixerGroup? mixer { private get; init; }

    /// <summary>In the order of the sound ids.</summary>
    public Sound[] sounds { private get; init; } = [];

    /// <summary>Alternative clips for <see cref="PlayImpact"/>.</summary>
    public AudioClip[] impactClips { private get; init; } = [];

    bool vibReady;
    bool audioReady;
    float clipTime;

    protected override void OnCreated()
    {
        GenerateAudioSource();
        StartRoutine(CheckVib());
        StartRoutine(CheckAudio());
    }

    void GenerateAudioSource()
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            var sound = sounds[i];
            if (i >= MaxSounds)
            {
                Log.Error($"The sound bank holds {sounds.Length} sounds; ids are bytes, so those from {MaxSounds} on are skipped");
                return;
            }
            sound.ID = (byte)i;
            if (sound.clip == null)
            {
                Log.Error($"Sound {i} of the sound bank has no clip; it is skipped");
                continue;
            }
            var holder = new SceneObject(sound.clip.Name);
            holder.Transform.SetParent(Transform, keepWorldPose: true);
            sound.Source = holder.Add(new AudioSource
            {
                Clip = sound.clip,
                Volume = sound.volume,
                Pitch = sound.pitch,
                Loop = sound.isLoop,
                OutputGroup = sound.isAmplified ? mixer : null,
            });
        }
    }

    /// <summary>Plays the sound of that id from its start; one still playing starts again.</summary>
    public void Play(byte id) => Find(id)?.Source?.Play();

    /// <summary>One light haptic tick, unless one played less than about 0.1 s ago.</summary>
    public void Vibrate()
    {
        if (!vibReady) return;
        vibReady = false;
        Haptics.Play(HapticPattern.Selection);
    }

    internal AudioSource? GetAudioSource(byte id) => Find(id)?.Source;

    internal void PitchPlay(byte id)
    {
        if (GetAudioSource(id) is not { } source) return;
        source.Play();
        source.Pitch = GameRandom.Range(1f, 1f);
    }

    /// <summary>Plays through the sound throttle, then gives the source a random impact clip for its next play.</summary>
    internal void PlayImpact(byte id)
    {
        if (GetAudioSource(id) is not { } source) return;
        PlayAudio(source);
        source.Clip = impactClips.Random();
    }

    internal void Stop(byte id) => GetAudioSource(id)?.Stop();

    void PlayAudio(AudioSource source)
    {
        if (!audioReady) return;
        audioReady = false;
        clipTime = source.Clip?.Length ?? 0f;
        source.Play();
    }

    Sound? Find(byte id)
    {
        foreach (var sound in sounds)
            if (sound.ID == id) return sound;
        return null;
    }

    IEnumerator CheckVib()
    {
        var pulsed = new WaitUntil(() => !vibReady);
        var period = VibrationPeriod.WaitFor();
        while (true)
        {
            yield return pulsed;
            yield return period;
            vibReady = true;
        }
    }

    IEnumerator CheckAudio()
    {
        var played = new WaitUntil(() => !audioReady);
        while (true)
        {
            yield return played;
            yield return clipTime.WaitFor();
            audioReady = true;
        }
    }
}
