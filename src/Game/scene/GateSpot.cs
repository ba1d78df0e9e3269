namespace Korvel.Scenes;

/// <summary>
/// A gate on a level's track: its kind, where it stands, the value it starts with and what each axe hit adds. The
/// value shows with as many decimals as the step has.
/// </summary>
public readonly record struct GateSpot(GateType Type, float X, float Z, float Amount, float Adder)
{
    public string Format => Adder == MathF.Floor(Adder) ? "0" : "0.0";
}
