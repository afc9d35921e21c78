using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zenthra.Engine;
using Zenthra.Foundation;

namespace Zenthra.Account.Services;

/// <summary>
/// Where analytics events go on this machine: one JSON line each in a local log, which keeps its newest half megabyte
/// (and one older file) and is never sent anywhere.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.log";
    public const long MaxBytes = 512 * 1024;

    private static readonly object gate = new();

    /// <summary>The log's folder; the save folder's "logs" unless a host or test points it elsewhere.</summary>
    public static string? folder { get; set; }

    /// <summary>The seconds of the server clock to stamp events with; the device clock until set.</summary>
    public static Func<long> clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static string path =>
        Path.Combine(folder ?? Path.Combine(AppPaths.persistentDataPath, "logs"), FileName);

    public static void write(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        string line = format(name, parameters);
        lock (gate)
        {
            try
            {
                string file = path;
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var info = new FileInfo(file);
                if (info.Exists && info.Length + line.Length > MaxBytes)
                    File.Move(file, file + ".1", overwrite: true);
                File.AppendAllText(file, line, Encoding.UTF8);
            }
            catch (IOException error)
            {
                // Analytics never stop the game; the event is lost and the reason logged.
                EngineLog.Warning("analytics: " + error.Message);
            }
        }
    }

    private static string format(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        using var buffer = new MemoryStream();
        // Readable Chinese in the file; it is never embedded in a page.
        using (
            var json = new Utf8JsonWriter(
                buffer,
                new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
            )
        )
        {
            json.WriteStartObject();
            json.WriteNumber("t", clock());
            json.WriteString("event", name);
            json.WriteStartObject("ps");
            foreach (var pair in parameters)
            {
                switch (pair.Value)
                {
                    case null:
                        json.WriteNull(pair.Key);
                        break;
                    case bool flag:
                        json.WriteBoolean(pair.Key, flag);
                        break;
                    case int or long or float or double:
                        json.WriteNumber(
                            pair.Key,
                            Convert.ToDouble(
                                pair.Value,
                                System.Globalization.CultureInfo.InvariantCulture
                            )
                        );
                        break;
                    default:
                        json.WriteString(
                            pair.Key,
                            Convert.ToString(
                                pair.Value,
                                System.Globalization.CultureInfo.InvariantCulture
                            )
                        );
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
