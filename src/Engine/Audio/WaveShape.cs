/*
 * Picks the formula by which ClipSynth turns a tone's phase into samples.
 */
namespace Engine;

public enum WaveShape
{
    Sine,
    Square,
    Triangle,
    Saw,
}
