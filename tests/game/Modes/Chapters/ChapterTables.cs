using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

/// <summary>Builds chapter tables from JSON text, as the game reads its table files.</summary>
internal static class ChapterTables
{
    public static Dictionary<string, object?> Tree(string json) =>
        JsonParse.DeserializeObject<Dictionary<string, object?>>(StripComments(json))
        ?? throw new ArgumentException("not a JSON object: " + json);

    public static ChapterConfigRoot Root(string json, StageConfigRoot? stages = null)
    {
        var root = new ChapterConfigRoot { stageConfigRoot = stages };
        root.initialize(Tree(json));
        return root;
    }

    /// <summary>A file of the content folder, read as the build would hand it over.</summary>
    public static string Content(string name, [CallerFilePath] string here = "")
    {
        string? folder = Path.GetDirectoryName(here);
        while (folder != null && !Directory.Exists(Path.Combine(folder, "content", "tables")))
            folder = Path.GetDirectoryName(folder);
        if (folder == null)
            throw new DirectoryNotFoundException("content/tables");
        return File.ReadAllText(Path.Combine(folder, "content", "tables", name));
    }

    /// <summary>A content table's text with its comments dropped, for the parsers that read plain JSON.</summary>
    public static string Plain(string name, [CallerFilePath] string here = "") =>
        StripComments(Content(name, here));

    // The sources allow whole-line comments; the built tables carry none.
    private static string StripComments(string json)
    {
        var text = new StringBuilder();
        foreach (string line in json.Split('\n'))
        {
            if (!line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                text.Append(line).Append('\n');
        }
        return text.ToString();
    }

    // The chapter table with its stages, waves, groups and foes linked as the game links them.
    internal static ChapterConfigRoot Campaign()
    {
        var categories = FoeCategoryConfigRoot.Parser.ParseJson(Plain("foeCategory.json"));
        var bodies = FoePropertyConfigRoot.Parser.ParseJson(Plain("foeProperty.json"));
        bodies.reload(categories, null);
        FoeTableLinks.current = new FoeTableLinks(bodies, null);
        var foes = new FoeConfigRoot();
        foes.initialize(Tree(Content("foe.json")));
        var groups = ChapterGroupConfigRoot.Parser.ParseJson(Plain("chapterGroup.json"));
        foreach (var pair in groups.Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(foes);
        }
        StageTableLinks.current = new StageTableLinks(groups, null);
        var waves = new WaveConfigRoot();
        waves.initialize(Tree(Content("wave.json")));
        StageTableLinks.current = new StageTableLinks(groups, waves);
        var stages = new StageConfigRoot();
        stages.initialize(Tree(Content("stage.json")));
        return Root(Content("chapter.json"), stages);
    }
}
