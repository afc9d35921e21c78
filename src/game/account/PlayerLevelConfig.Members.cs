namespace Zenthra.Account;

/// <summary>One player level: the experience that fills it.</summary>
public sealed partial class PlayerLevelConfig
{
    public int id => Id;
    public int count => Count;
}
