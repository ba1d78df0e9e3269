namespace Engine;

sealed class TimedCall
{
    public Component? Owner;
    public Action? Call;
    public float Due;
    public float Period;
}
