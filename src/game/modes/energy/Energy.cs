namespace Zenthra.Modes;

/// <summary>The energy kinds the code addresses by id; any other id of the table behaves the same way.</summary>
public static class Energy
{
    public const int NormalEnergy = 1;
    public const int QuickEnergy = 2;
    public const int QuickAdsEnergy = 3;
    public const int CoinEnergy = 4;
    public const int EndlessEnergy = 5;
    public const int PvpEnergy = 6;
    public const int DuelEnergy = 7;
}
