/*
 * Tests the mail window's rules at two levels. The first tests call the static listOf, shows and
 * claimAllMails of MailWindow on a bare MailWorld, with no window open. The later ones open a real
 * MailWindow on a MailStage, let mails arrive while it is showing, tap the claim-all button and
 * read the controls. Both levels feed mails in through mailGetSuccByRequest and look at tab 2.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Mail;
using Zenthra.UI.MailUI;

namespace Zenthra.Game.Tests.Systems.Mail;

/// <summary>What the mailbox lists, in which order, and what its claim-all grants.</summary>
[Collection(EngineCollection.Name)]
public sealed class MailScreenTests
{
    /// <summary>
    /// Version, Top, Order and Forever are left unset, so a test that needs one sets it on the
    /// model before sending the reply.
    /// </summary>
    private static MailGetModel Mail(
        int id,
        int tab = 2,
        string reward = "gold",
        double count = 10
    ) =>
        new()
        {
            Id = id,
            Name = "信" + id,
            TabIndex = tab,
            Rewards = { [reward] = count },
        };

    private static List<int> Ids(List<MailInstance> mails) => mails.ConvertAll(m => m.id);

    [Fact]
    public void PinnedMailsLeadThenOrderLastingOnesStateAndTheNewest()
    {
        using var world = new MailWorld();
        // This mail has the largest Order set here and the lowest id of the six, and still comes
        // first, so being pinned outranks both.
        MailGetModel pinnedLate = Mail(1_000_001);
        pinnedLate.Top = true;
        pinnedLate.Order = 50;
        MailGetModel early = Mail(1_000_002);
        early.Order = 1;
        MailGetModel lasting = Mail(1_000_003);
        lasting.Order = 5;
        lasting.Forever = true;
        world.data.mailGetSuccByRequest(
            new RepeatedField<MailGetModel>
            {
                pinnedLate,
                early,
                lasting,
                Mail(1_000_004),
                Mail(1_000_005),
                Mail(1_000_006),
            }
        );
        // Of three plain mails alike, the opened one goes below the unopened ones, the higher id first.
        world.data.unlockMail(world.data.mailData!.instances[1_000_006]);

        Assert.Equal(
            [1_000_001, 1_000_005, 1_000_004, 1_000_006, 1_000_002, 1_000_003],
            Ids(MailWindow.listOf(world.root, 2))
        );
    }

    /// <summary>
    /// The first row is the plain listed case. Each other row changes one condition, so a failing
    /// row points at the rule that broke.
    /// </summary>
    [Theory]
    [InlineData(2, null, false, true)]
    [InlineData(1, null, false, false)] // another tab's
    [InlineData(2, "0.1.0", false, true)] // made for any version
    [InlineData(2, "99.0.0", false, false)] // for a later game than this one
    [InlineData(2, null, true, false)] // deleted
    public void ATabListsItsOwnLiveMailsForThisVersion(
        int tab,
        string? version,
        bool deleted,
        bool listed
    )
    {
        using var world = new MailWorld();
        MailGetModel model = Mail(1_000_001, tab);
        // A null row leaves the field at its default, because a generated protobuf string property
        // throws when it is set to null.
        if (version != null)
            model.Version = version;
        world.data.mailGetSuccByRequest(new RepeatedField<MailGetModel> { model });
        MailInstance mail = world.data.mailData!.instances[1_000_001];
        // Deleting keeps the mail in the mailbox with another status, so it is the list's filter
        // that has to hide it.
        if (deleted)
            mail.delete();

        // The single-mail check and the built list are both tested, so that the two cannot drift
        // apart.
        Assert.Equal(listed, MailWindow.shows(mail, 2));
        Assert.Equal(listed ? [1_000_001] : [], Ids(MailWindow.listOf(world.root, 2)));
    }

    [Fact]
    public void ClaimAllPaysWhatCanBeGrantedAndLeavesAMailItsSystemStillLocks()
    {
        using var world = new MailWorld();
        world.data.mailGetSuccByRequest(
            new RepeatedField<MailGetModel>
            {
                Mail(1_000_001, count: 30),
                Mail(1_000_002, reward: "freeOfflineCard", count: 1),
                Mail(1_000_003, reward: "gem", count: 5),
            }
        );
        // The list is taken once and used for all three claims. Its mails change status in place,
        // so each later call sees what the one before it claimed.
        List<MailInstance> shown = MailWindow.listOf(world.root, 2);

        // With false the gem mail is passed over and the card mail cannot be granted, so only the
        // 30 gold comes back, as one reward.
        var skipGems = MailWindow.claimAllMails(world.data, shown, false);
        Assert.Equal(1, skipGems.rewardActualNoMerge.count);
        Assert.Equal(30.0, world.gold);

        // With true the gem mail is claimed as well. The card mail stays at Lock because its
        // system is still closed, and the gold mail, already claimed, adds nothing.
        MailWindow.claimAllMails(world.data, shown, true);
        var status = world.data.mailData!.instances;
        Assert.Equal(
            (MailStatus.Claim, MailStatus.Lock, MailStatus.Claim),
            (status[1_000_001].status, status[1_000_002].status, status[1_000_003].status)
        );
        // A second press pays nothing twice.
        Assert.Equal(
            0,
            MailWindow.claimAllMails(world.data, shown, true).rewardActualNoMerge.count
        );
        Assert.Equal(30.0, world.gold);
    }

    [Fact]
    public void AnOpenMailboxTakesTheMailsThatArriveAndClaimAllPaysThemAndResorts()
    {
        using var stage = new MailStage();
        // The list counts from zero while tab indexes count from one, so this opens tab 2, the tab
        // the window then starts on.
        stage.world.root.tabList[1].unlock();
        var window = new MailWindow();
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        Assert.Equal((2, "empty"), (window.currTabIndex, window.viewNode.status.SelectedPage));
        // Lit only while a mail can be paid now.
        Assert.True(window.viewNode.claimAllBtn.Grayed);

        MailGetModel later = Mail(1_000_002);
        later.Version = "99.0.0";
        // Of these five, 1_000_002 is hidden by its version and 1_000_003 belongs to tab 1, so
        // three reach the open window.
        stage.data.mailGetSuccByRequest(
            new RepeatedField<MailGetModel>
            {
                Mail(1_000_001, count: 30),
                later, // for a later game than this one
                Mail(1_000_003, tab: 1),
                Mail(1_000_004, count: 12),
                Mail(1_000_005, reward: "freeOfflineCard", count: 1), // its system is still locked
            }
        );
        // Arrivals join the end of the list, unsorted.
        Assert.Equal([1_000_001, 1_000_004, 1_000_005], Ids(window.mails));
        // The first arrivals turn the page from "empty" to "fill" and light the button without the
        // window being reopened.
        Assert.Equal("fill", window.viewNode.status.SelectedPage);
        Assert.False(window.viewNode.claimAllBtn.Grayed);

        stage.Tap(window.viewNode.claimAllBtn);
        var status = stage.data.mailData!.instances;
        Assert.Equal(
            (MailStatus.Claim, MailStatus.Claim, MailStatus.Lock),
            (status[1_000_001].status, status[1_000_004].status, status[1_000_005].status)
        );
        // 30 + 12 from the two gold mails; the card mail pays nothing.
        Assert.Equal(42.0, stage.world.gold);
        // The list is built again: the mail still to open goes first, then the claimed ones, newest first.
        Assert.Equal([1_000_005, 1_000_004, 1_000_001], Ids(window.mails));
        // What is left waits for its system: nothing to claim now.
        Assert.True(window.viewNode.claimAllBtn.Grayed);
    }

    [Fact]
    public void ClaimAllThatCanGrantNothingYetSaysSoInsteadOfEverythingClaimed()
    {
        using var stage = new MailStage();
        stage.world.root.tabList[1].unlock();
        var window = new MailWindow();
        PopupManager.Instance.showWindow(window);
        stage.Step(30);
        stage.data.mailGetSuccByRequest(
            new RepeatedField<MailGetModel>
            {
                Mail(1_000_001, reward: "freeOfflineCard", count: 1), // its system is still locked
            }
        );
        // The notice node lives on a shared instance, so text left by an earlier notice could
        // satisfy the check below. It is cleared first, and skipped when no node exists yet.
        if (Zenthra.Shell.Global.Instance.noticeInfoNode is { } notice)
            notice.infoNode.titleLabel.Text = "";

        stage.Tap(window.viewNode.claimAllBtn);
        stage.Step(30);
        // If no notice was ever shown the right side is null, which fails the comparison instead
        // of throwing.
        Assert.Equal(
            MailWindow.NothingToClaimText,
            Zenthra.Shell.Global.Instance.noticeInfoNode?.infoNode.titleLabel.Text
        );
        Assert.Equal(MailStatus.Lock, stage.data.mailData!.instances[1_000_001].status);
    }
}
