namespace Zenthra.Battle.Core.Units;

/// <summary>A small in-out record that battle checks and their hooks fill and read.</summary>
public class UnitParameters
{
    public int source;
    public double count;
    public double rate;
    public bool result;
    public double originRate;
}
