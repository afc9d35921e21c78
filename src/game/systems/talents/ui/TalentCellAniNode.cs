namespace Zenthra.UI.EducationUI;

/// <summary>A talent card's face; its stars stand centred under the name.</summary>
public partial class TalentCellAniNode
{
    public const float StarStep = 27f;

    /// <summary>A star a level, the row centred on the card.</summary>
    public void showStars(int level)
    {
        starList.NumItems = 0;
        starList.NumItems = level;
        starList.X = (Width - level * StarStep) * 0.5f;
    }
}
