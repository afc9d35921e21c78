namespace Zenthra.Systems.Rank;

/// <summary>An upload job waits in Prepare, checking its operation each period, and in Stay while a send is out.</summary>
public static class RankUploadStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
}
