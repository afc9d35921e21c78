using System;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>The fixed buttons of the home page's two side columns, each made by its system's own class.</summary>
public static class SideBtnCatalog
{
    private const int Left = EducationSideBtnListNode.LeftColumn;
    private const int Right = EducationSideBtnListNode.RightColumn;

    // A column shows its buttons by slot. Left: 1 pass, 2 privilege cards, 3 funds, 4 beginner packs,
    // 5 the brush pack, 6 the choose-one cards, 7 mail, 8 friends. Right: 1 boards, 2 inn, 3 cards, 4 friends, 5 forge,
    // 6 limited buff, 7 race; the brush offers' own buttons come after them, one per offer held.
    public static readonly (int column, int slot, Func<UIObject> make)[] All =
    [
        (Right, 1, RankSideBtn.CreateInstance),
        (Right, 2, InnSideBtn.CreateInstance),
        (Right, 5, ForgeActSideBtn.CreateInstance),
        (Right, 6, LimitedBuffSideBtn.CreateInstance),
        (Right, 7, RaceSideBtn.CreateInstance),
        (Left, 1, BpSideBtn.CreateInstance),
        (Left, 2, PrivilegeCardSideBtn.CreateInstance),
        (Left, 3, FundSideBtn.CreateInstance),
        (Left, 4, BeginnerPackSideBtn.CreateInstance),
        (Left, 5, OptCardPackSideBtn.CreateInstance),
        (Left, 6, CardChooseOneSideBtn.CreateInstance),
        (Left, 7, MailButton.CreateInstance),
        (Left, 8, FriendSideBtn.CreateInstance),
        (Right, 3, CardSideBtn.CreateInstance),
    ];
}
