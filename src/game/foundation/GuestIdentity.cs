using System;
using System.IO;
using System.Text.Json;

namespace Zenthra.Foundation;

/// <summary>
/// Who this install is to the server: the device identifier a guest logs in with and the user id it was given. Kept in
/// a small file of its own beside the preferences, so that a damaged preferences file does not take the player's
/// identity with it; the server then hands the same player their saved data back.
/// </summary>
public static class GuestIdentity
{
    public const string FileName = "identity.json";

    private const string DeviceKey = "device";
    private const string UserKey = "user";

    private static readonly object syncRoot = new();
    private static string? loadedFrom;
    private static string? _deviceId;
    private static string? _userId;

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
        if (!File.Exists(at))
            return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(at));
            _deviceId = text(doc.RootElement, DeviceKey);
            _userId = text(doc.RootElement, UserKey);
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
