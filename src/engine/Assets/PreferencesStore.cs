using System;
using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Engine.Assets;

/// <summary>
/// A string store kept in one JSON file. <see cref="Save"/> may be called thirty times a second: it only marks the
/// store, and the engine writes it at most every <see cref="MinimumInterval"/> seconds of real time, and at once on
/// <see cref="Flush"/> (focus lost, quit). A write goes to a file beside the store, is flushed to the disk and renamed
/// over it, so a crash leaves the old or the new file, never half of one. The timed writes go to the disk on a worker
/// thread, so that a slow disk never holds a frame; a flush, and a store opened on the same file, wait for them.
/// Each write then goes the same way to a second copy beside the file (<see cref="BackupPath"/>), which is read when
/// the file itself no longer reads.
/// </summary>
public sealed class PreferencesStore
{
    // The writes still under way, by file: a store opened on one of them reads what was last saved.
    private static readonly Dictionary<string, Task> Writing = new(StringComparer.Ordinal);

    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly object fileGate = new();
    private Task lastWrite = Task.CompletedTask;
    private long snapshots;
    private long newestQueued;
    private long written;
    private volatile bool writeFailed;
    private bool failing;
    private bool dirty;
    private bool savePending;
    private double lastTick = double.NegativeInfinity;

    /// <summary>Opens (or starts) the store at a path, and lets the running engine write it when due.</summary>
    public PreferencesStore(string path)
    {
        Path = path;
        Read();
        EngineRuntime.TryCurrent?.AddPreferences(this);
    }

    public string Path { get; }

    /// <summary>The second copy of the store, written after the file each time.</summary>
    public string BackupPath => BackupOf(Path);

    /// <summary>Where the second copy of the store at a path lives.</summary>
    public static string BackupOf(string path) => path + ".backup";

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

    /// <summary>Writes now when anything changed since the last write, and returns once it is on the disk.</summary>
    public void Flush()
    {
        savePending = false;
        TakeFailure();
        if (dirty)
            WriteFile(TakeSnapshot());
        lastWrite.Wait();
        // A timed write that was under way may have failed meanwhile, holding values this flush found taken.
        TakeFailure();
        if (dirty)
            WriteFile(TakeSnapshot());
        TakeFailure();
    }

    internal void Tick(double realTime)
    {
        TakeFailure();
        if (!savePending || realTime - lastTick < MinimumInterval)
            return;
        lastTick = realTime;
        savePending = false;
        if (!dirty)
            return;
        // The values as they stand now go to the disk in the background; the next write follows this one.
        Snapshot snapshot = TakeSnapshot();
        Interlocked.Exchange(ref newestQueued, snapshot.Number);
        string key = FullPath;
        Task write = lastWrite.ContinueWith(
            _ => WriteFile(snapshot),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default
        );
        lastWrite = write;
        lock (Writing)
            Writing[key] = write;
    }

    private string FullPath => System.IO.Path.GetFullPath(Path);

    // A failed write is tried again at the next timed write, not only once something changes again: a game left
    // standing on a screen saves nothing new, and a kill would take what the failed write held.
    private void TakeFailure()
    {
        if (!writeFailed)
            return;
        writeFailed = false;
        dirty = true;
        savePending = true;
    }

    // The values as they stand, numbered. A running battle saves its record every second, and each kill saves its
    // tasks: the frame only copies the pairs (the texts themselves never change) into a pooled array, and the write
    // turns them into the file's bytes, in one kept buffer, off the frame.
    private readonly record struct Snapshot(
        long Number,
        KeyValuePair<string, string>[] Pairs,
        int Count
    );

    private readonly ArrayBufferWriter<byte> scratch = new();
    private Utf8JsonWriter? json;

    private Snapshot TakeSnapshot()
    {
        KeyValuePair<string, string>[] pairs = ArrayPool<KeyValuePair<string, string>>.Shared.Rent(
            values.Count
        );
        int count = 0;
        foreach (KeyValuePair<string, string> pair in values)
            pairs[count++] = pair;
        dirty = false;
        WriteCount++;
        return new Snapshot(++snapshots, pairs, count);
    }

    // The file's bytes of a snapshot, in the kept buffer; called by one write at a time.
    private ReadOnlySpan<byte> Encode(Snapshot snapshot)
    {
        scratch.ResetWrittenCount();
        if (json == null)
            json = new Utf8JsonWriter(scratch, new JsonWriterOptions { Indented = true });
        else
            json.Reset(scratch);
        json.WriteStartObject();
        for (int i = 0; i < snapshot.Count; i++)
            json.WriteString(snapshot.Pairs[i].Key, snapshot.Pairs[i].Value);
        json.WriteEndObject();
        json.Flush();
        return scratch.WrittenSpan;
    }

