/*
 * Parses the list of modules into ModuleEntry records and renders it again in the shape the game
 * reads. Parse stops at the first fault with a ContentError that names the line, so a registry it
 * returns has non-empty, unique module names in source order. TableStep looks up each table file
 * with Find and takes the registry text from ToGameJson.
 */
using System.Collections.Generic;
using System.Text.Json;

namespace Zenthra.Tools.Content.Tables;

/// <summary>The module registry source, tables/module.json: one entry a module, in loading order.</summary>
public sealed class ModuleRegistry
{
    public const string FileName = "module.json";

    /// <summary>
    /// Closed list of the keys an entry may have; Parse refuses others, so a misspelt key is not
    /// silently dropped. A new key must be added here and also be read in Parse.
    /// </summary>
    static readonly HashSet<string> Known =
    [
        "class",
        "module",
        "configPath",
        "tableName",
        "hotUpdateName",
        "hotUpdateDll",
        "root",
    ];

    public ModuleRegistry(IReadOnlyList<ModuleEntry> entries) => Entries = entries;

    public IReadOnlyList<ModuleEntry> Entries { get; }

    /// <summary>
    /// Compares names exactly, case included, and returns null for an unlisted module; the caller
    /// decides whether that is a fault.
    /// </summary>
    public ModuleEntry? Find(string module)
    {
        foreach (var entry in Entries)
            if (entry.Module == module)
                return entry;
        return null;
    }

    public static ModuleRegistry Parse(JsonValue root, string file)
    {
        // The pattern fails both when "config" is missing and when it is not a list, so one
        // message covers both.
        if (root["config"] is not { Kind: JsonKind.Array } list)
            throw new ContentError(file, root.Line, "the registry needs a \"config\" list");
        var entries = new List<ModuleEntry>();
        var modules = new HashSet<string>();
        foreach (var item in list.Items)
        {
            if (item.Kind != JsonKind.Object)
                throw new ContentError(file, item.Line, "a registry entry should be an object");
            foreach (var member in item.Members)
                if (!Known.Contains(member.Name))
                    throw new ContentError(
                        file,
                        member.Line,
                        $"unknown key \"{member.Name}\" in a registry entry"
                    );
            // A missing name and an empty one are treated alike, as both become "".
            string module = item.GetString("module") ?? "";
            if (module.Length == 0)
                throw new ContentError(file, item.Line, "a registry entry has no \"module\"");
            if (!modules.Add(module))
                throw new ContentError(file, item.Line, $"module \"{module}\" is listed twice");
            // Missing texts become "", which HasConfig relies on when it tests the length of
            // ConfigPath. Only root may stay null, because IsProtobuf tests for null to choose the
            // table's format.
            entries.Add(
                new ModuleEntry(
                    item.GetString("class") ?? "",
                    module,
                    item.GetString("configPath") ?? "",
                    item.GetString("tableName") ?? "",
                    item.GetString("hotUpdateName") ?? "",
                    item.GetString("hotUpdateDll") ?? "",
                    item.GetString("root"),
                    item.Line
                )
            );
        }
        return new ModuleRegistry(entries);
    }

    /// <summary>The registry as the game reads it (before encryption).</summary>
    public string ToGameJson()
    {
        // Root and Line are left out: they serve the build only.
        var config = new List<Dictionary<string, string>>();
        foreach (var entry in Entries)
            config.Add(
                new Dictionary<string, string>
                {
                    ["class"] = entry.Class,
                    ["module"] = entry.Module,
                    ["configPath"] = entry.ConfigPath,
                    ["tableName"] = entry.TableName,
                    ["hotUpdateName"] = entry.HotUpdateName,
                    ["hotUpdateDll"] = entry.HotUpdateDll,
                }
            );
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["config"] = config });
    }
}
