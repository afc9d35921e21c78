using System;
using System.Collections.Generic;

namespace Zenthra.Data.Handlers;

/// <summary>What the registry and the central game state drive on a handler with a user-data table.</summary>
public interface IDataHandler
{
    void LoadUserData(
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    );
    void ReloadUserData(
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    );
    void CleanCacheData();
    void SaveCacheData();
    string? GetUserDataTable();
    void SetUserDataTable(string text);
    string? GetStringByEncrptUserData();
    Dictionary<string, object?>? GetDictionaryByDecryptUserData(string? text);
    void DropDB();
    HandleDataType handleDataType { get; }
    string? tableName { get; }

    /// <summary>Receives the table name and pack text of a PackToSvr module on every save.</summary>
    Action<string, string>? packAction { get; set; }

    /// <summary>
    /// Set by a load that found nothing of a PackToSvr table on the server or in the pack and took the copy kept on
    /// this device: the server has to be given that table again.
    /// </summary>
    bool loadedFromLocalCopy => false;

    /// <summary>
    /// The pack's text of this table when the last load could not use it (it did not decode, or held a value the
    /// module could not load) and took the server's copy instead; null when the pack's text served or there was none.
    /// The text is kept aside by the handler and must not go up with the next upload.
    /// </summary>
    string? rejectedPackText => null;

    IEduModuleData? startByEducationData(EducationData data);
    void updateByEducationData(float dt);
    void stopByEducationData(EducationData data);
}
