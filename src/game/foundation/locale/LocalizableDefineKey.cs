namespace Zenthra.Foundation.Locale;

/// <summary>Key templates of the string tables.</summary>
public static class LocalizableDefineKey
{
    /// <summary>The key of a server error message; the error code goes in {0}.</summary>
    public const string ServerErrorKey = "ServerErrorKey{0}";
}
