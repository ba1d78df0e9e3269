using Engine;

namespace Korvel;

/// <summary>One entry of the sound bank; its place in the bank's list is its id.</summary>
public class Sound
{
    /// <summary>Set by the bank at creation.</summary>
    public byte ID;

    public AudioClip? clip;

    /// <summary>Plays through the bank's mixer group rather than the default output.</summary>
    public bool isAmplified;

    public bool isLoop;

    /// <summary>0 to 1.</summary>
    public float volume = 1f;

    /// <summary>0.1 to 3.</summary>
    public float pitch = 1f;

    /// <summary>Made by the bank at creation; none for an entry without a clip.</summary>
    public AudioSource? Source;
}
