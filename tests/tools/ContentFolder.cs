/*
 * Gives each test its own content tree under the temp directory, and removes it on Dispose. Tests
 * write sources first, then either call Build and read files through OutPath, or call Faults to
 * run content rules over the same sources. Both go through Context, so they share folders and key.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests;

/// <summary>A throw-away content folder with its build output beside it.</summary>
public sealed class ContentFolder : IDisposable
{
    /// <summary>
    /// Build encrypts with this key and tests decrypt with it; its 16 ASCII characters fill the 128
    /// bits that XXTEA takes.
    /// </summary>
    public const string Key = "TestKey123456789";

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "zenthra-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Sources);
    }

    public string Root { get; }
    public string Sources => Path.Combine(Root, "content");
    public string Out => Path.Combine(Root, "out");

    public string Write(string relativePath, string text)
    {
        string path = Path.Combine(Sources, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public ContentContext Context() => new(Sources, Out, new ContentSettings(Key));

    public ContentBuild Build()
    {
        // The first default step is replaced by a table step that finds schemas in this test
        // assembly. This relies on the table step coming first in DefaultSteps; reordering them
        // would drop another step.
        var build = new ContentBuild(
            Context(),
            [
                new TableStep(new SchemaCatalog(typeof(ContentFolder).Assembly)),
                .. System.Linq.Enumerable.Skip(ContentBuild.DefaultSteps(), 1),
            ]
        );
        build.Run();
        return build;
    }

    public string OutPath(string relativePath) => Path.Combine(Out, relativePath);

    /// <summary>What the rules find wrong in the folder's content, read with the game's own table schemas.</summary>
    public List<string> Faults(params ContentRule[] rules)
    {
        var content = ContentSet.Load(
            Context(),
            new SchemaCatalog(typeof(BulletConfigRoot).Assembly),
            [typeof(BulletConfigRoot).Assembly]
        );
        return ContentRules.Run(content, rules).Faults.Select(f => f.ToString()).ToList();
    }

    /// <summary>The rules found one fault for each piece of text given, each fault holding its piece.</summary>
    public static void AssertFaults(IReadOnlyCollection<string> faults, params string[] pieces)
    {
        // The count check makes an unexpected extra fault fail even when every piece is found.
        Xunit.Assert.Equal(pieces.Length, faults.Count);
        foreach (string piece in pieces)
            Xunit.Assert.Contains(faults, f => f.Contains(piece));
    }

    public void Dispose()
    {
        // The check lets Dispose run again, or after a test has removed the folder itself.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
