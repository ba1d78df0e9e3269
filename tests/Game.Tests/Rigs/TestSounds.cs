using Engine;

namespace Korvel.Tests;

static class TestSounds
{
    /// <summary>A sound bank of ten short clips, one for each sound id the game plays.</summary>
    public static Sound[] Bank()
    {
        var sounds = new Sound[10];
        for (int i = 0; i < sounds.Length; i++) sounds[i] = new Sound { clip = new AudioClip("clip" + i, 100, new float[10]) };
        return sounds;
    }
}
