namespace Zenthra.Shell.Popup.Kinds;

/// <summary>Names of unlockable systems, as the unlock table spells them.</summary>
public static class SystemTypes
{
    public const string Trial = "trial";
    public const string OfflineQuick = "offlineQuick";
    public const string Shentong = "shentong";
    public const string Friend = "friend";
    public const string DuelRank = "duelRank";
}
