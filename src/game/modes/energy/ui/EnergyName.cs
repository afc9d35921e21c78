namespace Zenthra.UI.EnergyAddUI;

/// <summary>What the top-up window calls an energy kind.</summary>
public static class EnergyName
{
    public static string GetName(int id) =>
        id switch
        {
            Zenthra.Modes.Energy.NormalEnergy => "能量",
            Zenthra.Modes.Energy.EndlessEnergy => "入场券",
            _ => "",
        };
}
