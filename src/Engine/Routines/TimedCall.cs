/*
 * Pooled record of one repeating call; TimedCallScheduler fills it, and a null Call marks it for
 * recycling.
 */
namespace Engine;

sealed class TimedCall
{
    public Component? Owner;
    public Action? Call;
    public double Due;
    public float Period;
}
