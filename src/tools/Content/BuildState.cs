using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Zenthra.Tools.Content;

/// <summary>What the last build made: for each unit, the fingerprint of its inputs and the files it wrote.</summary>
public sealed class BuildState
{
    public const string FileName = ".build-state.json";

    public Dictionary<string, UnitRecord> Units { get; set; } = [];

    public static BuildState Load(string outRoot)
    {
        string path = Path.Combine(outRoot, FileName);
        if (!File.Exists(path))
            return new BuildState();
        try
        {
            return JsonSerializer.Deserialize<BuildState>(File.ReadAllText(path))
                ?? new BuildState();
        }
        catch (JsonException)
        {
            // A damaged state only costs a full rebuild.
            return new BuildState();
        }
    }

    public void Save(string outRoot)
    {
        Directory.CreateDirectory(outRoot);
        string path = Path.Combine(outRoot, FileName);
        string temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this));
        File.Move(temp, path, overwrite: true);
    }
}
