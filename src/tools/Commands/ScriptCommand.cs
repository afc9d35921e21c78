/*
 * Plays a script file step by step through a ScriptRunner and turns the outcome into an exit code.
 * The handler in Create settles the folders first and clears old save data, because the runner
 * must find the state the run is meant to start from. Run then parses, plays and reports, with 0
 * for a script that passed and 1 for a known kind of failure.
 */
using System;
using System.CommandLine;
using System.IO;
using Zenthra.Tools.Script;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Commands;

/// <summary>`script FILE [--data DIR] [--seed N] [--out DIR]`: plays a script headless through real touches.</summary>
public static class ScriptCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("file") { Description = "the play script" };
        var data = new Option<DirectoryInfo?>("--data")
        {
            Description = "the save folder (a fresh one by default)",
        };
        var seed = new Option<int>("--seed")
        {
            Description = "the random seed",
            DefaultValueFactory = _ => 1,
        };
        var output = new Option<DirectoryInfo?>("--out")
        {
            Description = "where screenshots and failure reports go",
        };
        var language = new Option<string>("--lang")
        {
            Description = "the language of the texts",
            DefaultValueFactory = _ => UiContent.DefaultLanguage,
        };
        var command = new Command("script", "Play a script headless through real touches")
        {
            file,
            data,
            seed,
            output,
            language,
        };
        command.SetAction(result =>
        {
            var script = result.GetValue(file)!;
            string name = Path.GetFileNameWithoutExtension(script.Name);
            // Without --out, a script named tour.txt gets artifacts/scenarios/tour under the
            // repository root, so scripts with different names keep apart.
            string outFolder = result.GetValue(output)?.FullName
                ?? Path.Combine(RepoPaths.Root, "artifacts", "scenarios", name);
            string? given = result.GetValue(data)?.FullName;
            // Only the default folder inside the output folder is ever cleared below; a folder
            // named with --data is kept, so a run can go on from its save.
            string dataFolder = given ?? Path.Combine(outFolder, "data");
            // Without --data every run starts from no save at all.
            if (given == null && Directory.Exists(dataFolder))
                Directory.Delete(dataFolder, recursive: true);
            var options = new ScriptOptions(
                dataFolder,
                result.GetValue(seed),
                outFolder,
                RepoPaths.ContentOut,
                result.GetValue(language)!
            );
            return Run(script.FullName, options);
        });
        return command;
    }

    public static int Run(string file, ScriptOptions options)
    {
        string shown = Path.GetRelativePath(RepoPaths.Root, file);
        try
        {
            var steps = ScriptParser.Read(file, shown);
            // The runner is disposed on leaving the try block, before either catch body prints.
            using var runner = new ScriptRunner(options);
            runner.Run(steps, shown);
            Console.WriteLine($"script: {shown}: {runner.StepsRun} steps passed");
            return 0;
        }
        catch (ScriptFailure failure)
        {
            Console.Error.WriteLine($"script: {failure.Message}");
            Console.Error.WriteLine(
                $"script: screenshot and visible objects in {options.OutFolder}"
            );
            return 1;
        }
        catch (Exception e) when (e is ShotException or IOException)
        {
            // Other exception types are not caught here and leave Run with their stack trace
            // intact.
            Console.Error.WriteLine($"script: {e.Message}");
            return 1;
        }
    }
}
