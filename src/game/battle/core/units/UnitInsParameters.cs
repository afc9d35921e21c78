namespace Zenthra.Battle.Core.Units;

/// <summary>What an instance record starts from: health (a negative current health means full) and attack.</summary>
public class UnitInsParameters
{
    public double maxHealth;
    public double healthRate = 1;
    public double currHealth = -1;
    public double attack;
}
