/// <summary>What a gate changes; the names are also the gates' label texts.</summary>
public enum GateType
{
    FireRate = 0,
    Range = 1,
    Damage = 2,
    Paper = 3,
}
