using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Heroes;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EnergyAddUI;

namespace Zenthra.Game.Tests.Modes.Chapters;

/// <summary>The home page's chapter cards on the real main screen, touched like a finger.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChapterTabScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // Three chapters at 5 energy a run; the third is announced but not yet made.
    private static Dictionary<string, object?> Chapters() =>
        Rows.Tree(
            """
            { "energy": 5, "config": {
                "1": { "id": 1, "name": "第一章　青竹林" },
                "2": { "id": 2, "name": "第二章　白浪江" },
                "3": { "id": 3, "name": "第三章　寒松岭", "comingSoon": true } } }
            """
        );

    private static HeroConfigRoot Hero() =>
        new()
        {
            Config =
            {
                [1] = new HeroConfig
                {
                    Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
                    Suit = new HeroSuitConfig { Id = 1 },
                },
            },
        };

    // 30 energy to start with.
    private static MainScreenStage Stage()
    {
        var energies = new EnergyConfigRoot();
        energies.Config[1] = EnergyCounterTests.Kind(1, 30, 300);
        var activity = new ActivityWorld(
            [],
            [("chapter", nameof(ChapterDataHandler), Chapters())],
            ("energy", nameof(EnergyDataHandler), energies),
            ("statistic", nameof(StatisticDataHandler), new StatisticConfig()),
            ("hero", nameof(HeroDataHandler), Hero())
        );
        return new MainScreenStage(activity.world);
    }

    private static ChapterCellNode Card(ChapterNode page, int id) =>
        (ChapterCellNode)page.list.list.GetChild("chapter" + id)!;

    [Fact]
    public void CardsShowTheirChapterAndOnlyOpenOnesAreEntered()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;

        ChapterCellNode first = Card(page, 1);
        Assert.Equal("1.第一章　青竹林", first.titleLabel.Text);
        Assert.Equal(ChapterTab.CurrentPage, first.page.SelectedPage);
        ChapterCellNode second = Card(page, 2);
        Assert.Equal(ChapterTab.LockedPage, second.page.SelectedPage);
        Assert.Contains("第一章　青竹林", second.lockLabel.Text); // pass the first to open it

        // A shut card spends nothing.
        EducationData data = stage.Node.mainData;
        stage.Tap(second);
        Assert.Equal(30, data.energyBasicData(1)!.currentCount);
        Assert.False(stage.Node.battleRunning);
    }

    // What opens a shut chapter, in each language's own words, never leaves its last word alone on a second line.
    [Theory]
    [InlineData("jp")]
    [InlineData("ko")]
    [InlineData("zh_Hant")]
    public void AShutCardNeverLeavesALoneWordOnItsSecondLine(string language)
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterCellNode second = Card(stage.Node.uiNode.chapterNode, 2);
        string text = string.Format(
            Shipped(language, "unlock", "通过{0}解锁"),
            "[color="
                + ChapterTab.LockColor
                + "]"
                + Shipped(language, "gallery", "第一章　青竹林")
                + "[/color]"
        );

        // Each of its lines fits the card's width whole, so nothing of it wraps on to a line of its own.
        string[] lines = text.Split('\n');
        Assert.InRange(lines.Length, 1, 2);
        UIText label = second.lockLabel;
        label.SingleLine = true;
        foreach (string line in lines)
        {
            label.Text = line;
            Assert.True(
                label.TextWidth <= label.Width,
                label.PlainText + ": " + label.TextWidth + " px"
            );
        }
        label.SingleLine = false;
        label.Text = text;
        Assert.True(label.TextHeight <= label.Height);
    }

    private static string Shipped(string language, string file, string key)
    {
        string path = Path.Combine(
            MainScreenStage.ContentFolder,
            "..",
            "text",
            language,
            file + ".json"
        );
        using JsonDocument doc = JsonDocument.Parse(
            File.ReadAllText(path),
            new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }
        );
        return doc.RootElement.GetProperty(key).GetString()!;
    }

    [Fact]
    public void ADoubleTapOnACardPaysOnceAndTheRunStartsWhenTheCostHasFloatedOff()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;
        EducationData data = stage.Node.mainData;

        stage.Tap(Card(page, 1));
        stage.Tap(Card(page, 1));
        Assert.Equal(25, data.energyBasicData(1)!.currentCount);
        Assert.False(page.Touchable); // nothing more is taken while the cost floats up
        Assert.False(stage.Node.battleRunning);

        stage.Run(30); // 0.5 s: the run begins at four fifths of it
        Assert.True(stage.Node.battleRunning);
        Assert.True(page.Touchable);
    }

    [Fact]
    public void ShortOfEnergyTheTopUpOpensAndNothingIsSpent()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;
        stage.Node.mainData.costEnergy(1, 27);

        stage.Tap(page.startBtn);
        Assert.IsType<EnergyAddWindow>(PopupManager.Instance.getTopWindow());
        Assert.Equal(3, stage.Node.mainData.energyBasicData(1)!.currentCount);
        Assert.True(page.Touchable);
        PopupManager.Instance.hideAllWindow(null);
    }

    [Fact]
    public void AChapterOpenedByAPassKeepsItsVeilUntilItsUnlockHasPlayed()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;
        var second = (ChapterData)page.chapterRootObj!.dataRoot.chapterDatas[1];

        Assert.True(second.unlock());
        second.unlockAni = true; // as a first pass of chapter 1 leaves it
        page.reloadChapterView();
        Assert.Equal(ChapterTab.LockedPage, Card(page, 2).page.SelectedPage);

        page.playUnlockAnimation();
        stage.Run(30); // the burst and the veil take 1/3 s + 1/3 s + 0.4 s
        Assert.Equal(ChapterTab.LockedPage, Card(page, 2).page.SelectedPage);
        stage.Run(60);
        Assert.Equal(ChapterTab.CurrentPage, Card(page, 2).page.SelectedPage);
        Assert.False(second.unlockAni);

        // Played once only: a second call finds no chapter waiting and leaves the card alone.
        Card(page, 2).fadeBg.Alpha = 0.5f;
        page.playUnlockAnimation();
        stage.Run(90);
        Assert.Equal(0.5f, Card(page, 2).fadeBg.Alpha);
    }

    [Fact]
    public void AChapterTheLoginOpensLiftsItsVeilOnceTheLoginHasSettled()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;
        var second = (ChapterData)page.chapterDatas[1].chapterData;
        page.chapterDatas[0].chapterData.setStatus(ChapterStatus.Pass); // won before the second existed

        stage.data.refreshChapter();
        stage.Node.uiNode.reloadChapterViewAfterLogin();
        stage.Run(90);

        Assert.Equal(ChapterTab.CurrentPage, Card(page, 2).page.SelectedPage);
        Assert.False(second.unlockAni);
    }

    [Fact]
    public void AnUnlockFinishesForItsOwnChapterWhenTheCardIsReusedMidWay()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        ChapterNode page = stage.Node.uiNode.chapterNode;
        var first = (ChapterData)page.chapterDatas[0].chapterData;
        var second = (ChapterData)page.chapterDatas[1].chapterData;
        Assert.True(second.unlock());
        page.reloadChapterView();
        ChapterCellNode card = Card(page, 2);

        // A second call while the unlock plays starts no second one.
        page.playUnlockAnimation();
        page.playUnlockAnimation();
        stage.Run(30);
        first.unlockAni = true; // another chapter waiting too, so the card's new chapter is visibly not the one cleared
        card.reload(stage.Node, page.chapterDatas[0], page); // swiped away: the card now shows chapter 1
        stage.Run(60);

        Assert.False(second.unlockAni);
        Assert.True(first.unlockAni);
        Assert.Equal(ChapterTab.LockedPage, card.page.SelectedPage); // chapter 1 keeps its veil for its own unlock
        Assert.Equal(0.6f, card.fadeBg.Alpha);
    }
}
