using System.Collections.Generic;
using System.Text;

namespace Zenthra.Tools.Script;

/// <summary>Reads a play script: one step a line, "#" starts a comment, "..." quotes an argument.</summary>
public static class ScriptParser
{
    public static List<ScriptStep> Parse(string text, string file)
    {
        var steps = new List<ScriptStep>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var words = Split(lines[i], file, i + 1);
            if (words.Count > 0)
                steps.Add(new ScriptStep(i + 1, words[0], words.GetRange(1, words.Count - 1)));
        }
        return steps;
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