    // Writes one snapshot unless a newer one is on the disk already or waits behind it; one write at a time. On a
    // slow disk the timed writes come faster than they finish, and writing each in turn would leave the file further
    // behind with every one: only the newest waiting is worth the disk.
    private void WriteFile(Snapshot snapshot)
    {
        try
        {
            WriteNewer(snapshot);
        }
        finally
        {
            // Cleared, so that the pool holds no old texts alive.
            ArrayPool<KeyValuePair<string, string>>.Shared.Return(snapshot.Pairs, clearArray: true);
        }
    }

    private void WriteNewer(Snapshot snapshot)
    {
        lock (fileGate)
        {
            if (snapshot.Number <= written || snapshot.Number < Interlocked.Read(ref newestQueued))
                return;
            if (held)
                return;
            try
            {
                string? folder = System.IO.Path.GetDirectoryName(FullPath);
                if (folder is not null)
                    Directory.CreateDirectory(folder);
                ReadOnlySpan<byte> bytes = Encode(snapshot);
                WriteWhole(Path, bytes);
                WriteWhole(BackupPath, bytes);
                written = snapshot.Number;
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writeFailed = true;
                // Tried again four times a second while the disk refuses: the first failure of a run is told.
                if (!failing)
                    EngineLog.Error($"Preferences could not be saved to {Path}: {e.Message}");
                failing = true;
            }
        }
    }

    // The bytes go to a file beside the target, to the disk, and are renamed over it: the target is whole, old or new.
    private static void WriteWhole(string target, ReadOnlySpan<byte> bytes)
    {
        string temp = target + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, target, overwrite: true);
    }

    private void Read()
    {
        Task? pending;
        lock (Writing)
            Writing.TryGetValue(FullPath, out pending);
        pending?.Wait();
        if (!File.Exists(Path))
            return;
        if (ReadHeld() is not { } bytes)
        {
            // Another program holds the file (a backup, a scan, a second copy of the game): it is not damaged, and
            // saving this run's empty store over it would lose everything it holds.
            EngineLog.Error(
                $"Preferences at {Path} are held by another program; starting empty and not saving over them."
            );
            held = true;
            return;
        }
        if (Parse(bytes, values) is not { } error)
            return;
        // The unreadable file is kept under a name of its own, never overwritten by this save or a later one.
        DamagedCopy = KeepAside();
        values.Clear();
        if (ReadBackup() is { } copy && Parse(copy, values) == null)
        {
            EngineLog.Error(
                $"Preferences at {Path} are unreadable ({error}); read their copy {BackupPath} instead."
            );
            ReadFromBackup = true;
            // The file is mended at the next timed write, even if nothing changes before it.
            dirty = true;
            savePending = true;
            return;
        }
        values.Clear();
        EngineLog.Error($"Preferences at {Path} are unreadable ({error}); starting empty.");
    }

    private byte[]? ReadBackup()
    {
        try
        {
            return File.Exists(BackupPath) ? File.ReadAllBytes(BackupPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The copy of the preferences could not be read: {e.Message}");
            return null;
        }
    }

    // Fills the values from a store file's bytes; the cause when they do not read as one.
    private static string? Parse(byte[] bytes, SortedDictionary<string, string> into)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                    into[p.Name] = p.Value.GetString()!;
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return e.Message;
        }
    }

    // The file's bytes; a file held by another program is tried again for a moment. Null while it stays held.
    private byte[]? ReadHeld()
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return File.ReadAllBytes(Path);
            }
            catch (Exception e)
                when (e is IOException or UnauthorizedAccessException && attempt < HeldRetries)
            {
                Thread.Sleep(HeldRetryMilliseconds);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    private const int HeldRetries = 5;
    private const int HeldRetryMilliseconds = 40;

    /// <summary>The file was held by another program at opening: this run never writes over it.</summary>
    public bool HeldAtOpening => held;

    private bool held;

    /// <summary>Where an unreadable file found at opening was kept; null when the file was sound or absent.</summary>
    public string? DamagedCopy { get; private set; }

    /// <summary>The file did not read at opening, and the store holds what its second copy held.</summary>
    public bool ReadFromBackup { get; private set; }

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
