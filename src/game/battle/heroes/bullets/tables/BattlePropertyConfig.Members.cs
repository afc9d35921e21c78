namespace Zenthra.Battle.Heroes;

/// <summary>One named battle property: its starting value and how its sources combine.</summary>
public sealed partial class BattlePropertyConfig
{
    public int id => Id;
    public string key => Key;
    public double baseValue => BaseValue;

    /// <summary>The combination mode: Add 5, Mul 6, Max 9, MinusMul 13.</summary>
    public int calculate => Calculate;
}
