namespace Zenthra.Battle.Foes.Configs;

/// <summary>Where a foe stands when its stage begins.</summary>
public static class FoePreparePosType
{
    public const string normal = "normal";
    public const string balance = "balance";
    public const string random = "random";
}
