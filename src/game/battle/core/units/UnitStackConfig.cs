namespace Zenthra.Battle.Core.Units;

/// <summary>What a unit pool makes when it is empty: a class name (a foe pool's category) and a foe character.</summary>
public sealed class UnitStackConfig
{
    public string? className;
    public string? character;

    public UnitStackConfig() { }

    public UnitStackConfig(string? className, string? character)
    {
        this.className = className;
        this.character = character;
    }
}
