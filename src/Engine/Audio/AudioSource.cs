namespace Engine;

/// <summary>
/// Plays a clip. Playing is tracked here on real time (pitch speeds it up), so the game and tests see
/// <see cref="IsPlaying"/> without a sound device; the host makes it heard.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>None is the default output.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts the plays; the host restarts its sound when this changes.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The volume heard: the source's times its output's.</summary>
    public float OutputVolume => Volume * (OutputGroup?.Volume ?? 1f);

    /// <summary>From the start; a source already playing starts again. A source that is not active stays silent.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        Time = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip == null) return;
        Time += seconds * MathF.Abs(Pitch);
        float length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else Stop();
    }

    protected internal override void OnActivated() => AudioSystem.Current.Sources.Add(this);

    protected internal override void OnDeactivated()
    {
        Stop();
        AudioSystem.Current.Sources.Remove(this);
    }
}
