/*
 * Builds one real card row from the UI package, puts it into a given purchase and claim state, and
 * checks that the visible pieces of its lower row do not overlap.
 */
using System.Linq;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Shell;
using Zenthra.UI.PrivilegeCardUI;

namespace Zenthra.Game.Tests.Systems.Privilege;

/// <summary>A card row from the repository's layout, in each of its states.</summary>
[Collection(ShellCollection.Name)]
public sealed class PrivilegeCardLayoutTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    [InlineData("1", 1)]
    [InlineData("COUNTINUE", 0)]
    public void NoTwoPiecesOfACardsLowerRowCoverEachOther(string bought, int claimable)
    {
        using ShellFixture f = PopupQueueTests.home();
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        // The binder runs before CreateObject so that the package creates the bound row class and
        // the cast below holds.
        PrivilegeCardUIBinder.BindAll();
        UIPackage.AddPackage("PrivilegeCardUI");
        var cell = (PrivilegeCardCellNode2)
            UIPackage.CreateObject("PrivilegeCardUI", "PrivilegeCardCellNode2")!;
        f.root.AddChild(cell);
        cell.isBuy.SelectedPage = bought;
        cell.canClaim.SelectedIndex = claimable;
        // A renewing card counts its days down while its purchase reward and renew button show.
        cell.remainTimeLable.Text = "还可领取：29天";

        // Pieces hidden in this state may share a place with visible ones, so they are filtered
        // out first.
        UIObject[] shown = new UIObject[]
        {
            cell.remainTimeLable,
            cell.buyRewardNode,
            cell.buyBtn,
            cell.claimBtn,
        }
            .Where(o => o.EffectiveVisible)
            .ToArray();
        // Two rectangles overlap when their spans cross on both axes. The comparisons are strict:
        // a piece ending at 100 and another starting at 100 pass.
        foreach (UIObject a in shown)
        foreach (UIObject b in shown.Where(b => b != a))
            Assert.False(
                a.X < b.X + b.Width
                    && b.X < a.X + a.Width
                    && a.Y < b.Y + b.Height
                    && b.Y < a.Y + a.Height,
                $"{a.Name} covers {b.Name} on {bought}/{claimable}"
            );
        cell.Dispose();
    }
}
