namespace Engine;

/// <summary>Where a layer of one animator is: its state, seconds played in it, and its weight.</summary>
struct LayerPlayback
{
    public int State;
    public float Time;
    public float Weight;
    /// <summary>The state has just been entered: its time 0 has not been played, so events at 0 are still due.</summary>
    public bool Fresh;
}
