/*
 * Drives the windows and cards through which a player is offered, picks and receives books, on a
 * headless shell with simulated frames and taps. Home sets up the fixture and a fixed time step,
 * Offer makes a reloaded book, Cell makes a card outside any window, and Tap and Tick move things
 * on. Window tests follow one pattern: show the window through PopupManager, run frames so its
 * opening can play, act, run frames again, then check the top window and the answers collected by
 * the callback. What is guarded is mostly that an answer arrives once, or not at all when the
 * screen is cleared.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Books;
using Zenthra.UI.BookUI;

namespace Zenthra.Game.Tests.Systems.Books;

[Collection(ShellCollection.Name)]
public sealed class BookWindowTests
{
    /// <summary>
    /// The caller owns the fixture and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static ShellFixture Home()
    {
        ShellFixture f = Zenthra.Game.Tests.Shell.PopupQueueTests.home();
        ShellFixture.useGamePackages();
        // The game binds the book package once at start-up; these windows open without the app.
        BookUIBinder.BindAll();
        // Each card update counts as a sixtieth of a second whatever the real clock says, so the
        // number of updates alone decides how far an animation is. Tick relies on this step. The
        // delegate is static and is not put back afterwards.
        SelectBookCellNode.unscaledDeltaTime = () => 1f / 60f;
        return f;
    }

    /// <summary>
    /// The table reload has to come before the book is offered, since it writes the id and the
    /// coloured text that cards and windows show. The book has a single level, so it has no higher
    /// level to reach.
    /// </summary>
    private static BookObject Offer(int id, int quality)
    {
        var book = new BookConfig
        {
            Quality = quality,
            Type = { "attack" },
            Name = "秘籍" + id,
            Level = { new BookLevelConfig { LevelDesc = "攻击力↑10%" } },
        };
        var root = new BookConfigRoot();
        root.Config[id] = book;
        root.reload(new BookTableLinks());
        return new BookObject { bookConfig = book };
    }

    /// <summary>
    /// The classes are bound before the object is created because the cast needs a
    /// SelectBookCellNode and not a plain component. The package is added only if it is not loaded
    /// yet, so the method can be called several times in one test.
    /// </summary>
    private static SelectBookCellNode Cell()
    {
        BookUIBinder.BindAll();
        if (UIPackage.GetByName(BookWindowKit.Package) == null)
            UIPackage.AddPackage(BookWindowKit.Package);
        return (SelectBookCellNode)
            UIPackage.CreateObject(BookWindowKit.Package, "SelectBookCellNode")!;
    }

    /// <summary>
    /// Taps the middle of the target as it lies on the screen at this moment, so a window still
    /// sliding in should be given its frames first. The one frame afterwards lets the tap take
    /// effect before the caller checks anything.
    /// </summary>
    private static void Tap(ShellFixture f, UIObject target)
    {
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        f.root.Tap(p.X, p.Y);
        f.uiFrames(1);
    }

    /// <summary>
    /// Makes one update per sixtieth of a second, so 3 seconds are 180 updates. The small margin
    /// keeps rounding in the running sum from adding one more update at the end.
    /// </summary>
    private static void Tick(SelectBookCellNode cell, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60f)
            cell.update(null);
    }

    /// <summary>
    /// The share follows the quality: 40% for 4, 30% for 3 and 20% for 2 and 1, taken from the
    /// starting health and not the current one. For 999 the 199.8 is rounded to 200. With 300
    /// health left, a cost of 400 is cut to 299 so that one point remains.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, 1000, 400)]
    [InlineData(4, 1000, 300, 299)]
    [InlineData(3, 1000, 1000, 300)]
    [InlineData(2, 999, 1000, 200)]
    [InlineData(1, 1000, 1000, 200)]
    public void TheBargainCostsAShareOfTheStartingHealthButNeverTheLastPoint(
        int quality,
        double origin,
        double current,
        float cost
    ) => Assert.Equal(cost, BZSelectBookWindow.healthCost(quality, origin, current));

    [Fact]
    public void CellsComeUpOneAfterAnotherAndOnlyThenTakeTouches()
    {
        using ShellFixture f = Home();
        SelectBookCellNode[] cells = [Cell(), Cell(), Cell()];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].reload(null, Offer(10 + i, 3));
            cells[i].animationPrepare(i, null, null, null);
        }
        // The delays are (4 + 2i) / 30 seconds, so each card starts a fifteenth of a second after
        // the one before. They are compared with a tolerance because they are floats.
        Assert.Equal(
            [4f / 30f, 6f / 30f, 8f / 30f],
            cells.Select(c => c.delay),
            new FloatEquality()
        );
        foreach (SelectBookCellNode cell in cells)
        {
            // The icon must be invisible before the animation starts, or the card would flash up
            // ahead of its turn.
            Assert.Equal(0f, cell.iconNode.Alpha);
            cell.status = SelectBookCellNodeStatus.Prepare;
        }
        // Nine updates make 0.15 seconds, which is past the first delay of 0.133 but short of the
        // second of 0.2.
        foreach (SelectBookCellNode cell in cells)
            Tick(cell, 4f / 30f + 1f / 120f);
        // Only the first has reached its burst; the burst of a card without its effect takes no time.
        Assert.NotEqual(SelectBookCellNodeStatus.Prepare, cells[0].status);
        Assert.Equal(
            [SelectBookCellNodeStatus.Prepare, SelectBookCellNodeStatus.Prepare],
            cells.Skip(1).Select(c => c.status)
        );
        foreach (SelectBookCellNode cell in cells)
            Tick(cell, 3f);
        // Touches are accepted only once the card is Over, so a tap cannot pick a card that is
        // still coming up.
        Assert.All(cells, c => Assert.Equal(SelectBookCellNodeStatus.Over, c.status));
        Assert.All(cells, c => Assert.True(c.Touchable));

        // A new batch reuses the cells: until they have come up again they take no touch and show no old tag.
        cells[0].isDailyAct.SelectedIndex = 1;
        cells[0].reload(null, Offer(20, 2));
        cells[0].animationPrepare(0, null, null, null);
        Assert.Equal(0, cells[0].isDailyAct.SelectedIndex);
        Assert.False(cells[0].Touchable);
    }

    [Fact]
    public void ACardNamesTheLevelATakeWouldReach()
    {
        using ShellFixture f = Home();
        // Three levels are the least that tell the cases apart: from level 2 there is a next one,
        // from level 3 there is none.
        var book = new BookConfig
        {
            Quality = 2,
            Type = { "attack" },
            Level =
            {
                new BookLevelConfig { LevelDesc = "一级" },
                new BookLevelConfig { LevelDesc = "二级" },
                new BookLevelConfig { LevelDesc = "三级" },
            },
        };
        var root = new BookConfigRoot();
        root.Config[33] = book;
        root.reload(new BookTableLinks());
        var offer = new BookObject { bookConfig = book };
        SelectBookCellNode cell = Cell();
        var plain = (EventSelectBookCellNode)
            UIPackage.CreateObject(BookWindowKit.Package, "EventSelectBookCellNode")!;
        // One held book serves all rounds; its displayLevels are refilled each time, and the offer
        // points to it only when the hero owns the book.
        var held = new BookIns(null!, book, 0);
        // new to the hero; held at level 2; held at the top, where a take starts a new copy
        foreach (int? level in new int?[] { null, 2, 3 })
        {
            offer.bookIns = level == null ? null : held;
            held.displayLevels.Clear();
            if (level != null)
                held.displayLevels.Add(level.Value);
            cell.reload(null, offer);
            plain.reload(null, offer);
            (string label, string desc) shown = level == 2 ? ("LV.3", "三级") : ("LV.1", "一级");
            Assert.Equal(shown, (cell.levelLabel.Text, cell.descLabel.Text));
            Assert.Equal(shown, (plain.levelLabel.Text, plain.descLabel.Text));
            // The window that hands the pick over tells of the same level.
            var gained = new GetBookWindow([new GetBookData(offer, false, false)], true);
            // No frame runs between showing the window and reading its labels, so the texts have
            // to be set by the time showWindow returns.
            PopupManager.Instance.showWindow(gained);
            Assert.Equal(shown.desc, gained.viewNode.descLabel.Text);
            Assert.Equal(shown.desc, gained.viewNode.adsBtn.descLabel.Text);
        }
        cell.Dispose();
        plain.Dispose();
    }

    [Fact]
    public void ASpecialBooksMarkSaysSoInWords()
    {
        using ShellFixture f = Home();
        BookObject offer = Offer(34, 2);
        // The type is added after the table was reloaded, so the mark has to come from the book's
        // own type list at cell.reload and not from the specialIds gathered earlier.
        offer.bookConfig.Type.Add(BookType.Special);
        SelectBookCellNode cell = Cell();
        cell.reload(null, offer);
        Assert.True(cell.GetChild("specialMark")!.Visible);
        // The label is looked up as nullable, so a missing child fails with the message below and
        // not with a null reference.
        UIObject? words = cell.GetChild("specialLabel");
        Assert.True(words is { Visible: true }, "the red mark stands without a word on it");
        Assert.Equal("特殊", words!.Text);
        cell.Dispose();
    }

    [Fact]
    public void TheDetailSealTurnsTheCardWithoutPickingIt()
    {
        using ShellFixture f = Home();
        SelectBookCellNode cell = Cell();
        cell.reload(null, Offer(30, 1));
        // Cards are reused, so a reload must not add a second click handler: two handlers would
        // turn the card and at once turn it back.
        Assert.Equal(1, cell.detailLoader.OnClick.Count);
        cell.reload(null, Offer(31, 1));
        Assert.Equal(1, cell.detailLoader.OnClick.Count);
        cell.onDetailLoaderClick(new UIEventContext());
        Assert.Equal(1, cell.showDetail.SelectedIndex);
        // Going back to Prepare also turns the card to its front, so a reused card does not come
        // up showing the last book's details.
        cell.status = SelectBookCellNodeStatus.Prepare;
        Assert.Equal(0, cell.showDetail.SelectedIndex);
    }

    [Fact]
    public void AnEncounterWithoutAFriendToUnveilStillBringsItsBooksUp()
    {
        using ShellFixture f = Home();
        var answers = new List<bool>();
        // No friendOf is given and so npcData stays null; the cards must not wait for an unveiling
        // that never comes.
        var window = new EventSelectBookWindow(BattleCheckOption.GZ, null, answers.Add);
        PopupManager.Instance.showWindow(window);
        window.reloadBookView([Offer(40, 2), Offer(41, 2)]);
        // 180 frames are three seconds at the fixed step, enough for both cards to reach Over.
        f.uiFrames(180);
        Assert.Null(window.npcData);
        Assert.Equal(2, window.viewNode.list.NumChildren);
        Assert.All(
            Enumerable
                .Range(0, 2)
                .Select(i => (SelectBookCellNode)window.viewNode.list.GetChildAt(i)!),
            cell => Assert.Equal(SelectBookCellNodeStatus.Over, cell.status)
        );
    }

    /// <summary>
    /// A friend who is unlocked but not yet unveiled in battle. The first recorded unveiling turns
    /// needPlayUnlockAniInBattle off, and the counter shows whether a second one was recorded.
    /// </summary>
    private sealed class MetFriend : Zenthra.UI.BookUI.IBookEventFriend
    {
        public bool isUnlock => true;
        public bool needPlayUnlockAniInBattle => unveilings == 0;
        public int unveilings;

        public void setUnlockAniPlayedInBattle() => unveilings++;
    }

    // A friend met for the first time is unveiled once, and only an unveiling seen to its end counts: a screen
    // cleared midway (the game starting over) leaves it for the next meeting.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendIsUnveiledOnceAndOnlyWhenTheUnveilingWasSeen(bool cleared)
    {
        using ShellFixture f = Home();
        Zenthra.Game.Tests.MainScreen.MainScreenStage.AddSkeleton(
            EventSelectBookWindow.UnlockEffect
        );
        var friend = new MetFriend();
        var window = new EventSelectBookWindow(BattleCheckOption.GZ, null, null)
        {
            friendOf = _ => friend,
        };
        PopupManager.Instance.showWindow(window);
        f.uiFrames(40);
        // After 40 frames the unveiling is still running, so clearing the screen now really cuts
        // it short.
        Assert.Equal(0, window.viewNode.isUnlock.SelectedIndex);
        if (cleared)
            PopupManager.Instance.hideAllWindow(null);
        f.uiFrames(400);
        // Recording it at the start would give 1 in both cases; 0 after a clear shows that it is
        // recorded at the end.
        Assert.Equal(cleared ? 0 : 1, friend.unveilings);
        if (!cleared)
            Assert.Equal(1, window.viewNode.isUnlock.SelectedIndex);
    }

    [Fact]
    public void TheSectWindowKeepsOneTierAndTheSectsInTheOrderChosen()
    {
        using ShellFixture f = Home();
        var answers = new List<(int, List<string>)>();
        var window = new SelectBookSectWindow((level, sects) => answers.Add((level, sects)));
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        // Tiers count from 1 and list children from 0, so tier 3 is child 2.
        SelectBookSectCellNode Tier(int level) =>
            (SelectBookSectCellNode)window.viewNode.list.GetChildAt(level - 1)!;
        // Finds a sect by its place in BookType.GenrePool, which is the order the list is filled
        // in; a key outside the pool would give index -1.
        SelectBookSectCellNode Sect(string key) =>
            (SelectBookSectCellNode)
                window.viewNode.list2.GetChildAt(BookType.GenrePool.ToList().IndexOf(key))!;

        Assert.Equal(8, window.viewNode.list.NumChildren);
        Assert.Equal("落剑", Sect("df").titleLabel.Text);
        // Choosing tier 5 drops tier 3, and tapping 5 again leaves none chosen, which is held as
        // -1.
        Tap(f, Tier(3));
        Tap(f, Tier(5));
        Assert.Equal((0, 1), (Tier(3).isSelect.SelectedIndex, Tier(5).isSelect.SelectedIndex));
        Assert.Equal(5, window.currentForture);
        Tap(f, Tier(5));
        Assert.Equal(-1, window.currentForture);
        Assert.Equal("当前秘籍档次:未选择", window.viewNode.tipsLabel.Text);
        Tap(f, Sect("df"));
        Tap(f, Sect("pet"));
        Tap(f, Sect("jz"));
        // The second tap on the same sect takes it back, so three sects touched leave two chosen.
        Tap(f, Sect("jz"));
        Assert.Equal("已经选择秘籍流派2个", window.viewNode.tipsLabel2.Text);
        window.selectBtnEvent();
        // With no tier chosen the answer carries 1 and not the -1 held inside the window.
        Assert.Equal(1, answers.Single().Item1);
        Assert.Equal(["df", "pet"], answers.Single().Item2);
    }

    [Fact]
    public void EachGainedBookHasItsOwnWindowAndOnlyTheLastAnswers()
    {
        using ShellFixture f = Home();
        var answers = new List<bool>();
        var first = new GetBookWindow(
            [
                new GetBookData(Offer(50, 1), true, false),
                new GetBookData(Offer(51, 2), true, false),
            ],
            true,
            answers.Add
        );
        PopupManager.Instance.showWindow(first);
        f.uiFrames(30);
        Assert.Equal("秘籍50", first.viewNode.nameLabel.Text);
        // The second tap comes while the first window is already leaving and must neither skip a
        // book nor open two windows.
        Tap(f, first.viewNode.getBtn);
        Tap(f, first.viewNode.getBtn);
        f.uiFrames(30);
        var second = Assert.IsType<GetBookWindow>(PopupManager.Instance.getTopWindow());
        Assert.NotSame(first, second);
        Assert.Equal("秘籍51", second.viewNode.nameLabel.Text);
        // The callback travels on to the next window, so nothing is answered while a book is still
        // waiting.
        Assert.Empty(answers);
        Tap(f, second.viewNode.getBtn);
        f.uiFrames(30);
        Assert.Equal([true], answers);
        Assert.Equal(GetBookStatus.Over, second.status);
    }

    [Fact]
    public void TheBackKeyLeavesAGainedBookUpAndItsGetButtonStillWorks()
    {
        using ShellFixture f = Home();
        var answers = new List<bool>();
        var window = new GetBookWindow(
            [new GetBookData(Offer(52, 1), true, false)],
            true,
            answers.Add
        );
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        f.uiFrames(30);
        Assert.Same(window, PopupManager.Instance.getTopWindow());
        Assert.True(window.Touchable);
        // Being on top is not enough: the status has to stay at GetBook, or the button tapped next
        // would do nothing.
        Assert.Equal(GetBookStatus.GetBook, window.status);
        Tap(f, window.viewNode.getBtn);
        f.uiFrames(30);
        Assert.Equal([true], answers);
        Assert.Null(PopupManager.Instance.getTopWindow());
    }

    [Fact]
    public void AGainedBookRefusesToCloseButGoesWhenTheScreenIsCleared()
    {
        using ShellFixture f = Home();
        var answers = new List<bool>();
        var window = new GetBookWindow(
            [new GetBookData(Offer(53, 1), false, false)],
            true,
            answers.Add
        );
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        // The ordinary close is refused, and the full alpha shows that no fade-out has begun
        // either. hideAllWindow below goes past that refusal, and the callback must stay silent
        // because nobody took the book.
        window.CloseBtnEvent();
        f.uiFrames(30);
        Assert.True(window.IsShowing);
        Assert.Equal(1f, window.Alpha);
        // The game starting over clears every window; this one must not stay over the next screen.
        PopupManager.Instance.hideAllWindow(null);
        f.uiFrames(30);
        Assert.False(window.IsShowing);
        Assert.Null(PopupManager.Instance.getTopWindow());
        Assert.Empty(answers);
    }

    // The automatic pick's highlight runs on its own timer: a screen cleared meanwhile (the game starting over) must
    // not be followed by the pick's next window, nor the gone battle by its answer.
    [Theory]
    [InlineData("gained")]
    [InlineData("bargain")]
    public void AnAutomaticPickCutShortByAClearedScreenTakesNothing(string kind)
    {
        using ShellFixture f = Home();
        Zenthra.Game.Tests.MainScreen.MainScreenStage.AddSkeleton(
            Zenthra.UI.EducationUI.EducationNode.AutoSelectEffect
        );
        int answers = 0;
        // A leak would show differently in each case: the gained books would open the window for
        // the second book, and the bargain would call its callback. That is why both the top
        // window and the answers are checked at the end.
        Zenthra.Battle.Rules.Catalogue.IAutoSelect window =
            kind == "gained"
                ? new GetBookWindow(
                    [
                        new GetBookData(Offer(54, 1), false, false),
                        new GetBookData(Offer(55, 1), false, false),
                    ],
                    true,
                    _ => answers++
                )
                : new BZSelectBookWindow(BattleCheckOption.BZ, (_, _) => answers++);
        PopupManager.Instance.showWindow((Zenthra.Engine.UI.UIWindow)window);
        f.uiFrames(60);
        window.autoSelectByIndex(0);
        f.uiFrames(1);
        // One frame after the pick the highlight is still running, so the clear falls between the
        // pick and its effect.
        Assert.Same(window, PopupManager.Instance.getTopWindow());
        PopupManager.Instance.hideAllWindow(null);
        // 240 frames leave a highlight timer that was not stopped ample time to fire.
        f.uiFrames(240);
        Assert.Null(PopupManager.Instance.getTopWindow());
        Assert.Equal(0, answers);
    }

    // The fight waits for each of these answers: the back key must not close one unanswered.
    [Theory]
    [InlineData("offer")]
    [InlineData("auto")]
    [InlineData("encounter")]
    [InlineData("bargain")]
    [InlineData("sects")]
    public void TheBackKeyLeavesABookChoiceUpAndUnanswered(string kind)
    {
        using ShellFixture f = Home();
        int answers = 0;
        // Every kind counts into the same variable whatever its callback takes, so one check
        // covers them all.
        Zenthra.Engine.UI.UIWindow window = kind switch
        {
            "offer" => new BookWindow(_ => answers++),
            "auto" => new SelectAutoBookWindow(_ => answers++),
            "encounter" => new EventSelectBookWindow(BattleCheckOption.GZ, null, _ => answers++),
            "bargain" => new BZSelectBookWindow(BattleCheckOption.BZ, (_, _) => answers++),
            _ => new SelectBookSectWindow((_, _) => answers++),
        };
        PopupManager.Instance.showWindow(window);
        // The frames let the opening finish, so the key meets a window that is fully up.
        f.uiFrames(60);
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        f.uiFrames(60);
        Assert.False(window.IsDisposed);
        Assert.True(window.IsShowing);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void LettingTheChoicePassAnswersNoAndOffersNoRefreshWithoutOne()
    {
        using ShellFixture f = Home();
        var answers = new List<bool>();
        var window = new BookWindow(answers.Add);
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        // No refresh data was handed to the window, so there is nothing for either button to
        // offer.
        Assert.False(window.viewNode.adsBtn.Visible);
        Assert.False(window.viewNode.adsCardBtn.Visible);
        window.onClickGiveUpBtn();
        // A second call, as from a double tap, must not answer again: one false is expected, not
        // two.
        window.onClickGiveUpBtn();
        Assert.Equal([false], answers);
    }

    [Fact]
    public void AnAdRefreshOffersTheNoAdsCardOverTheBattle()
    {
        using ShellFixture f = Home();
        var window = new BookWindow(null);
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        var refresh = new BookRefreshData();
        refresh.reloadByConfig(new BookRefreshConfig { Id = 1, Type = BookRefreshType.Ads });
        // Only a refresh paid by watching an ad makes the card worth offering; with the month card
        // type the same button is hidden again.
        BookWindowKit.reloadAdsCardBtn(window.viewNode.adsCardBtn, refresh, false);
        Assert.True(window.viewNode.adsCardBtn.Visible);
        refresh.reloadByConfig(new BookRefreshConfig { Id = 1, Type = BookRefreshType.MonthCard });
        BookWindowKit.reloadAdsCardBtn(window.viewNode.adsCardBtn, refresh, false);
        Assert.False(window.viewNode.adsCardBtn.Visible);

        // The handler is called directly, as the button has just been hidden, and the card window
        // has to open on top of the book window.
        window.onClickAdsCardBtn();
        f.uiFrames(30);
        Assert.IsType<Zenthra.Systems.PrivilegeCard.UI.AdsCardInBattleWindow>(
            PopupManager.Instance.getTopWindow()
        );
    }

    /// <summary>
    /// Values less than a millionth apart count as equal. The hash is constant because equal values
    /// must have equal hashes, and nearly equal floats would otherwise hash differently.
    /// </summary>
    private sealed class FloatEquality : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => System.MathF.Abs(a - b) < 1e-6f;

        public int GetHashCode(float value) => 0;
    }
}
