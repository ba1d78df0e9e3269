using Raylib_cs;

namespace Engine.Raylib;

/// <summary>What one audio source plays through: its own alias of the clip's sound, and the play it last started.</summary>
sealed class AudioVoice(AudioClip clip, Sound alias)
{
    public AudioClip Clip { get; } = clip;

    public Sound Alias { get; } = alias;

    public int Plays { get; set; }
}
