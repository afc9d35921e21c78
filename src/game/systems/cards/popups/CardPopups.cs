using Zenthra.Data;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>What the card popups read of the main screen.</summary>
internal static class CardPopups
{
    public static EducationData? data => EducationNode.Instance?.mainData;

    public static CardSeasonDataRoot? root => data?.cardSeasonDataRoot;

    /// <summary>No card popup cuts into a fight.</summary>
    public static bool notInBattle =>
        EducationNode.Instance?.battleObject is not { isProgress: true };
}
