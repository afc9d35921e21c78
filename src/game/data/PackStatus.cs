namespace Zenthra.Data;

/// <summary>States of the cloud pack upload.</summary>
public static class PackStatus
{
    public const int None = 0;

    /// <summary>The delay before the upload is running.</summary>
    public const int Start = 1;

    /// <summary>An upload is in flight.</summary>
    public const int Stay = 2;

    /// <summary>Passing: becomes None at once.</summary>
    public const int Stop = 3;
}
