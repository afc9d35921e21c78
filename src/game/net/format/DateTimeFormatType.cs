namespace Zenthra.Net.Format;

/// <summary>How the amounts of a duration are written.</summary>
public enum DateTimeFormatType
{
    /// <summary>"1D2H": each non-zero amount with its unit name.</summary>
    Normal = 0,

    /// <summary>"1D 2H".</summary>
    Space = 1,

    /// <summary>"1:2": non-zero amounts only.</summary>
    Colon = 2,

    /// <summary>"01:02:05": the first slots, zeros included, two digits each.</summary>
    Clock = 3,
}
