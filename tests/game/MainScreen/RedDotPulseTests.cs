using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// Every red dot that says something waits is the breathing red-dot component: shown the way its holder shows it
/// (a controller page, or by hand where the code sets it visible), it keeps the size its picture had and breathes.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RedDotPulseTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    // Holder, the dot's path in it, the controller and page that show it (none: the code sets it visible), its size.
    [InlineData("EducationUI", "EduTabButton", "redPoint", null, null, 46)]
    [InlineData(
        "EducationUI",
        "ChapterPrizeButton",
        "redPointIcon",
        "redPointStatus",
        "redPoint",
        48
    )]
    [InlineData("EducationUI", "TalentUpgradeNode", "redPoint", "redPointStatus", "redPoint", 50)]
    [InlineData("EducationUI", "MailButton", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("EducationUI", "FriendSideBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("EducationUI", "HeroEquipTabBtn", "redPoint", "isRedPoint", "shown", 46)]
    [InlineData("EducationUI", "ChapterPrizeClaimButton", "redPoint", null, null, 44)]
    [InlineData("EducationUI", "ChapterPackageBuyButton", "redPoint", null, null, 44)]
    [InlineData(
        "EducationUI",
        "ChapterPackagePopupBuyButton",
        "redPointIcon",
        "redPointStatus",
        "redPoint",
        48
    )]
    [InlineData("TrialUI", "TrialStartBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("TrialUI", "CoinChapterStartBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("TrialUI", "CoinChapterAdsBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("TrialUI", "DuelChapterStartBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("TrialUI", "DuelChapterChestBtn", "redPointNode", "redPointStatus", "redPoint", 56)]
    [InlineData("TrialUI", "PvpChapterChestBtn", "redPointNode", "redPointStatus", "redPoint", 56)]
    [InlineData("TrialUI", "EndlessChapterChestBtn", "redPointNode", "page", "claim", 56)]
    [InlineData("MailUI", "MailTabBtn", "redPointIcon", "redPointStatus", "redPoint", 48)]
    [InlineData("MailUI", "MailCellNode", "redPointNode", "status", "lock", 48)]
    [InlineData("FriendUI", "FriendTabBtn", "redPointIcon", "isRedPoint", "yes", 48)]
    [InlineData("ButtonUI", "AdsButton", "redDot", "hasNew", "YES", 40)]
    [InlineData("ButtonUI", "AdsButton3", "redPointIcon", "redPointStatus", "dot", 40)]
    [InlineData("ButtonUI", "ConfirmButton", "redDot", "redPointStatus", "dot", 40)]
    [InlineData("ButtonUI", "ConfirmButton8", "redDot", "redPointStatus", "dot", 40)]
    [InlineData("ButtonUI", "ConfirmButton9", "redDot", "redPointStatus", "dot", 40)]
    [InlineData("ButtonUI", "FriendInviteButton", "reward.dot", "bindPage", "unbound", 46)]
    [InlineData("RewardUI", "EquipmentRewardCellAnimNode", "redDot", "redPointStatus", "dot", 40)]
    public void AShownDotPulses(
        string package,
        string component,
        string dotPath,
        string? controller,
        string? page,
        int size
    )
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        if (UIPackage.GetByName(package) == null)
            UIPackage.AddPackage(package);
        var holder = (UIComponent)UIPackage.CreateObject(package, component)!;
        stage.Root.AddChild(holder);
        var dot = Assert.IsType<RedPointNode>(holder.GetChildByPath(dotPath));
        if (controller != null)
            holder.GetController(controller)!.SelectedPage = page!;
        else
            dot.Visible = true;
        for (UIObject? o = dot; o != holder; o = o.Parent)
            Assert.True(o!.EffectiveVisible, $"{o.Name} of {component} stays hidden");
        // The picture fills the dot at the size the still picture had, so the dot sits where it did.
        Assert.Equal(new SKSize(size, size), dot.Size);
        Assert.Equal(new SKSize(size, size), dot.iconNode.Size);

        float[] scales = new float[4];
        for (int i = 0; i < scales.Length; i++)
        {
            stage.Step(15);
            scales[i] = dot.iconNode.ScaleX;
        }
        // A quarter, a half, three quarters and a whole second in: up, at the top, down, back.
        Assert.InRange(scales[0], 1.05f, 1.12f);
        Assert.InRange(scales[1], 1.14f, 1.151f);
        Assert.InRange(scales[2], 1.05f, 1.12f);
        Assert.InRange(scales[3], 0.999f, 1.01f);
        holder.Dispose();
    }
}
