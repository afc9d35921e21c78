/*
 * Runs the card side button, the card windows and the card cells against real layouts and checks
 * what the player would see. Each test makes the shared engine current and builds its own stage
 * with Stage(), which logs in and starts season period 1. All but the side button test then call
 * Unlocked() to open the card system and get the running season. The windows go through the static
 * PopupManager, and some tests replace static clocks, which they put back in a finally block. Time
 * passes only when a test steps or runs the stage, so a window's delayed effects are checked after
 * such a call.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Channel;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Cards.Popups;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Cards;

/// <summary>The card screens on a main screen built from the repository's layouts, over the small card table.</summary>
[Collection(EngineCollection.Name)]
public sealed class CardScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// Key of the unlock row that Stage() writes into the unlockSystem table.
    /// </summary>
    private const int CardUnlock = 26;

    /// <summary>
    /// Builds a logged-in main screen with season period 1 running and the card system still
    /// locked. The caller owns the stage and disposes it.
    /// </summary>
    private static MainScreenStage Stage()
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("cardSeason.bytes", CardFixture.Table());
                // Only rows 1 and 6 exist. Row 6 is the season window that Roll() fetches without
                // a null check, so removing it breaks every test here.
                files.bytes(
                    "open.bytes",
                    new OpenConfigRoot
                    {
                        Config = { [1] = new OpenConfig(), [6] = new OpenConfig() },
                    }
                );
                var unlocks = new UnlockSystemConfigRoot();
                // The rule asks for chapter 4, which is why the tests unlock with
                // unlockByChapter(4, 5, 0, false).
                unlocks.Config[CardUnlock] = new UnlockSystemConfig
                {
                    System = "card",
                    Type = "chapter",
                    Count = 4,
                    Enable = true,
                };
                files.bytes("unlockSystem.bytes", unlocks);
                files.bytes("object.bytes", GoldCatalogue.Build());
                // The product behind the choose-one offer. Its price of 4.99 is what the buy
                // button later shows as "$4.99".
                files.json(
                    "shopProduct.json",
                    new Dictionary<string, object?>
                    {
                        ["config"] = new Dictionary<string, object?>
                        {
                            ["302"] = new Dictionary<string, object?>
                            {
                                ["productId"] = CardFixture.ChooseProduct,
                                ["type"] = "chooseOneCardPack",
                                ["visible"] = true,
                                ["price"] = 4.99,
                                ["productIdentifier"] = "p302",
                            },
                        },
                    }
                );
            },
            "unlockSystem",
            "shopProduct",
            "cardSeason",
            "object"
        );
        // The lookups read the handlers' Instance at each call, so they follow the tables loaded
        // at that moment, and they give null while no data root is there. They are set before
        // login so that they are in place for whatever login builds.
        CardSeasonDataRoot.findOpenData = id => OpenDataHandler.Instance.dataRoot?.getData(id);
        CardSeasonDataRoot.findUnlockData = id =>
            UnlockSystemDataHandler.Instance.dataRoot?.getData(id);
        world.login();
        var stage = new MainScreenStage(world);
        Roll(stage, 1);
        return stage;
    }

    /// <summary>The server tells the season window's period, as a logic reply does.</summary>
    private static void Roll(MainScreenStage stage, int period)
    {
        // Window 6 carries the season period. The period is sent as "p", and the end time of
        // 2000000000 is the one the brush pack test sets its clock against.
        OpenData window = stage.Node.mainData.openDataRoot.getData(6)!;
        var reply = new SocketMsgRespObject();
        window.reloadDataBySocketMsgResp(
            reply,
            Rows.Tree($"{{\"p\":{period},\"isOpen\":true,\"bt\":1,\"et\":2000000000}}")
        );
        // Applying the message may leave follow-up actions in the reply. They are run here, in
        // their order, before the caller looks at the season.
        foreach (System.Action action in reply.actions)
            action();
    }

    /// <summary>
    /// Single() makes the lookup fail if the side list holds no card button or more than one.
    /// </summary>
    private static CardSideBtn SideBtn(MainScreenStage stage) =>
        stage.Node.uiNode.rightSideList.btnList.OfType<CardSideBtn>().Single();

    /// <summary>
    /// Follows the button through three states: hidden while locked, hidden again right after the
    /// unlock, and shown once the next season starts. The button must point at the current season's
    /// data both before and after the change.
    /// </summary>
    [Fact]
    public void TheCardButtonStaysHiddenUntilTheUnlockAnnouncementAndFollowsTheSeasonRotation()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        // The handler is added after Stage() has started season 1, so the list records only the
        // changes that the unlock and the later roll cause.
        CardSideBtn btn = SideBtn(stage);
        var shown = new List<bool>();
        btn.visibleChangeEvent += () => shown.Add(btn.Visible);
        Assert.False(btn.Visible);

        UnlockSystemData unlock = stage.Node.mainData.cardUnlockData!;
        Assert.True(unlock.unlockByChapter(4, 5, 0, false));

        // The first season shows the button, and the unlock itself hides it again for its announcement to bring in.
        Assert.Equal(new[] { true, false }, shown);
        Assert.False(btn.Visible);
        Assert.Same(stage.Node.mainData.cardSeasonDataRoot!.currData, btn.seasonData);

        // The new period replaces currData, so the second Assert.Same proves that the button
        // dropped the first season's object and did not merely become visible.
        Roll(stage, 2);
        Assert.True(btn.Visible);
        Assert.Same(stage.Node.mainData.cardSeasonDataRoot!.currData, btn.seasonData);
        stage.Tap(btn);
        Assert.IsType<CardSeasonWindow>(Zenthra.Shell.Popup.PopupManager.Instance.getTopWindow());
    }

    /// <summary>
    /// Opens the card system and returns the running season. Take the season from here and not from
    /// before the unlock, and fetch it again after a Roll(), since a new period makes another
    /// object current.
    /// </summary>
    private static CardSeasonData Unlocked(MainScreenStage stage)
    {
        foreach (string package in new[] { "CardUI", "OptUI" })
        {
            // Packages are registered statically and outlive a single stage, so each is added only
            // if an earlier test has not loaded it already.
            if (UIPackage.GetByName(package) == null)
                UIPackage.AddPackage(package);
        }
        stage.Node.mainData.cardUnlockData!.unlockByChapter(4, 5, 0, false);
        return stage.Node.mainData.cardSeasonDataRoot!.currData!;
    }

    /// <summary>
    /// The id must be in the card table: a missing card would only show up later, as a null inside
    /// the code under test.
    /// </summary>
    private static CardConfig Card(MainScreenStage stage, int id) =>
        stage.Node.mainData.cardSeasonConfigRoot!.getCard(id)!;

    /// <summary>
    /// The page depends on the count alone: 0 gives "none", 1 gives "one", and both 4 and 2 give
    /// "more". The new mark depends on the status alone: Unlock and New show it, Lock and View do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0, CardStatus.Lock, "none", 0)]
    [InlineData(1, CardStatus.Unlock, "one", 1)]
    [InlineData(4, CardStatus.New, "more", 1)]
    [InlineData(2, CardStatus.View, "more", 0)]
    public void ACardShowsHowManyAreHeldAndWhetherItIsNew(
        int held,
        int status,
        string page,
        int newMark
    )
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        // With nothing held the add is skipped, so the first case tests a card the season has no
        // count for.
        if (held > 0)
            season.addCount(22, held);
        // Set after the count, so that the case's status stands whatever adding the card did to
        // it.
        season.setCardStatus(22, status);
        CardNode cell = CardNode.CreateInstance();
        cell.reload(stage.Node, season, Card(stage, 22));
        Assert.Equal(page, cell.status.SelectedPage);
        Assert.Equal("x" + held, cell.countLabel.Text);
        Assert.Equal(newMark, cell.isNew.SelectedIndex);
        // A card not held yet is drawn in grey, its picture, ground and ribbon alike.
        Assert.Equal(
            (held == 0, held == 0, held == 0),
            (cell.icon.Grayed, cell.bg.Grayed, cell.nameBg.Grayed)
        );
        // A five-star card carries five stars, lit or not.
        Assert.Equal(5, cell.starList.NumItems);
        Assert.Equal(5, cell.lockedStarList.NumItems);
        cell.Dispose();
    }

    /// <summary>
    /// Opening a group marks that group's held cards as seen and leaves the other groups alone.
    /// Paging past either end of the theme comes out at the other end.
    /// </summary>
    [Fact]
    public void TheGroupWindowMarksItsCardsSeenAndPagesRoundTheTheme()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        // Card 11 belongs to the first group and card 21 to the second, so each page has exactly
        // one new card to mark.
        stage.Node.mainData.addCardCount(11, 1);
        stage.Node.mainData.addCardCount(21, 1);
        Assert.Equal(CardStatus.Unlock, season.getCardStatus(11));
        CardGroupConfig first = season.themeCon!.groupList[0];

        var window = new CardGroupWindow(season, first);
        PopupManager.Instance.showWindow(window);
        // Drawn with its new mark, then seen.
        Assert.Equal(1, ((CardNode)window.viewNode.list.GetChildAt(0)!).isNew.SelectedIndex);
        // The cell is drawn before the status changes, so the mark is still visible on this first
        // view although the season already counts the card as seen.
        Assert.Equal(CardStatus.View, season.getCardStatus(11));
        Assert.Equal(CardStatus.Unlock, season.getCardStatus(21));
        // The label reads held cards over the group's size: one of two here, and one of three for
        // the second group.
        Assert.Equal("卡牌  1/2", window.viewNode.countLabel.Text);

        // The theme has two groups, so the next press goes to the second and another goes round to
        // the first. The previous button then goes round from the first to the second.
        window.onClickNextCardGroupBtn();
        Assert.Equal(season.themeCon.groupList[1], window.groupConfig);
        Assert.Equal("卡牌  1/3", window.viewNode.countLabel.Text);
        Assert.Equal(CardStatus.View, season.getCardStatus(21));
        window.onClickNextCardGroupBtn();
        Assert.Equal(first, window.groupConfig);
        window.onClickPrevCardGroupBtn();
        Assert.Equal(season.themeCon.groupList[1], window.groupConfig);
        window.CloseBtnEvent();
    }

    /// <summary>
    /// Both completion windows hold back their reward until they are closed, and a second close
    /// must not grant or announce it again.
    /// </summary>
    [Fact]
    public void TheCompletionWindowsFlyWhatTheyGrantedToTheTopCountersOnce()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        var gold = new SimpleRewardListConfig(new Dictionary<string, object?> { ["gold"] = 500.0 });
        // Collects the resource ids announced by the screen. It is shared by both windows, hence
        // the Clear() at the start of each round.
        var heard = new List<int>();
        stage.Node.changeResourceEvent += heard.Add;
        Zenthra.Shell.Windows.PopupWindow<UIComponent>[] windows =
        [
            new CardGroupCompleteWindow(season, [season.themeCon!.groupList[0]], gold, null),
            new CardAllGroupCompleteWindow(season, gold, null),
        ];
        foreach (var window in windows)
        {
            heard.Clear();
            PopupManager.Instance.showWindow(window);
            // The window is given time while open to prove that merely showing it announces
            // nothing.
            stage.Step(30);
            Assert.Empty(heard);
            // Closing twice stands for an impatient double press. The steps after it let the
            // flight end, and exactly one gold change must have been heard.
            window.CloseBtnEvent();
            window.CloseBtnEvent();
            stage.Step(90);
            Assert.Equal(new[] { Resource.Gold }, heard);
        }
    }

    /// <summary>
    /// The popups of a season completed just before it ended must still come, first the groups and
    /// then the final prize, without opening the ended season's own window.
    /// </summary>
    [Fact]
    public void ASeasonThatEndsBeforeItsPopupsShowsWhatItPaidThenLeavesTheEndedSeasonShut()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        // One copy of each of the five cards completes both groups and the season, which queues
        // the popups without showing them yet.
        foreach (CardGroupConfig group in season.themeCon!.groupList)
        foreach (CardConfig card in group.cardList)
            stage.Node.mainData.addCardCount(card.id, 1);
        // The new season comes before the queue reached the completed groups.
        Roll(stage, 2);

        var seen = new List<string>();
        // Stops at the final prize, or after 40 passes, so a popup that never comes fails the
        // comparison below instead of hanging the run.
        for (int i = 0; i < 40 && !seen.Contains("prize"); i++)
        {
            stage.Step(30);
            // The queue runs on the main scene, which this stage is not: its passes are run by hand.
            if (PopupManager.Instance.getTopWindow() == null)
                PopupManager.Instance.checkPopupWindow();
            // Whatever is on top has to be closed for the queue to move on, so each expected
            // window is checked, noted and closed in the same pass.
            switch (PopupManager.Instance.getTopWindow())
            {
                case CardGroupCompleteWindow groups:
                    seen.Add("groups");
                    Assert.True(groups.seasonData.ended);
                    // Both groups share one window, so "groups" may be seen only once.
                    Assert.Equal(new[] { 1, 2 }, groups.cardGroupCons.Select(g => g.id));
                    var icon = (CardGroupIconNode)groups.viewNode.nodeList.GetChildAt(0)!;
                    Assert.Equal("complete", icon.status.SelectedPage);
                    // Tapping a group icon must open nothing for an ended season: the same window
                    // stays on top.
                    stage.Tap(icon);
                    Assert.Same(groups, PopupManager.Instance.getTopWindow());
                    groups.CloseBtnEvent();
                    break;
                case CardAllGroupCompleteWindow prize:
                    seen.Add("prize");
                    // The bar counts the ended season's cards, five of five, and not those of the
                    // new season.
                    Assert.Equal(
                        (prize.viewNode.progressBar.Max, prize.viewNode.progressBar.Value),
                        (5.0, 5.0)
                    );
                    prize.CloseBtnEvent();
                    break;
                // Noted although it is not expected, so that the comparison with "groups" and
                // "prize" fails if a season window slips in between.
                case CardSeasonWindow or CardGroupWindow:
                    seen.Add("season");
                    break;
                // Unrelated popups are closed without being noted, as they would otherwise block
                // the queue.
                case { } other:
                    other.CloseWindowDoEvent(null);
                    break;
            }
        }
        Assert.Equal(new[] { "groups", "prize" }, seen);
        // Closing the prize could still lead on to the season window, so the check is repeated
        // after more steps.
        stage.Step(60);
        Assert.IsNotType<CardSeasonWindow>(PopupManager.Instance.getTopWindow());
    }

    /// <summary>
    /// The first half lets a reveal run to its end, and the second half interrupts one. Both open
    /// the same three cards so that their clips can be compared.
    /// </summary>
    [Fact]
    public void APackIsRevealedCardByCardThenListedAndADoubleTapSkipsToTheList()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        // Card 11 is held but not yet looked at, and card 12 is held and seen. This is what
        // separates their isUnlock values, true and false, below.
        stage.Node.mainData.addCardCount(11, 1);
        stage.Node.mainData.addCardCount(12, 2);
        season.setCardStatus(12, CardStatus.View);
        // A fixed 0.05 s for each reading makes the reveal's waits independent of the machine's
        // speed. The field is static, so the finally block must restore the engine's time.
        CardGainWindow.unscaledDeltaTime = () => 0.05f;
        try
        {
            CardGainWindow window = Open(stage, 11, 12, 21);
            Assert.Equal(CardStatus.New, season.getCardStatus(11));
            Assert.Equal([true, false], window.gainObjs.Take(2).Select(o => o.isUnlock));
            stage.Step(600);
            // The middle clip comes three times, as many as there are cards, between one opening
            // and one closing clip.
            Assert.Equal(["ui3-1", "ui3-2", "ui3-2", "ui3-2", "ui3-3"], window.playedClips);
            Assert.Equal(0, window.viewNode.isAnim.SelectedIndex);
            // The last card shown alone leaves with the reveal instead of covering the list.
            Assert.False(window.viewNode.cardNode.EffectiveVisible);
            Assert.Equal(3, window.viewNode.node.list.NumItems);
            // Index 1 is card 12. It shows "x2" because Open() grants it with a count of 2, and it
            // has no new mark because it was already seen.
            var listed = (CardNode)window.viewNode.node.list.GetChildAt(1)!;
            Assert.Equal(
                ("more", "x2", 0),
                (listed.status.SelectedPage, listed.countLabel.Text, listed.isNew.SelectedIndex)
            );

            CardGainWindow skipped = Open(stage, 11, 12, 21);
            // Enough steps to bring the reveal to its Stay state, from which the skip is tried.
            stage.Step(30);
            Assert.Equal(CardGainWindowStatus.Stay, skipped.status);
            skipped.skip();
            // The step under way finishes its wait, then the list comes without the rest of the reveal.
            stage.Step(20);
            Assert.Equal(0, skipped.viewNode.isAnim.SelectedIndex);
            Assert.DoesNotContain("ui3-3", skipped.playedClips);
            // Fewer than three middle clips proves that some card was never revealed on its own.
            Assert.True(skipped.playedClips.Count(c => c == "ui3-2") < 3);
        }
        finally
        {
            CardGainWindow.unscaledDeltaTime = () => Zenthra.Engine.Time.UnscaledDeltaTime;
        }
    }

    /// <summary>
    /// A chest keeps the card packs it held and opens them only when it closes, handing the very
    /// same result object to the gain window.
    /// </summary>
    [Fact]
    public void AFriendsChestThatHeldACardPackOpensThePackAsItCloses()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        Unlocked(stage);
        // The pack has two sides: rewardShow names the card set the player was given, and
        // rewardActual names the card that came out of it.
        var pack = new RewardResultSingleData();
        pack.rewardShow.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.CardSet,
                rewardId = 3,
                count = 1,
            }
        );
        pack.rewardActual.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Card,
                rewardId = 11,
                count = 1,
            }
        );
        var grant = new RewardResultData { singleDatas = { pack } };
        var chest = new Zenthra.Systems.NpcFriendship.UI.NPCFriendshipOpenChestWindow(
            stage.Node,
            grant
        );
        PopupManager.Instance.showWindow(chest);
        stage.Step(60);
        // The pack waits in the list while the chest is open. It is emptied on closing, so the
        // pack is not opened twice.
        Assert.Single(chest.cardSetDataList);
        chest.CloseBtnEvent();
        stage.Step(30);
        var opened = Assert.IsType<CardGainWindow>(PopupManager.Instance.getTopWindow());
        Assert.Same(pack, opened.rewardResult);
        Assert.Empty(chest.cardSetDataList);
        // The gain window is still open here, so it is closed and given time to go before the
        // stage is disposed.
        PopupManager.Instance.hideAllWindow(null);
        stage.Step(60);
    }

    /// <summary>
    /// Shows a gain window for card set 3 with one reward for each distinct id, counted by how
    /// often the id is passed. Card 12 gets one more: Open(stage, 11, 12, 21) grants counts of 1, 2
    /// and 1.
    /// </summary>
    private static CardGainWindow Open(MainScreenStage stage, params int[] cards)
    {
        var result = new RewardResultSingleData();
        result.rewardShow.add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.CardSet,
                rewardId = 3,
                count = 1,
            }
        );
        foreach (int id in cards.Distinct())
            result.rewardActual.add(
                new SimpleRewardConfig
                {
                    rewardType = SimpleRewardType.Card,
                    rewardId = id,
                    count = cards.Count(c => c == id) + (id == 12 ? 1 : 0),
                }
            );
        var window = new CardGainWindow(result, null);
        PopupManager.Instance.showWindow(window);
        return window;
    }

    /// <summary>
    /// While a purchase is pending, the window takes no second order and cannot be closed. Once the
    /// purchase fails, it closes by itself because the offer has ended in the meantime.
    /// </summary>
    [Fact]
    public void TheChooseOneOfferStartsOnePurchaseAndWaitsForItsOutcomeBeforeClosing()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        EducationData game = stage.Node.mainData;
        int started = 0;
        game.purchaseService = new PurchaseService { post = _ => started++ };
        ChooseOneCardPackData offer = game.cardSeasonDataRoot!.chooseOneCardPackData;
        offer.setShow([Card(stage, 22), Card(stage, 23)]);
        Assert.True(offer.isShow);

        var window = new CardChooseOnePackWindow();
        PopupManager.Instance.showWindow(window);
        Assert.Equal("$4.99", window.viewNode.buyBtn.Title);
        // Neither card is held, yet both are drawn on the "one" page, as goods on offer and not as
        // missing cards.
        Assert.Equal(["one", "one"], window.cardNodes.Select(c => c.status.SelectedPage));
        window.onClickBuyBtnEvent();
        window.onClickBuyBtnEvent();
        Assert.Equal(1, started);

        // Pending, the close does nothing; the offer running out meanwhile closes it once the purchase fails.
        window.CloseBtnEvent();
        Assert.True(window.isPurchasing);
        offer.setHide();
        Assert.True(window.isPurchasing);
        // The failure is reported by the store identifier, "p" before the product number. It ends
        // the pending state and makes the button usable again before the window goes.
        game.paidChooseOneCardPackFail("p" + CardFixture.ChooseProduct);
        Assert.False(window.isPurchasing);
        Assert.True(window.viewNode.buyBtn.Touchable);
        stage.Run(60);
        Assert.False(window.IsShowing);
    }

    /// <summary>
    /// The popup shows only if the offer is due, unbought and the season still lacks cards. Every
    /// refusal must also let the popup queue go on.
    /// </summary>
    [Fact]
    public void TheBrushPackPopsUpOnlyWhileItCanBeBought()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        CardSeasonDataRoot root = stage.Node.mainData.cardSeasonDataRoot!;
        CardOptCardPackData offer = root.optCardPackData;
        // With three purchases allowed, the one made below does not end the offer, so the next day
        // can bring it back.
        offer.config!.Count = 3;
        // Runs the popup once and returns whether it showed, checking the answer against the
        // window really on top. It then closes everything so that the next call starts from an
        // empty screen.
        bool popsUp()
        {
            (bool shown, bool leave) = new CardOptCardPackWindowPopupObject().triggerEffect();
            Assert.True(leave);
            bool opened = PopupManager.Instance.getTopWindow() is CardOptCardPackWindow;
            Assert.Equal(shown, opened);
            PopupManager.Instance.hideAllWindow(null);
            stage.Step(30);
            return shown;
        }
        // Puts the clock 100 seconds before the end time that Roll() gave the window, inside the
        // last stretch in which the pack is offered.
        OpenData.serverNow = () => 2_000_000_000 - 100;
        try
        {
            Assert.True(root.updateByNtpTime(2_000_000_000 - 100));
            Assert.True(offer.popupWindow);

            // Bought from its button before the queue came to its popup: the popup has nothing left to offer.
            offer.paidSucc();
            Assert.False(popsUp());
            Assert.False(offer.popupWindow);

            // The next day it is offered again and pops up once.
            offer.updateByDay(root);
            // The first pass uses up the day's popup, so the second finds nothing due.
            Assert.True(popsUp());
            Assert.False(popsUp());

            // Due again, but the season was completed first.
            offer.updateByDay(root);
            // The due flag stays set when the season is completed, so the popup has to check
            // completion itself when its turn comes.
            foreach (CardGroupConfig group in season.themeCon!.groupList)
            foreach (CardConfig card in group.cardList)
                season.addCount(card.id, 1);
            Assert.True(offer.popupWindow);
            Assert.False(popsUp());
        }
        finally
        {
            OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    // How many handlers the screen's closing event holds now.
    private static int destroyHandlers(EducationNode node) =>
        (
            typeof(EducationNode)
                .GetField(
                    nameof(EducationNode.onDestroyAction),
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.NonPublic
                )
                ?.GetValue(node) as System.Delegate
        )
            ?.GetInvocationList()
            .Length ?? 0;

    /// <summary>
    /// A card cell listens to the screen's closing event. The cells left over after paging to a
    /// smaller group must stop listening too, or the screen would keep them alive.
    /// </summary>
    [Fact]
    public void AGroupWindowPagedToASmallerGroupLetsGoOfEveryCardWhenItCloses()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        // Taken before the window exists, so handlers that the screen already had do not affect
        // the comparison.
        int before = destroyHandlers(stage.Node);
        // Group 2 holds three cards and group 1 two: paging leaves a card cell kept aside for reuse.
        var window = new CardGroupWindow(season, season.themeCon!.groupList[1]);
        PopupManager.Instance.showWindow(window);
        // Group 2 is the last of the theme, so the next button goes round to group 1 and its two
        // cards.
        window.onClickNextCardGroupBtn();
        Assert.Equal(2, window.viewNode.list.NumItems);

        window.CloseBtnEvent();
        stage.Run(60);
        Assert.True(window.IsDisposed);
        Assert.Equal(before, destroyHandlers(stage.Node));
    }

    /// <summary>
    /// A second reload must not add a second handler: the count rises by one in all, and disposing
    /// the cell brings it back to where it was.
    /// </summary>
    [Fact]
    public void AReloadedCardFollowsTheScreenOnceAndLetsGoWhenDisposed()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        CardSeasonData season = Unlocked(stage);
        int before = destroyHandlers(stage.Node);
        CardNode cell = CardNode.CreateInstance();
        cell.reload(stage.Node, season, Card(stage, 22));
        cell.reload(stage.Node, season, Card(stage, 22));
        Assert.Equal(before + 1, destroyHandlers(stage.Node));
        cell.Dispose();
        Assert.Equal(before, destroyHandlers(stage.Node));
    }
}
