/*
 * Loads the content from a source folder and holds it against every rule in ContentRules.All, so
 * that broken content shows up without a build. Create turns the command line into a call of Run,
 * and the number Run returns becomes the exit code: 0 without faults, 1 with any fault or a
 * ContentError.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Reflection;
using Zenthra.Tools.Check;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Commands;

/// <summary>`check`: runs every content rule and names file, line and cause of each fault.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var source = new Option<DirectoryInfo>("--source")
        {
            Description = "the content sources",
            DefaultValueFactory = _ => new DirectoryInfo(RepoPaths.ContentSources),
        };
        var command = new Command(
            "check",
            "Check all content: references, row ids, translations and each system's rules"
        )
        {
            source,
        };
        command.SetAction(result => Run(result.GetValue(source)!.FullName));
        return command;
    }

    public static int Run(string sourceRoot)
    {
        try
        {
            var context = new ContentContext(
                sourceRoot,
                RepoPaths.ContentOut,
                new ContentSettings("")
            );
            var game = Assembly.Load("Zenthra.Game");
            var content = ContentSet.Load(context, SchemaCatalog.ForGame(), [game]);
            // Faults are gathered in the report, so one run prints them together, followed by the
            // count. A ContentError thrown on the way skips the count and prints its own message.
            var report = ContentRules.Run(content, ContentRules.All);
            foreach (var fault in report.Faults)
                Console.Error.WriteLine(fault);
            Console.WriteLine($"check: {report.Faults.Count} faults");
            return report.Faults.Count == 0 ? 0 : 1;
        }
        catch (ContentError error)
        {
            Console.Error.WriteLine(error.ToBuildMessage());
            return 1;
        }
    }
}
