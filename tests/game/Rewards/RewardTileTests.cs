/*
 * Draws rewards of many kinds in real windows and tiles and reads back what the player would see.
 * A test builds an ActivityWorld with just the config tables it needs, puts a MainScreenStage on
 * it, opens a window through the PopupManager and runs the stage before it looks at the tiles.
 * RewardWindow is fed either a plain reward list or a result that separates shown from drawn
 * rewards. Other tests skip the window and reload a single tile again and again, to prove that
 * nothing of the reward before stays on it. The rest follow taps, purchases and choices made while
 * a window is open.
 */
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems;
using Zenthra.Game.Tests.Systems.Cards;
using Zenthra.Game.Tests.Systems.Equipment;
using Zenthra.Game.Tests.Systems.Opt;
using Zenthra.Game.Tests.Systems.Runes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Opt;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Relics.UI;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Runes.UI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>
/// The StoreEngine fixture is created once for the class and shared by its tests, so each test
/// makes the engine current before it builds its world and stage.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RewardTileTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// The smallest chest table a tile can draw from: chest 1 in category 1, which supplies the
    /// icon. The indexer in the initializer adds to the dictionary the root already owns, and a
    /// test may add further chests afterwards.
    /// </summary>
    private static ChestConfigRoot Chests()
    {
        var root = new ChestConfigRoot
        {
            Category =
            {
                [1] = new ChestCategoryConfig { Id = 1, Icon = "ui://x/chest" },
            },
        };
        root.Config[1] = new ChestConfig { Category = 1, Name = "银宝箱" };
        return root;
    }

    /// <summary>
    /// Quality 3 is chosen because a relic's frame number differs from its quality: this one must
    /// appear in frame 6.
    /// </summary>
    private static RelicConfigRoot Relics()
    {
        var root = new RelicConfigRoot();
        root.Config[1] = new RelicConfig
        {
            Id = 1,
            Quality = 3,
            Name = "玉佩",
        };
        return root;
    }

    /// <summary>
    /// Tiles are found by position in the window's list, so the caller has to know the order in
    /// which its rewards are shown.
    /// </summary>
    private static RewardItemNode Tile(RewardWindow window, int index) =>
        (RewardItemNode)window.viewNode.rewardList.GetChildAt(index)!;

    [Fact]
    public void EveryKindComesBackFromItsSavedFormOntoItsOwnTile()
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            ("chest", nameof(ChestDataHandler), Chests()),
            ("opt", nameof(OptDataHandler), OptTests.Table()),
            ("rune", nameof(RuneDataHandler), RuneTables.Small()),
            ("relic", nameof(RelicDataHandler), Relics())
        );
        using var stage = new MainScreenStage(activity.world);
        // Makes the choice for offer 1, rune 2, before any window exists; the getOpt1 tile can
        // then draw the chosen rune instead of an open choice.
        stage.data.opt(stage.data.optDataRoot!.getData(1)!, 2, 3);
        var pages = new (string key, string page)[]
        {
            ("gold", "resource"),
            ("energy1", "energy"),
            ("chest1", "chest"),
            ("equipment013003", "equipment"),
            ("rune000023", "rune"),
            ("relic1", "relic"),
            ("relicChip1", "relicChip"),
            ("cardSet1", "cardSet"),
            ("card1011", "card"),
            ("opt3", "optCard"),
            ("opt1", "opt"),
            ("freeOfflineCard", "freeOfflineCard"),
            ("dailyActExp1", "resource"),
            ("getOpt1", "rune"), // a choice made is drawn as what was chosen
        };
        var granted = new SimpleRewardListConfig();
        foreach ((string key, _) in pages)
            granted.add(new SimpleRewardConfig(key, null) { count = 2 });
        // As a mail or a continued run keeps it, then read back.
        var saved = new SimpleRewardListConfig(
            new Dictionary<string, object?>(granted.toCacheData())
        );
        // The window gets the list read back from its saved form and not the granted one, so a
        // type or id lost on the way would show up as a wrong or missing tile.
        var window = new RewardWindow(saved, null, null, null, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);

        var shown = new Dictionary<int, string>();
        var tiles = new Dictionary<int, RewardItemNode>();
        for (int i = 0; i < window.viewNode.rewardList.NumChildren; i++)
        {
            RewardItemNode tile = Tile(window, i);
            // Keyed by type alone, so a later tile of the same type replaces an earlier one. The
            // getOpt1 tile does not replace the rune's: its own reward keeps the type GetOpt
            // although a rune is drawn on it.
            tiles[tile.reward!.rewardType] = tile;
            // Type and id are packed into one number. An id above 999 runs into the next type's
            // range: card 1011 gets the number that reward 11 of the following type would have.
            // Keys added to the table above must not collide this way.
            shown[tile.reward.rewardType * 1000 + tile.reward.rewardId] = tile.type.SelectedPage;
        }
        var expected = new Dictionary<int, string>();
        foreach ((string key, string page) in pages)
        {
            // The key is parsed again to learn its type and id, so the expected numbers come from
            // the same formula as the shown ones.
            var parsed = new SimpleRewardConfig(key, null);
            expected[parsed.rewardType * 1000 + parsed.rewardId] = page;
        }
        // Compares the two tables by key, not by position, so the order of the tiles in the window
        // does not matter. A missing or surplus tile fails as well as a wrong page.
        Assert.Equal(expected, shown);

        // Equipment and runes keep the quality they were granted at; a rune shows its record's name.
        Assert.Equal(2, tiles[SimpleRewardType.Equipment].node.quality.SelectedIndex);
        RewardItemNode rune = tiles[SimpleRewardType.Rune];
        Assert.Equal((2, 1), (rune.node.quality.SelectedIndex, rune.node.category.SelectedIndex));
        // A relic of quality 3 sits in frame 6; its chip shows the chip view with the relic inside.
        RewardItemNode relic = tiles[SimpleRewardType.Relic];
        RewardItemNode chip = tiles[SimpleRewardType.RelicChip];
        Assert.Equal((6, 6), (relic.node.quality.SelectedIndex, chip.node.quality.SelectedIndex));
        // The frame takes the colour of the quality: a piece of the third is blue as it is in the bag, a rune of
        // the third likewise, and a relic of the third in frame 6 is gold as on its own page.
        SKColor frameOf(RewardItemNode tile) => ((UIGraph)tile.node.GetChild("frame")!).FillColor;
        Assert.Equal(SKColor.Parse("#4d64db"), frameOf(tiles[SimpleRewardType.Equipment]));
        Assert.Equal(SKColor.Parse("#4d64db"), frameOf(rune));
        Assert.Equal(SKColor.Parse("#ffae00"), frameOf(relic));
        // The chip's loader holds a whole view instead of a picture, and that view has an
        // iconLoader of its own. The picture inside must be the one the relic's own tile loads.
        Assert.Equal(RewardItemBaseObject.RelicChipViewUrl, chip.node.iconLoader.Url);
        Assert.Equal(
            relic.node.iconLoader.Url,
            ((UILoader)chip.node.iconLoader.Content!.GetChild("iconLoader")!).Url
        );
        // The chip has no name in the table; it is shown under the relic's name with the word for
        // fragment added.
        Assert.Equal("玉佩碎片", chip.node.nameLabel.Text);
        Assert.Equal("2", chip.node.titleLabel.Text);

        // The tile's reward is still the choice, while actualReward on its base object is the rune
        // that was picked. The quality index counts from 0, so index 2 is the third quality.
        RewardItemNode choice = tiles[SimpleRewardType.GetOpt];
        Assert.Equal(
            (SimpleRewardType.Rune, 2, 2, 1),
            (
                choice.baseObj.actualReward!.rewardType,
                choice.baseObj.actualReward.rewardId,
                choice.node.quality.SelectedIndex,
                choice.canReplace.SelectedIndex
            )
        );
    }

    [Fact]
    public void TheDetailOfAPieceARuneOrARelicOpensItsOwnWindowForViewingAtTheRewardsQuality()
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            ("equipment", nameof(EquipmentDataHandler), EquipmentTable.Build()),
            ("rune", nameof(RuneDataHandler), RuneTables.Small()),
            ("relic", nameof(RelicDataHandler), Relics())
        );
        using var stage = new MainScreenStage(activity.world);
        var granted = new SimpleRewardListConfig();
        foreach (string key in new[] { "equipment010013", "rune000023", "relic1" })
            granted.add(new SimpleRewardConfig(key, null) { count = 1 });
        var window = new RewardWindow(granted, null, null, null, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);

        // Opens the detail of one tile and returns whichever window is then on top. Nothing here
        // closes the detail opened before, so the check relies on the new window lying above it.
        UIWindow? detailOf(int index)
        {
            Tile(window, index).baseObj.displayDialogueNode();
            stage.Run(10);
            return UIRoot.Instance!.TopWindow;
        }
        var piece = Assert.IsType<EquipmentUpgradeWindow>(detailOf(0));
        // The last digit of the key gives the quality: equipment010013 opens the sword at quality
        // 3. The piece counts as equipped and the window is in its Friend status, although the
        // player was never given the piece.
        Assert.Equal(
            (EquipmentTable.Sword, 3, true, EquipmentUpgradeWindow.Friend),
            (
                piece.equipmentInstance.equipmentData.id,
                piece.equipmentInstance.quality,
                piece.isEquiped,
                piece.status
            )
        );
        var rune = Assert.IsType<RuneInfoWindow>(detailOf(1));
        // The key rune000023 stands for rune 2 at quality 3. The window again opens in its Friend
        // status.
        Assert.Equal(
            (2, 3, 2, RuneInfoWindow.Friend),
            (rune.obj.runeData.id, rune.obj.quality, rune.slotId, rune.status)
        );
        var relic = Assert.IsType<RelicInfoWindow>(detailOf(2));
        // A relic key carries no quality, only the id, and its window is opened with the ChestRate
        // display type.
        Assert.Equal((1, RelicInfoWindow.ChestRate), (relic.relicData.id, relic.displayType));
    }

    [Fact]
    public void APackDrawnIntoCardsShowsAsThePackUntilItsOwnWindowRevealsThem()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage(new ActivityWorld([]).world);
        // The result is put together by hand, so the pack's contents are fixed and no draw takes
        // place.
        var result = new RewardResultData();
        var pack = new RewardResultSingleData();
        pack.rewardShow.add(new SimpleRewardConfig("cardSet1", null) { count = 1 });
        // Both cards go to the actual side only. The shown side has just the pack, and that is the
        // side the window has to draw.
        foreach (string card in new[] { "card11", "card12" })
            pack.rewardActual.add(new SimpleRewardConfig(card, null) { count = 1 });
        var gold = new RewardResultSingleData();
        // The same object serves as shown and actual, as for any reward that is simply what it
        // says.
        var coins = new SimpleRewardConfig("gold", null) { count = 5 };
        gold.rewardShow.add(coins);
        gold.rewardActual.add(coins);
        result.singleDatas.AddRange([pack, gold]);

        var window = new RewardWindow(result, null, null, false);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Equal(
            ["cardSet1", "gold"],
            new[] { 0, 1 }.Select(i => Tile(window, i).reward!.rewardKey)
        );
        // Two tiles for three drawn rewards: had the window listed the actual side, there would be
        // a tile for each card.
        Assert.Equal(2, window.viewNode.rewardList.NumChildren);
    }

    // The chest art has three variants: a category past them draws the last one, category 0 (read as 1) the first.
    [Fact]
    public void AChestWindowDrawsTheArtVariantOfItsCategory()
    {
        shared.engine.MakeCurrent();
        ChestConfigRoot chests = Chests();
        // Adds category 5, beyond the last art variant, with chest 2 in it, and chest 3 in
        // category 0. Chest 1 from the shared table is the ordinary case.
        chests.Category[5] = new ChestCategoryConfig { Id = 5 };
        chests.Config[2] = new ChestConfig { Category = 5 };
        chests.Config[3] = new ChestConfig { Category = 0 };
        var activity = new ActivityWorld([], ("chest", nameof(ChestDataHandler), chests));
        using var stage = new MainScreenStage(activity.world);
        // Gives the window a fixed step of a sixtieth of a second, so its animation advances with
        // the stage and not with the real clock.
        ChestRewardWindow.unscaledDeltaTime = () => 1f / 60f;
        var drawn = new List<(int, string)>();
        foreach (int id in new[] { 2, 3, 1 })
        {
            var entry = new RewardResultSingleData();
            entry.rewardShow.add(new SimpleRewardConfig("chest" + id, null) { count = 1 });
            var window = new ChestRewardWindow(new List<RewardResultSingleData> { entry }, null);
            PopupManager.Instance.showWindow(window);
            stage.Run(30);
            // chestId on the window is the art variant and not the id of the chest: chest 2, of
            // category 5, gives 3, and chest 3, of category 0, gives 1.
            drawn.Add((window.chestId, window.mainNode!.adapterNode.bgPage.SelectedPage));
            // Each window is closed and given time to leave before the next one opens, so the
            // three do not pile up on the stage.
            window.CloseBtnEvent();
            stage.Run(60);
        }
        Assert.Equal(new[] { (3, "3"), (1, "1"), (1, "1") }, drawn);
    }

    // A main screen whose player can buy the privilege cards, the no-ads card among them.
    private MainScreenStage WithPrivilegeCards()
    {
        // The engine is made current here, so tests using this helper need not do it themselves.
        // They do own the stage returned and have to dispose it.
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            (
                "privilegeCard",
                nameof(Zenthra.Systems.PrivilegeCard.PrivilegeCardDataHandler),
                Systems.Privilege.PrivilegeCardTests.Table()
            )
        );
        return new MainScreenStage(activity.world);
    }

    [Fact]
    public void ANoAdsCardBoughtWhileTheWindowIsOpenMarksItsDoublingButton()
    {
        using MainScreenStage stage = WithPrivilegeCards();
        // Only the shown side is filled, since this test looks at the button and never takes the
        // rewards.
        var result = new RewardResultData();
        var gold = new RewardResultSingleData();
        gold.rewardShow.add(new SimpleRewardConfig("gold", null) { count = 5 });
        result.singleDatas.Add(gold);
        var window = new RewardWindow(result, null, null, true, true, "reward", "double");
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Equal(0, window.viewNode.doubleButton.isNoAds.SelectedIndex);

        // Product 301 is the no-ads card. The stage is not run between the purchase and the check,
        // so the open window has to react to the purchase itself and not on a later frame.
        stage.data.paidPrivilegeCardByProduct(301);
        Assert.Equal(1, window.viewNode.doubleButton.isNoAds.SelectedIndex);
    }

    // With the no-ads card the doubling is granted on the tap itself; that tap is the button's, so the window stays
    // to show the sums, and only the next tap on it leaves.
    [Fact]
    public void TheNoAdsDoublingTapShowsTheSumsAndTheNextTapLeaves()
    {
        using MainScreenStage stage = WithPrivilegeCards();
        // Bought before the window is built, so the doubling button needs no ad from the start.
        stage.data.paidPrivilegeCardByProduct(301);
        var gold = new SimpleRewardListConfig
        {
            new SimpleRewardConfig("gold", null) { count = 5 },
        };
        // Read before the first grant, so that the sum below covers both halves: 5 from the grant
        // and 5 from the doubling.
        double held = stage.data.resourceCount(Zenthra.Rewards.Resource.Gold);
        RewardResultData result = stage
            .data.addSimpleRewardList(gold, RewardChannel.ChannelBattle)
            .reward;
        var window = new RewardWindow(result, null, null, true, true, "reward", "double");
        PopupManager.Instance.showWindow(window);
        stage.Run(60);

        // This tap grants the second 5 at once. If it also counted as a tap on the window, the
        // window would close before the player saw the doubled amount.
        stage.Tap(window.viewNode.doubleButton);
        stage.Run(5);
        Assert.Equal(held + 10, stage.data.resourceCount(Zenthra.Rewards.Resource.Gold));
        // The window has to be both visible and touchable, because the next tap must be able to
        // reach it.
        Assert.True(window.IsShowing && window.Touchable);
        Assert.Equal("10", Tile(window, 0).node.titleLabel.Text);

        stage.Tap(window.viewNode);
        // Leaves time for the window to close before its state is read.
        stage.Run(60);
        Assert.False(window.IsShowing);
    }

    // One watched card doubles once: a second answer for the same offer grants nothing and leaves the sums.
    [Fact]
    public void ASecondAnswerForTheDoublingCardGrantsNothingMore()
    {
        using MainScreenStage stage = WithPrivilegeCards();
        var gold = new SimpleRewardListConfig
        {
            new SimpleRewardConfig("gold", null) { count = 5 },
        };
        // The holding before the grant is the base for both answers: 5 granted and 5 doubled make
        // 10, and a second doubling would make it 15.
        double held = stage.data.resourceCount(Zenthra.Rewards.Resource.Gold);
        RewardResultData result = stage
            .data.addSimpleRewardList(gold, RewardChannel.ChannelBattle)
            .reward;
        int succeeded = 0;
        // The last argument is called when the doubling succeeds; counting the calls shows that
        // the second answer does not report success again.
        var window = new RewardWindow(result, null, null, true, true, "reward", "double", () =>
            succeeded++
        );
        PopupManager.Instance.showWindow(window);
        stage.Run(60);

        // Calls the handler of the ad's answer directly, twice in a row and with success both
        // times, without playing an ad.
        window.playAdsResult(true);
        window.playAdsResult(true);
        Assert.Equal(held + 10, stage.data.resourceCount(Zenthra.Rewards.Resource.Gold));
        Assert.Equal(("10", 1), (Tile(window, 0).node.titleLabel.Text, succeeded));
    }

    /// <summary>
    /// The keys of a row are separated by spaces. When several rewards go to the mailbox, one of
    /// them decides the text: the offline card and the choice both win over the card pack,
    /// whichever comes first in the row. Gold goes straight to the holding, so there is no notice.
    /// </summary>
    [Theory]
    [InlineData("gold", null)]
    [InlineData("cardSet1", "卡包已通过邮件发送")]
    [InlineData("freeOfflineCard cardSet1", "临时游历卡已通过邮件发送")]
    [InlineData("cardSet1 getOpt1", "自选奖励已通过邮件发送")]
    public void OneNoticeSaysWhatWentToTheMailbox(string keys, string? notice)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage(new ActivityWorld([]).world);
        var granted = new SimpleRewardListConfig();
        foreach (string key in keys.Split(' '))
            granted.add(new SimpleRewardConfig(key, null) { count = 1 });
        // Quick travel and the cards are still locked here.
        Assert.Equal(notice, new RewardWindow(granted, null, null, null, null).mailNotice());
    }

    [Fact]
    public void ACardShowsOnItsOwnFaceAndACardOrItsPackCarriesOneStarAQuality()
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            ("cardSeason", nameof(CardSeasonDataHandler), CardFixture.Table())
        );
        using var stage = new MainScreenStage(activity.world);
        var granted = new SimpleRewardListConfig();
        // The tiles are read by index below: the card at 0, its pack at 1, and gold at 2 as a
        // reward without a star row.
        foreach (string key in new[] { "card22", "cardSet5", "gold" })
            granted.add(new SimpleRewardConfig(key, null) { count = 1 });
        var window = new RewardWindow(granted, null, null, null, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);

        RewardItemNode card = Tile(window, 0);
        Assert.Equal("card", card.type.SelectedPage);
        Assert.True(card.node.cardNode.Visible);
        // The number in the key is the card's id in the season table, so the face on the tile must
        // belong to card 22.
        Assert.Equal(22, card.baseObj.cardNode!.cardConfig!.id);
        Assert.Equal("one", card.node.cardNode.status.SelectedPage);
        Assert.False(card.node.cardNode.starList.Visible); // the tile's row stands for the face's own
        // The card's face already brings the picture, so the tile's own loader must stay empty or
        // two pictures would overlap.
        Assert.Equal("", card.node.iconLoader.Url ?? "");
        Assert.Equal(5, card.node.starList.NumItems);

        // The pack cardSet5 gets five stars like the card, while gold must have none.
        Assert.Equal(5, Tile(window, 1).node.starList.NumItems);
        Assert.Equal(0, Tile(window, 2).node.starList.NumItems);
    }

    [Fact]
    public void AReusedRewardTileShowsEachRewardsOwnCountAndPicture()
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld([], ("chest", nameof(ChestDataHandler), Chests()));
        using var stage = new MainScreenStage(activity.world);
        // The tile is created directly, with no reward window opened first, so the binding is done
        // here before CreateInstance.
        RewardUIBinder.BindAll();
        var tile = RewardItemNode.CreateInstance();
        // One tile drawn row after row, as a list or a doubled reward window hands it on: a relic hides its
        // count, the chip and the pack after it show theirs; a piece's frame does not stay on energy, nor a
        // chest's picture and count on a chapter, nor its page on a battle property.
        var rows = new (string key, string page, string count, bool shown, string icon, int frame)[]
        {
            ("relic1", "relic", "", false, "", 0),
            ("relicChip1", "relicChip", "5", true, "", 0),
            ("rune000023", "rune", "", false, "", 2), // no rune record here: only its label is hidden
            ("cardSet1", "cardSet", "5", true, "", 0),
            ("equipment013003", "equipment", "5", false, "", 2),
            ("energy1", "energy", "5", true, "", 0),
            ("chest1", "chest", "5", false, "ui://x/chest", 0),
            ("chapter1", "resource", "", true, "", 0),
            ("chest1", "chest", "5", false, "ui://x/chest", 0),
            ("attack", "resource", "5", true, "", 0),
        };
        foreach (var row in rows)
        {
            tile.reload(null, new SimpleRewardConfig(row.key, null) { count = 5 });
            // The count can be hidden in two ways, by the label itself or by the hideLabel
            // controller, so it is seen only when both agree.
            bool visible =
                tile.node.titleLabel.Visible && tile.node.hideLabel.SelectedPage == "show";
            // The whole row is compared at once. The key stands on both sides only so that a
            // failure names the reward concerned.
            Assert.Equal(
                row,
                (
                    row.key,
                    tile.type.SelectedPage,
                    tile.node.titleLabel.Text,
                    visible,
                    tile.node.iconLoader.Url ?? "",
                    tile.node.quality.SelectedIndex
                )
            );
        }
    }

    // One piece shows no amount; two of the same piece say so.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void APieceShowsItsAmountOnlyWhenThereIsMoreThanOne(double count, bool shown)
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            ("equipment", nameof(EquipmentDataHandler), EquipmentTable.Build())
        );
        using var stage = new MainScreenStage(activity.world);
        RewardUIBinder.BindAll();
        var tile = RewardItemNode.CreateInstance();
        // The tile is loaded directly from a reward, without a window or a list around it.
        tile.reload(null, new SimpleRewardConfig("equipment010013", null) { count = count });
        bool visible = tile.node.titleLabel.Visible && tile.node.hideLabel.SelectedPage == "show";
        // The text holds the amount in both cases: a single piece has the text 1 but keeps it
        // hidden. The number is written in the invariant culture so the expectation does not
        // depend on the machine's settings.
        Assert.Equal(
            ("equipment", shown, count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (tile.type.SelectedPage, visible, tile.node.titleLabel.Text)
        );
    }

    [Fact]
    public void APooledItemTileDrawsEachRewardOnItsOwnAndNeverKeepsTheLastPicture()
    {
        shared.engine.MakeCurrent();
        var activity = new ActivityWorld(
            [],
            ("cardSeason", nameof(CardSeasonDataHandler), CardFixture.Table())
        );
        using var stage = new MainScreenStage(activity.world);
        // The expected names are taken from the loaded season table, so the test follows the table
        // when a name in it changes.
        CardSeasonConfigRoot cards = CardSeasonDataHandler.Instance.configRoot!;
        var tile = Zenthra.UI.CommonUI.ItemNode.CreateInstance();
        // One tile, reloaded as a list reuses it: each row is drawn over what the row before left.
        var rows = new (string key, string icon, string count, string name)[]
        {
            ("cardSet5", "ui://IconRotateUI/5星卡包_icon", "2", cards.getCardSet(5)!.localizedName),
            ("card22", "ui://CardTheme1UI/Card22", "", cards.getCard(22)!.localizedName),
            ("cardSet1", "ui://IconRotateUI/1星卡包_icon", "2", cards.getCardSet(1)!.localizedName),
            ("gold", "", "2", ""), // no catalogue in this world: a blank picture, not the pack's
            ("equipment013003", "", "", ""), // drawn by its own widgets: this tile shows no picture
        };
        foreach ((string key, string icon, string count, string name) in rows)
        {
            // Each row is loaded with a count of 2, yet card22 must show an empty count: a single
            // card's face carries no amount on this tile, while a pack's does.
            tile.reload(new SimpleRewardConfig(key, null) { count = 2 });
            if (key.StartsWith("equipment", System.StringComparison.Ordinal))
            {
                // For equipment the content is gone altogether, so the row's icon, count and name
                // are not compared. Reading them as for the other rows could reach into parts the
                // tile no longer has.
                Assert.Null(tile.contentNode);
                continue;
            }
            // The key is repeated in each pair so that a failure tells which row it came from.
            Assert.Equal((key, icon), (key, tile.iconNode!.Url ?? ""));
            Assert.Equal((key, count), (key, tile.countLabel!.Text));
            Assert.Equal((key, name), (key, tile.nameLabel.Text));
        }
    }

    [Fact]
    public void AClaimThatMustWaitSaysWhyAndAnOfferNotYetChosenOpensItsPickWhichTheTileThenShows()
    {
        shared.engine.MakeCurrent();
        // Only the offers have a table here; nothing unlocks runes or cards, which is what makes
        // two of the three rewards below wait.
        var activity = new ActivityWorld([], ("opt", nameof(OptDataHandler), OptTests.Table()));
        using var stage = new MainScreenStage(activity.world);
        var granted = new SimpleRewardListConfig();
        foreach (string key in new[] { "getOpt3", "getOpt1", "cardSet1" })
            granted.add(new SimpleRewardConfig(key, null) { count = 1 });
        var window = new RewardWindow(granted, null, null, null, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        // The tiles are collected by key, so the checks do not depend on the order in which the
        // window lists them. This works because the three keys differ.
        var tiles = new Dictionary<string, RewardItemNode>();
        for (int i = 0; i < window.viewNode.rewardList.NumChildren; i++)
            tiles[Tile(window, i).reward!.rewardKey!] = Tile(window, i);

        // A rune offer while runes are locked and a card pack while cards are: each is explained, no pick opens.
        Assert.True(tiles["getOpt1"].baseObj.checkPopupTips());
        Assert.True(tiles["cardSet1"].baseObj.checkPopupTips());
        // checkPopupTips also returns true when it opens a pick, so its result alone does not tell
        // the two cases apart. The reward window still being on top shows that only an explanation
        // was given.
        Assert.Same(window, UIRoot.Instance!.TopWindow);

        // An offer with nothing chosen opens its pick; once a choice is made and the pick left, the tile shows it.
        RewardItemNode choice = tiles["getOpt3"];
        Assert.True(choice.baseObj.checkPopupTips());
        var pick = Assert.IsType<UI.OptUI.OptWindow>(UIRoot.Instance.TopWindow);
        // The choice is made on the offer data held by the pick window itself, taking card 1011,
        // and the window is then closed the way its close button does it.
        stage.data.opt(pick.optData, 1011, 1);
        pick.onClickCloseBtn();
        // The tile takes up the choice after the pick has been left, so the stage runs a little
        // before it is read.
        stage.Run(10);
        Assert.Equal(
            (SimpleRewardType.Card, 1011, 1),
            (
                choice.baseObj.actualReward!.rewardType,
                choice.baseObj.actualReward.rewardId,
                choice.canReplace.SelectedIndex
            )
        );
        // With a choice made, nothing is left to explain or to pick, so the same call now returns
        // false.
        Assert.False(choice.baseObj.checkPopupTips());
    }
}
