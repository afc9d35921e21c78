/*
 * Checks each registry entry on its own against the game's classes and the content's tables,
 * pointing every fault at the entry's line. The class test does not stop the table tests, so one
 * entry can draw a fault from both.
 */
namespace Zenthra.Tools.Check.Rules;

/// <summary>Every module of the registry has a handler class in the game, and a table source when it lists a config table.</summary>
public sealed class ModuleRegistryRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Registry == null)
            return;
        foreach (var entry in content.Registry.Entries)
        {
            if (entry.Class.Length == 0 || !content.Exists(RefKind.Class, entry.Class))
                report.Fault(
                    content.RegistryFile,
                    entry.Line,
                    $"module \"{entry.Module}\" names the class \"{entry.Class}\", which the game does not have"
                );
            if (entry.HasConfig && content.Table(entry.Module) == null)
                report.Fault(
                    content.RegistryFile,
                    entry.Line,
                    $"module \"{entry.Module}\" has a config table but tables/{entry.Module}.json is missing"
                );
            // The pattern matches only a table that is present and has a null Schema, so an absent
            // table never draws this fault as well as the one above.
            if (entry.Root != null && content.Table(entry.Module) is { Schema: null })
                report.Fault(
                    content.RegistryFile,
                    entry.Line,
                    $"module \"{entry.Module}\" names the schema message \"{entry.Root}\", which does not exist"
                );
        }
    }
}
