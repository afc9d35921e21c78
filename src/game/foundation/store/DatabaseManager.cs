using System;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Protocol.Keys;
using Zenthra.Protocol.Settings;

namespace Zenthra.Foundation.Store;

/// <summary>
/// The local store every module saves its table in: a preferences back end, values encrypted by the caller's secret
/// (none, a given key, or the empty text for the per-user key derived at login).
/// </summary>
public sealed class DatabaseManager : Singleton<DatabaseManager>
{
    private string? _secret;
    private DatabaseAccess? _db;

    public DatabaseManager() => XdMdm = ZenthraSettings.Current.MixingText;

    /// <summary>The mixing text of the per-user key (a setting).</summary>
    public string XdMdm { get; }

    /// <summary>The common key of tables of the common kind (a setting).</summary>
    public static string commonKey => ZenthraSettings.Current.CommonKey;

    public bool hasSecret => _secret != null;

    private DatabaseAccess db =>
        _db ?? throw new InvalidOperationException("The store is not set up.");

    /// <summary>Uses another back end, before any table is read (a test, or a host that wants SQLite).</summary>
    public void useBackEnd(DatabaseAccess access) => _db = access;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (isInstance)
            _db ??= new DatabaseAccess(DBType.PlayerPrefs);
    }

    protected override void Update() => _db?.update(Time.DeltaTime);

    protected override void OnFocus(bool focused)
    {
        LogUtils.Debug("DatabaseManager OnApplicationFocus " + (focused ? "True" : "False"));
        if (!focused)
            saveDB();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isInstance)
            _db?.closeDB();
    }

    public void registerKey(string[] keys)
    {
        db.registerKey(keys);
        db.openDB();
    }

    /// <summary>Adopts the user id: tables of the private kind are read and written under its key from now on.</summary>
    public void setSecretSourceKey(string userId) => _secret = genSecret(userId);

    public string genSecret(string sourceKey) => UserKey.Derive(XdMdm, sourceKey);

    public string? getValue(string key, string? secret) =>
        getDecryptValue(db.getValue(key), secret);

    public void setValue(string key, string value, string? secret) =>
        db.setValue(key, getEncryptValue(value, secret));

    /// <summary>Stores text already in its stored form (made by <see cref="getEncryptValue"/> or its like).</summary>
    public void setStoredValue(string key, string stored) => db.setValue(key, stored);

    /// <summary>Null or empty stored text reads as null (a table never saved).</summary>
    public string? getDecryptValue(string? value, string? secret)
    {
        if (string.IsNullOrEmpty(value))
            return null;
        return secret == null ? value : XXTEA.Decrypt(value, KeyFor(secret));
    }

    public string getEncryptValue(string value, string? secret) =>
        secret == null ? value : XXTEA.Encrypt(value, KeyFor(secret));

    /// <summary>What <see cref="getEncryptValue"/> makes of the value's JSON text.</summary>
    public string getSerializedEncryptValue(object? value, string? secret) =>
        secret == null
            ? JsonParse.SerializeObject(value)
            : JsonParse.SerializeEncrypted(value, KeyFor(secret));

    /// <summary>Stores the value's JSON text under the key, as <see cref="setValue"/> would.</summary>
    public void setSerializedValue(string key, object? value, string? secret) =>
        db.setValue(key, getSerializedEncryptValue(value, secret));

    public void dropDB() => db.dropDB();

    public void clearDB() => db.clearDB();

    public void saveDB() => db.saveDB();

    private string KeyFor(string secret) =>
        secret.Length > 0
            ? secret
            : _secret
                ?? throw new InvalidOperationException(
                    "No user id has been adopted: the private key is not set."
                );
}
