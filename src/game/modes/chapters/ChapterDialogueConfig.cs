using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A chapter's hero lines: a fixed order first, then at random.</summary>
public sealed class ChapterDialogueConfig : NSConfigObject
{
    /// <summary>Localisation keys of the lines, in file order; a line without text is null.</summary>
    public List<string?> dialogues { get; private set; } = new();

    /// <summary>Line numbers from 1 to show in order before random lines start.</summary>
    public List<int> sequence { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        dialogues = new List<string?>();
        foreach (
            Dictionary<string, object?>? line in DictionaryConvert.dictListValue(
                parameters,
                "dialogue"
            )
        )
            dialogues.Add(DictionaryConvert.stringValue(line, "desc", null));
        sequence = DictionaryConvert.intListValue(parameters, "sequence");
    }

    /// <summary>The line of the index-th showing (from 0); null when the chapter has no lines.</summary>
    public string? getDialogue(int index)
    {
        if (dialogues.Count == 0)
            return null;
        if (index >= 0 && index < sequence.Count)
            return dialogues[Math.Clamp(sequence[index] - 1, 0, dialogues.Count - 1)];
        return dialogues[IntConvert.toCCRandomIndex(dialogues.Count)];
    }
}
