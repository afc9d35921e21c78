using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The enemy group table, chapterGroup.bytes; the foe table loads before it.</summary>
public sealed class GroupDataHandler
    : SimpleProtoBufConfigHandler<ChapterGroupConfigRoot, GroupDataHandler>
{
    public override string module => EduModule.ChapterGroup;
}
