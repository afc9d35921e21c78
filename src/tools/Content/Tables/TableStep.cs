/*
 * Plans and builds the game's tables. Plan reads the registry, yields one unit for it and then one
 * for each table file, after checking that the registry lists the module with a configPath. The
 * units hold callbacks, so the tables are loaded and converted only when Build is called through
 * them. Build expands the recipes, then either encrypts the JSON or validates it and converts it
 * to protobuf bytes, depending on whether the entry has a root.
 */
using System.Collections.Generic;
using System.IO;
using Google.Protobuf;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Tools.Content.Tables;

/// <summary>
/// tables/module.json and tables/&lt;module&gt;.json become the encrypted registry and, per module, a protobuf
/// &lt;module&gt;.bytes (through the schema's JSON mapping; an unknown field is an error) or an encrypted &lt;module&gt;.json.
/// </summary>
public sealed class TableStep : IContentStep
{
    public const string Folder = "tables";
    public const string OutFolder = "tables";

    /// <summary>
    /// Shared by the steps that were given no catalog, and loaded on first use, so a build without
    /// protobuf tables does not load the game assembly.
    /// </summary>
    static readonly System.Lazy<SchemaCatalog> GameCatalog = new(SchemaCatalog.ForGame);
    readonly SchemaCatalog? catalog;

    public TableStep(SchemaCatalog? catalog = null) => this.catalog = catalog;

    /// <summary>
    /// Runs as an iterator, so registry faults appear while the units are enumerated, not at the
    /// call.
    /// </summary>
    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        string registryPath = context.Source(Folder, ModuleRegistry.FileName);
        if (!File.Exists(registryPath))
            yield break;
        string registryName = context.Display(registryPath);
        var registry = ModuleRegistry.Parse(
            SourceJson.Load(registryPath, registryName),
            registryName
        );
        string key = context.Settings.TableKey;
        string schema = typeof(TableStep).Assembly.Location;
        // Handed to each table's unit with the table and the registry, because the schema classes
        // in it help decide the output.
        string gameAssembly = Path.Combine(Path.GetDirectoryName(schema)!, "Zenthra.Game.dll");

        yield return new BuildUnit(
            "tables/" + ModuleRegistry.FileName,
            [registryPath],
            output =>
                output.WriteText(
                    OutFolder + "/" + ModuleRegistry.FileName,
                    Xxtea.EncryptToBase64(registry.ToGameJson(), key)
                ),
            key
        );

        foreach (var path in context.Files(Folder, "*.json"))
        {
            string module = Path.GetFileNameWithoutExtension(path);
            // The registry lies in the same folder and matches the pattern, but is no table.
            if (module == "module")
                continue;
            string file = context.Display(path);
            var entry = registry.Find(module)
                ?? throw new ContentError(
                    file,
                    0,
                    $"module \"{module}\" is not listed in {registryName}"
                );
            if (!entry.HasConfig)
                throw new ContentError(
                    file,
                    0,
                    $"module \"{module}\" has no configPath in {registryName}, so its table would never load"
                );
            yield return new BuildUnit(
                "tables/" + module,
                [path, registryPath, gameAssembly],
                output => Build(entry, path, file, key, output),
                key
            );
        }
    }

    void Build(ModuleEntry entry, string path, string file, string key, OutputWriter output)
    {
        // Expansion comes first, so that both formats and the validator work on the finished rows.
        var table = new TableRecipe(file).Expand(SourceJson.Load(path, file));
        string target = OutFolder + "/" + entry.AssetName;
        if (!entry.IsProtobuf)
        {
            output.WriteText(target, Xxtea.EncryptToBase64(SourceJson.Write(table), key));
            return;
        }
        var descriptor = (catalog ?? GameCatalog.Value).Find(entry.Root!)
            ?? throw new ContentError(
                file,
                0,
                $"the schema has no message \"{entry.Root}\" (the root of module \"{entry.Module}\")"
            );
        // Has to precede the parser, whose faults can only be reported below at the first line of
        // the table.
        new TableSchemaValidator(file).Validate(table, descriptor);
        IMessage message;
        try
        {
            message = JsonParser.Default.Parse(SourceJson.Write(table), descriptor);
        }
        catch (InvalidProtocolBufferException e)
        {
            throw new ContentError(file, table.Line, e.Message);
        }
        catch (InvalidJsonException e)
        {
            throw new ContentError(file, table.Line, e.Message);
        }
        output.Write(target, message.ToByteArray());
    }
}
