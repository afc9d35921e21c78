using Zenthra.Data.Roots;

namespace Zenthra.Modes.Chapters;

/// <summary>The dialogue table; entry 0 speaks for chapters without lines of their own.</summary>
public sealed class ChapterDialogueConfigRoot : SimpleConfigRoot<ChapterDialogueConfig>
{
    protected override string key => "dialogue";

    public string? getDialogue(int id, int index) =>
        (getConfig(id) ?? getConfig(0))?.getDialogue(index);
}
