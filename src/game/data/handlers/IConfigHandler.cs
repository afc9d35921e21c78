namespace Zenthra.Data.Handlers;

/// <summary>What the registry and the loading steps drive on a handler with a config table.</summary>
public interface IConfigHandler
{
    bool loadAsync { get; set; }
    bool configLoaded { get; set; }

    /// <summary>Why the latest load gave no usable table (a missing, empty or corrupt file); null when it did.</summary>
    string? configError { get; }

    void LoadConfig();
    void ChangeLanguage();
    void RemoveDelegate();
    string? configRelativeURL1 { get; }
    string? configRelativeURL2 { get; }
}
