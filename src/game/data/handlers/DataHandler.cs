using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;

namespace Zenthra.Data.Handlers;

/// <summary>
/// A module handler that also keeps the module's user-data table: loaded at login from the local
/// store, the cloud pack or the server's copy, and saved to the store or handed to the pack.
/// </summary>
public abstract class DataHandler<T> : ConfigHandler<T>, IDataHandler
    where T : DataHandler<T>, new()
{
    private static DatabaseManager store => DatabaseManager.Instance!;

    /// <summary>Where an unreadable local table is kept before the table starts afresh.</summary>
    public const string UnreadableSuffix = ".unreadable";

    protected string? _tableName;
    private Dictionary<string, object?> _userData = new();

    public string? tableName => _tableName;

    public Dictionary<string, object?> userData
    {
        get => _userData;
        protected set => _userData = value;
    }

    public Action<string, string>? packAction { get; set; }

    public bool loadedFromLocalCopy { get; private set; }

    public string? rejectedPackText { get; private set; }

    public virtual HandleDataType handleDataType => HandleDataType.Clr;

    public virtual EncryptType encryptType =>
        handleDataType == HandleDataType.Clr ? EncryptType.Private : EncryptType.None;

    public virtual EncryptType originEncryptType => EncryptType.Private;

    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        if (!isProtobuf && asset != null && EngineLog.IsEnabled(LogLevel.Debug))
            EngineLog.Debug("textAsset.text:" + asset.text);
        base.OnLoadConfig(asset);
    }

    public void ReloadUserData(
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    )
    {
        CleanCacheData();
        LoadUserData(serverUserData, packUserData);
    }

    public virtual void LoadUserData(
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    )
    {
        _userData = new Dictionary<string, object?>();
        loadedFromLocalCopy = false;
        rejectedPackText = null;
        if (_tableName != null)
        {
            if (handleDataType is HandleDataType.Svr or HandleDataType.PackToSvr)
                loadHeldByServer(_tableName, serverUserData, packUserData);
            else
                loadLocal(_tableName);
        }
        try
        {
            OnLoadUserData();
        }
        catch (Exception exception) when (isUnloadable(exception))
        {
            recoverUnloadable(exception, serverUserData, packUserData);
        }
    }

    // A value of the wrong kind in a table that reads as JSON fails its conversion.
    private static bool isUnloadable(Exception exception) =>
        exception is FormatException or InvalidCastException or OverflowException;

    // A table that reads but does not load would stop every login at the same place: it is kept
    // aside, and the module starts from the server's copy when the bad one came from the pack, else afresh.
    private void recoverUnloadable(
        Exception exception,
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    )
    {
        if (_tableName == null)
            throw new InvalidOperationException(GetType().Name + " does not load", exception);
        string table = _tableName;
        EngineLog.Error(
            "tableName "
                + table
                + " does not load ("
                + exception.Message
                + "); kept as "
                + table
                + UnreadableSuffix
        );
        store.setValue(
            table + UnreadableSuffix,
            JsonParse.SerializeObject(_userData),
            localSecret(encryptType)
        );
        SaveDamage.note();
        bool held = handleDataType is HandleDataType.Svr or HandleDataType.PackToSvr;
        if (held && packUserData != null && packUserData.TryGetValue(table, out object? packed))
        {
            rejectedPackText = ObjectConvert.toString(packed, null);
            _userData = new Dictionary<string, object?>();
            loadHeldByServer(table, serverUserData, null);
            try
            {
                OnLoadUserData();
                return;
            }
            catch (Exception again) when (isUnloadable(again))
            {
                EngineLog.Error("tableName " + table + " of the server does not load either");
            }
        }
        // Before a fresh start, the copy of a cloud table kept on this device serves (unless it was the one
        // that failed); the next upload then gives it back to the server.
        if (
            handleDataType == HandleDataType.PackToSvr
            && !loadedFromLocalCopy
            && readDeviceCopy(table) is { Count: > 0 } own
        )
        {
            _userData = own;
            try
            {
                OnLoadUserData();
                loadedFromLocalCopy = true;
                return;
            }
            catch (Exception again) when (isUnloadable(again))
            {
                EngineLog.Error("tableName " + table + " kept on this device does not load either");
            }
        }
        loadedFromLocalCopy = false;
        _userData = new Dictionary<string, object?>();
        OnLoadUserData();
        if (!held)
            SaveUserData();
    }

    private void loadLocal(string table)
    {
        var local = GetUserDataByDeserialize(table, encryptType, out bool unreadable);
        if (local != null)
        {
            _userData = local;
            return;
        }
        if (unreadable)
            keepAside(table);
        _userData = new Dictionary<string, object?>();
        SaveUserData();
    }

    // The pack holds the newest text; the server's copy serves when the pack has none it can read.
    private void loadHeldByServer(
        string table,
        Dictionary<string, object?>? serverUserData,
        Dictionary<string, object?>? packUserData
    )
    {
        if (packUserData != null && packUserData.TryGetValue(table, out object? packed))
        {
            string? packText = ObjectConvert.toString(packed, null);
            if (EngineLog.IsEnabled(LogLevel.Debug))
                EngineLog.Debug(
                    string.Format("DataHandler.packUserData.{0}.json:{1}", table, packText)
                );
            var fromPack = decodePack(packText);
            if (fromPack != null)
            {
                DictionaryConvert.addEntriesFromDictionary(_userData, fromPack);
                return;
            }
            EngineLog.Error(
                "The pack entry of "
                    + table
                    + " does not decode; kept as "
                    + table
                    + UnreadableSuffix
                    + ", taking the server's copy"
            );
            rejectedPackText = packText;
            if (!string.IsNullOrEmpty(packText))
                store.setValue(table + UnreadableSuffix, packText, null);
            SaveDamage.note();
        }
        if (DictionaryConvert.dictionaryValue(serverUserData, table, null) is { } fromServer)
            DictionaryConvert.addEntriesFromDictionary(_userData, fromServer);
        if (_userData.Count > 0 || handleDataType != HandleDataType.PackToSvr)
            return;
        // The server holds nothing of this table (a new account, or a server that lost its store): the copy kept on
        // this device serves, and goes back to the server with the next upload.
        var old = readDeviceCopy(table);
        if (old != null && old.Count > 0)
        {
            DictionaryConvert.addEntriesFromDictionary(_userData, old);
            loadedFromLocalCopy = true;
        }
    }

    // The copy of a cloud table kept on this device. Every save writes it in one form; a copy an older build left in
    // plain text (plain JSON starts with a brace, ciphertext never does) still reads.
    private Dictionary<string, object?>? readDeviceCopy(string table)
    {
        string? raw = store.getValue(table, null);
        EncryptType form =
            raw != null && raw.StartsWith('{') ? EncryptType.None : originEncryptType;
        var copy = GetUserDataByDeserialize(table, form, out bool unreadable);
        if (unreadable)
            EngineLog.Error(
                "tableName " + table + " kept on this device is unreadable: it cannot be given back"
            );
        return copy;
    }

    private Dictionary<string, object?>? decodePack(string? text)
    {
        try
        {
            return GetDictionaryByDecryptUserData(text);
        }
        catch (Exception exception)
        {
            EngineLog.Error("tableName " + _tableName + " pack text: " + exception.Message);
            return null;
        }
    }

    /// <summary>Reads a local table; unreadable is set when something is stored but does not decode to a table.</summary>
    private Dictionary<string, object?>? GetUserDataByDeserialize(
        string table,
        EncryptType encrypt,
        out bool unreadable
    )
    {
        unreadable = false;
        if (string.IsNullOrEmpty(store.getValue(table, null)))
            return null;
        try
        {
            string? text = GetUserDataTableString(table, encrypt);
            if (EngineLog.IsEnabled(LogLevel.Debug))
                EngineLog.Debug("tableName " + table + " json: " + (text?.Length ?? 0) + " chars");
            var parsed = string.IsNullOrEmpty(text)
                ? null
                : JsonParse.DeserializeObject<Dictionary<string, object?>>(text);
            unreadable = parsed == null;
            return parsed;
        }
        catch (Exception exception)
        {
            EngineLog.Error("tableName " + table + " json: unreadable, " + exception.Message);
            unreadable = true;
            return null;
        }
    }

    /// <summary>The text stored under the table, decoded with the key the encrypt value picks; null when none.</summary>
    private static string? GetUserDataTableString(string table, EncryptType encrypt) =>
        store.getValue(table, localSecret(encrypt));

    private static void SetUserDataTableByString(string table, string text, EncryptType encrypt) =>
        store.setValue(table, text, localSecret(encrypt));

    // What the device keeps under the table name is in one form: a cloud table's copy there is read back in the
    // origin form, so whatever writes it (a save by key, a dropped store) writes that form too.
    private EncryptType storedEncryptType =>
        handleDataType == HandleDataType.PackToSvr ? originEncryptType : encryptType;

    private void SetUserDataBySerialize(string table, Dictionary<string, object?> data)
    {
        string? secret = localSecret(storedEncryptType);
        if (EngineLog.IsEnabled(LogLevel.Debug))
            EngineLog.Debug("SetUserDataBySerialize.tableName:" + table);
        store.setSerializedValue(table, data, secret);
    }

    // A table bound for the server is also kept on the device, so that a server that lost it can be given it back.
    // The pack text is already what the store would hold for it, under the same key, so it is stored as it is.
    private void keepLocalCopy(string table, string packText)
    {
        if (packText.Length == 0)
            return;
        if (packSecret(encryptType) == localSecret(originEncryptType))
            store.setStoredValue(table, packText);
        else
            store.setSerializedValue(table, _userData, localSecret(originEncryptType));
    }

    // The stored text stays recoverable beside the table instead of being lost to "{}".
    private static void keepAside(string table)
    {
        string? raw = store.getValue(table, null);
        if (string.IsNullOrEmpty(raw))
            return;
        EngineLog.Error(
            "tableName " + table + " is unreadable; kept as " + table + UnreadableSuffix
        );
        store.setValue(table + UnreadableSuffix, raw, null);
        SaveDamage.note();
    }

    protected virtual void OnLoadUserData() { }

    public virtual void CleanCacheData() { }

    public virtual void SaveCacheData()
    {
        switch (handleDataType)
        {
            case HandleDataType.Clr:
            case HandleDataType.Svr:
                SaveUserData();
                break;
            case HandleDataType.PackToSvr:
                if (packAction != null && _tableName != null)
                {
                    string text = GetStringByEncrptUserData() ?? "";
                    packAction(_tableName, text);
                    keepLocalCopy(_tableName, text);
                }
                break;
        }
    }

    public virtual void SaveUserData()
    {
        if (_tableName != null)
            SetUserDataBySerialize(_tableName, _userData);
    }

    public virtual string? GetUserDataTable() =>
        _tableName == null ? null : GetUserDataTableString(_tableName, storedEncryptType);

    public void SetUserDataTable(string text)
    {
        if (_tableName != null)
            SetUserDataTableByString(_tableName, text, storedEncryptType);
    }

    public virtual string? GetStringByEncrptUserData() =>
        store.getSerializedEncryptValue(_userData, packSecret(encryptType));

    public virtual Dictionary<string, object?>? GetDictionaryByDecryptUserData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        string? plain = store.getDecryptValue(text, packSecret(encryptType));
        return string.IsNullOrEmpty(plain)
            ? null
            : JsonParse.DeserializeObject<Dictionary<string, object?>>(plain);
    }

    public virtual void DropDB()
    {
        if (_tableName == null)
            return;
        _userData = new Dictionary<string, object?>();
        SaveUserData();
    }

    public object? GetUserData(string key) => _userData.GetValueOrDefault(key);

    public string? GetUserDataString(string key) => ObjectConvert.toString(GetUserData(key), null);

    public void SetUserData(string key, object? value, bool saveData)
    {
        if (_tableName == null)
            return;
        _userData[key] = value;
        if (saveData)
            SaveUserData();
    }

    public void DelUserData(string key)
    {
        if (_tableName == null || !_userData.Remove(key))
            return;
        SaveUserData();
    }

    public virtual IEduModuleData? startByEducationData(EducationData data) => null;

    public virtual void updateByEducationData(float dt) { }

    public virtual void stopByEducationData(EducationData data) { }

    // The store's key rule: null stores plain text, the empty text means the per-user key.
    private static string? localSecret(EncryptType encrypt) =>
        encrypt switch
        {
            EncryptType.None => null,
            EncryptType.Common => ConfigFiles.configKey,
            _ => "",
        };

    // A pack text is always encrypted: with the common key for common tables, else per user.
    private static string packSecret(EncryptType encrypt) =>
        encrypt == EncryptType.Common ? ConfigFiles.configKey : "";
}
