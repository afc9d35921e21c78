using Zenthra.Battle.Core;

namespace Zenthra.UI.EducationUI;

/// <summary>A chapter's pass figures; it keeps the run whose figures it shows.</summary>
public partial class ChapterPassInfoNode1
{
    public BattleObject? battleObject { get; set; }
}
