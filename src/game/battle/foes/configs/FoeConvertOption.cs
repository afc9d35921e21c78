namespace Zenthra.Battle.Foes.Configs;

/// <summary>The conditions that move a foe to its next stage, as flags.</summary>
public static class FoeConvertOption
{
    public const int None = 1;
    public const int Health = 2;
    public const int Time = 4;
}
