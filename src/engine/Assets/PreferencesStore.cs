using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Zenthra.Engine.Assets;

/// <summary>
/// A string store kept in one JSON file. <see cref="Save"/> may be called thirty times a second: it only marks the
/// store, and the engine writes it at most every <see cref="MinimumInterval"/> seconds of real time, and at once on
/// <see cref="Flush"/> (focus lost, quit). A write goes to a file beside the store, is flushed to the disk and renamed
/// over it, so a crash leaves the old or the new file, never half of one.
/// </summary>
public sealed class PreferencesStore
{
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool dirty;
    private bool savePending;
    private double lastWrite = double.NegativeInfinity;

    /// <summary>Opens (or starts) the store at a path, and lets the running engine write it when due.</summary>
    public PreferencesStore(string path)
    {
        Path = path;
        Read();
        EngineRuntime.TryCurrent?.AddPreferences(this);
    }

    public string Path { get; }

    public double MinimumInterval { get; set; } = 0.25;

    /// <summary>Times the file was written; lets tests see the coalescing.</summary>
    public int WriteCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.TryGetValue(key, out string? v) ? v : null;

    public string GetString(string key, string fallback) =>
        values.TryGetValue(key, out string? v) ? v : fallback;

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out string? old) && old == value)
            return;
        values[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Asks for the store to be written soon; cheap enough for every frame.</summary>
    public void Save() => savePending = true;

    /// <summary>Writes now when anything changed since the last write.</summary>
    public void Flush()
    {
        savePending = false;
        if (!dirty)
            return;
        Write();
    }

    internal void Tick(double realTime)
    {
        if (!savePending || realTime - lastWrite < MinimumInterval)
            return;
        lastWrite = realTime;
        Flush();
    }

    private void Write()
    {
        string temp = Path + ".tmp";
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            using (
                var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)
            )
            {
                using (
                    var writer = new Utf8JsonWriter(
                        stream,
                        new JsonWriterOptions { Indented = true }
                    )
                )
                {
                    writer.WriteStartObject();
                    foreach (KeyValuePair<string, string> pair in values)
                        writer.WriteString(pair.Key, pair.Value);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            dirty = false;
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences could not be saved to {Path}: {e.Message}");
        }
    }

    private void Read()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                    values[p.Name] = p.Value.GetString()!;
            }
        }
        catch (Exception e)
            when (e
                    is JsonException
                        or IOException
                        or InvalidOperationException
                        or UnauthorizedAccessException
            )
        {
            // The unreadable file is kept under a name of its own, never overwritten by this save or a later one.
            EngineLog.Error($"Preferences at {Path} are unreadable ({e.Message}); starting empty.");
            values.Clear();
            DamagedCopy = KeepAside();
        }
    }

    /// <summary>Where an unreadable file found at opening was kept; null when the file was sound or absent.</summary>
    public string? DamagedCopy { get; private set; }

    private string? KeepAside()
    {
        string stamp = DateTime.UtcNow.ToString(
            "yyyyMMdd-HHmmss",
            System.Globalization.CultureInfo.InvariantCulture
        );
        for (int n = 0; n < 100; n++)
        {
            string aside = $"{Path}.damaged-{stamp}" + (n == 0 ? "" : "-" + n);
            if (File.Exists(aside))
                continue;
            try
            {
                File.Copy(Path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken meanwhile: the next name.
            }
            catch (Exception copyError)
                when (copyError is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning(
                    $"The unreadable preferences could not be kept aside: {copyError.Message}"
                );
                return null;
            }
        }
        return null;
    }
}
