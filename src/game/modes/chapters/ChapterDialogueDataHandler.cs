using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Chapters;

/// <summary>The module "chapterDialogue": the hero's chapter lines and how far each chapter has got through them.</summary>
public sealed class ChapterDialogueDataHandler
    : SimpleDataHandler<
        ChapterDialogueConfigRoot,
        ChapterDialogueDataRoot,
        ChapterDialogueDataHandler
    >
{
    public override string module => EduModule.ChapterDialogue;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
