using System;
using System.IO;
using System.Text.Json;

namespace Zenthra.Foundation;

/// <summary>
/// Who this install is to the server: the device identifier a guest logs in with, the user id it was given, and the
/// install the server gave it with the key that proves it (a login carries a proof made with the key, never the key).
/// Kept in a small file of its own beside the preferences, so that a damaged preferences file does not take the
/// player's identity with it; the server then hands the same player their saved data back.
/// </summary>
public static class GuestIdentity
{
    public const string FileName = "identity.json";

    private const string DeviceKey = "device";
    private const string UserKey = "user";
    private const string InstallKey = "install";
    private const string InstallSecretKey = "key";

    private static readonly object syncRoot = new();
    private static string? loadedFrom;
    private static string? _deviceId;
    private static string? _userId;
    private static string? _installId;
    private static string? _installKey;

    // A game started again in the same process reads the file again, as a new process would.
    static GuestIdentity() =>
        ProcessInstances.made(() =>
        {
            lock (syncRoot)
                loadedFrom = null;
        });

    /// <summary>The device identifier, or null when none was kept here yet.</summary>
    public static string? deviceId
    {
        get
        {
            lock (syncRoot)
            {
                load();
                return _deviceId;
            }
        }
        set => write(value, keepUser: true);
    }

    /// <summary>The user id the server gave this install, or null when it has none (a new guest).</summary>
    public static string? userId
    {
        get
        {
            lock (syncRoot)
            {
                load();
                return _userId;
            }
        }
        set => write(value, keepUser: false);
    }

    /// <summary>The install the server gave this device and its key; null before a server gave one.</summary>
    public static (string Id, string Key)? install
    {
        get
        {
            lock (syncRoot)
            {
                load();
                return _installId != null && _installKey != null ? (_installId, _installKey) : null;
            }
        }
    }

    /// <summary>Keeps the install the server gave; written before the user id that comes with it.</summary>
    public static void setInstall(string id, string key)
    {
        if (id.Length == 0 || key.Length == 0)
            return;
        lock (syncRoot)
        {
            load();
            if (id == _installId && key == _installKey)
                return;
            _installId = id;
            _installKey = key;
            save();
        }
    }

    private static string path => Path.Combine(AppPaths.persistentDataPath, FileName);

    // Read again whenever the save folder changed (a host, a test, another player folder).
    private static void load()
    {
        string at = path;
        if (loadedFrom == at)
            return;
        loadedFrom = at;
        _deviceId = null;
        _userId = null;
        _installId = null;
        _installKey = null;
        if (!File.Exists(at))
            return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(at));
            _deviceId = text(doc.RootElement, DeviceKey);
            _userId = text(doc.RootElement, UserKey);
            _installId = text(doc.RootElement, InstallKey);
            _installKey = text(doc.RootElement, InstallSecretKey);
        }
        catch (Exception e)
            when (e
                    is JsonException
                        or IOException
                        or InvalidOperationException
                        or UnauthorizedAccessException
            )
        {
            // The preferences still hold the identity of saves made before this file existed.
            LogUtils.Warning("The identity file is unreadable: " + e.Message);
        }
    }

    private static string? text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty(key, out JsonElement value)
        && value.ValueKind == JsonValueKind.String
        && value.GetString() is { Length: > 0 } found
            ? found
            : null;

    private static void write(string? value, bool keepUser)
    {
        string? next = string.IsNullOrEmpty(value) ? null : value;
        lock (syncRoot)
        {
            load();
            if (keepUser ? next == _deviceId : next == _userId)
                return;
            if (keepUser)
                _deviceId = next;
            else
                _userId = next;
            save();
        }
    }

    // Beside, flushed to the disk, renamed over: a crash leaves the old file or the new one.
    private static void save()
    {
        string at = path;
        string temp = at + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(at))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                using (var writer = new Utf8JsonWriter(stream))
                {
                    writer.WriteStartObject();
                    if (_deviceId != null)
                        writer.WriteString(DeviceKey, _deviceId);
                    if (_userId != null)
                        writer.WriteString(UserKey, _userId);
                    if (_installId != null && _installKey != null)
                    {
                        writer.WriteString(InstallKey, _installId);
                        writer.WriteString(InstallSecretKey, _installKey);
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, at, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Error("The identity could not be saved: " + e.Message);
        }
    }
}
