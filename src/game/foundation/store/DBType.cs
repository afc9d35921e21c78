namespace Zenthra.Foundation.Store;

/// <summary>The back end of the local store.</summary>
public enum DBType
{
    PlayerPrefs = 0,
    Sqlite = 1,

    /// <summary>Declared only; selects no back end.</summary>
    Serialization = 2,
}
