using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Zenthra.Tools.Script;

/// <summary>
/// Reads a play script: one step a line, "#" starts a comment, "..." quotes an argument. "include FILE" puts the
/// steps of another file in its place, FILE being found beside the file that names it.
/// </summary>
public static class ScriptParser
{
    /// <summary>Reads the script at <paramref name="path"/>, named <paramref name="shown"/> in what it reports.</summary>
    public static List<ScriptStep> Read(string path, string shown) =>
        Parse(File.ReadAllText(path), shown, Path.GetDirectoryName(Path.GetFullPath(path)));

    /// <summary>
    /// Reads a script's text; its includes are looked for in <paramref name="folder"/>, by default the folder of
    /// <paramref name="file"/>.
    /// </summary>
    public static List<ScriptStep> Parse(string text, string file, string? folder = null)
    {
        folder = Path.GetFullPath(folder ?? Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        var steps = new List<ScriptStep>();
        var open = new List<(string Path, string Shown)>
        {
            (Path.Combine(folder, Path.GetFileName(file)), file),
        };
        Expand(text, file, folder, null, open, steps);
        return steps;
    }

    // Adds the steps of one file; "open" holds the files being read, outermost first, so that a file that comes
    // back to one of them is caught instead of read for ever.
    static void Expand(
        string text,
        string file,
        string folder,
        string? from,
        List<(string Path, string Shown)> open,
        List<ScriptStep> steps
    )
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = Split(lines[i], file, i + 1);
            if (words.Count == 0)
                continue;
            if (words[0] != "include")
            {
                steps.Add(
                    new ScriptStep(i + 1, words[0], words.GetRange(1, words.Count - 1), file, from)
                );
                continue;
            }
            string here = $"{file}({i + 1})";
            if (words.Count != 2)
                throw new ScriptFailure(
                    $"{here}: include: name one file, as in include steps/x.steps"
                );
            string name = words[1];
            string path = Path.GetFullPath(Path.Combine(folder, name));
            string shown = Path.Combine(Path.GetDirectoryName(file) ?? "", name).Replace('\\', '/');
            int already = open.FindIndex(o => o.Path == path);
            if (already >= 0)
            {
                var chain = open.GetRange(already, open.Count - already).ConvertAll(o => o.Shown);
                chain.Add(shown);
                throw new ScriptFailure(
                    $"{here}: include: {name} comes back to itself ({string.Join(" → ", chain)})"
                );
            }
            if (!File.Exists(path))
                throw new ScriptFailure(
                    $"{here}: include: there is no file {name} (looked for {path})"
                );
            open.Add((path, shown));
            Expand(
                File.ReadAllText(path),
                shown,
                Path.GetDirectoryName(path)!,
                from == null ? here : $"{here}, from {from}",
                open,
                steps
            );
            open.RemoveAt(open.Count - 1);
        }
    }

    static List<string> Split(string line, string file, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false,
            any = false;
        foreach (char c in line.TrimEnd('\r'))
        {
            if (quoted)
            {
                if (c == '"')
                    quoted = false;
                else
                    word.Append(c);
                continue;
            }
            if (c == '#')
                break;
            if (c == '"')
            {
                quoted = any = true;
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                if (any)
                    words.Add(word.ToString());
                word.Clear();
                any = false;
                continue;
            }
            word.Append(c);
            any = true;
        }
        if (quoted)
            throw new ScriptFailure($"{file}({number}): a quote is not closed");
        if (any)
            words.Add(word.ToString());
        return words;
    }
}
