namespace Zenthra.Systems.Rank;

/// <summary>Where one chapter record stands on its way to the server.</summary>
public static class RankChapterStatus
{
    public const int None = 0;
    public const int NeedUpload = 1;

    /// <summary>In a request whose reply has not come.</summary>
    public const int Uploading = 2;

    /// <summary>Changed again while in a request: sent once more after the reply.</summary>
    public const int UploadByNext = 3;
}
