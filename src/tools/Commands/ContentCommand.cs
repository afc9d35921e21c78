/*
 * Builds the content sources into the output folder and reports what went wrong on the error
 * stream. Create passes both folders on as full paths, and Run joins them with the settings into
 * one ContentContext for the build.
 */
using System;
using System.CommandLine;
using System.IO;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Commands;

/// <summary>`content`: the incremental content build that `dotnet build` runs.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var source = new Option<DirectoryInfo>("--source")
        {
            Description = "the content sources",
            DefaultValueFactory = _ => new DirectoryInfo(RepoPaths.ContentSources),
        };
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "where the built content goes",
            DefaultValueFactory = _ => new DirectoryInfo(RepoPaths.ContentOut),
        };
        var command = new Command(
            "content",
            "Build the content sources into the files the game loads"
        )
        {
            source,
            output,
        };
        command.SetAction(result =>
            Run(result.GetValue(source)!.FullName, result.GetValue(output)!.FullName)
        );
        return command;
    }

    public static int Run(string sourceRoot, string outRoot)
    {
        try
        {
            // Settings come from the folder above the sources, so sources in /work/content read
            // theirs from /work. A root folder will not do as source, since it has no parent.
            var settings = ContentSettings.Load(
                Path.GetDirectoryName(Path.GetFullPath(sourceRoot))!
            );
            var build = new ContentBuild(new ContentContext(sourceRoot, outRoot, settings));
            // The returned flag alone sets the exit code; collected errors are printed whichever
            // way it went.
            bool ok = build.Run();
            foreach (var error in build.Errors)
                Console.Error.WriteLine(error.ToBuildMessage());
            return ok ? 0 : 1;
        }
        catch (ContentError error)
        {
            Console.Error.WriteLine(error.ToBuildMessage());
            return 1;
        }
    }
}
