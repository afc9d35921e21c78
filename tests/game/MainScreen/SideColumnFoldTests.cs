using System;
using System.Linq;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.MainScreen;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class SideColumnFoldTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A side button the size of the real ones that counts its taps.
    private sealed class Btn : UIButton, ISideBtn
    {
        public Btn(string name)
        {
            Name = name;
            SetSize(170, 170);
            OnClick.Add(() => taps++);
        }

        public int taps;

        public Action? visibleChangeEvent { get; set; }
        public Action? redDotChangeEvent { get; set; }
        public bool isRedPoint { get; private set; }

        public void reload(EducationNode mainNode) { }

        public void show(bool on)
        {
            Visible = on;
            visibleChangeEvent?.Invoke();
        }

        public void dot(bool on)
        {
            isRedPoint = on;
            redDotChangeEvent?.Invoke();
        }
    }

    // The home page's column with the game's own buttons taken out and these put in, top to bottom.
    private static Btn[] Fill(EducationSideBtnListNode column, int count)
    {
        foreach (ISideBtn own in column.btnList.ToList())
            column.removeBtn(own);
        var btns = Enumerable.Range(1, count).Select(i => new Btn("b" + i)).ToArray();
        foreach (Btn btn in btns)
            column.addBtn(btn, false, false);
        return btns;
    }

    private static string Names(UIList list) =>
        string.Join(",", list.Children.Where(c => c.Visible).Select(c => c.Name));

    [Theory]
    [InlineData(EducationSideBtnListNode.RightColumn, 2, "b1,b2", "")]
    [InlineData(EducationSideBtnListNode.RightColumn, 3, "b1,b2,b3", "")]
    [InlineData(EducationSideBtnListNode.RightColumn, 4, "b1,b2,b3", "b4")]
    [InlineData(EducationSideBtnListNode.RightColumn, 6, "b1,b2,b3", "b4,b5,b6")]
    [InlineData(EducationSideBtnListNode.LeftColumn, 2, "b1,b2", "")]
    [InlineData(EducationSideBtnListNode.LeftColumn, 3, "b1,b2,b3", "")]
    [InlineData(EducationSideBtnListNode.LeftColumn, 4, "b1,b2,b3", "b4")]
    [InlineData(EducationSideBtnListNode.LeftColumn, 6, "b1,b2,b3", "b4,b5,b6")]
    public void AColumnShowsItsFirstButtonsAndTheArrowUnderThemOpensTheRestBesideIt(
        int type,
        int count,
        string shown,
        string folded
    )
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationUINode ui = stage.Node.uiNode;
        EducationSideBtnListNode column =
            type == EducationSideBtnListNode.RightColumn ? ui.rightSideList : ui.leftSideList;
        Btn[] btns = Fill(column, count);

        Assert.Equal(shown, Names(column.list));
        Assert.Equal(folded, string.Join(",", column.foldedBtns.Select(b => b.Name)));
        Assert.All(column.foldedBtns, b => Assert.False(b.OnStage));
        Assert.Equal(folded != "", column.foldBtn.Visible);
        if (folded == "")
            return;

        // The arrow stands in the column just under its last button, clear of it.
        UIObject last = column.list.Children.Last(c => c.Visible);
        UIButton arrow = column.foldBtn;
        var under = last.LocalToGlobal(
            last.Width / 2f,
            last.Height + column.list.LineGap + arrow.Height / 2f
        );
        var centre = arrow.LocalToGlobal(arrow.Width / 2f, arrow.Height / 2f);
        Assert.Equal(under.X, centre.X, 0.5f);
        Assert.Equal(under.Y, centre.Y, 0.5f);

        // Opened by a touch, the rest stand in a second column on the screen's side, where a touch reaches them.
        stage.Tap(column.foldBtn);
        Assert.True(column.isExpanded);
        Assert.Equal(shown, Names(column.list));
        Assert.Equal(folded, Names(column.moreList));
        float inner = column.moreList.LocalToGlobal(0, 0).X - column.list.LocalToGlobal(0, 0).X;
        Assert.Equal(
            type == EducationSideBtnListNode.RightColumn
                ? -EducationSideBtnListNode.ColumnPitch
                : EducationSideBtnListNode.ColumnPitch,
            inner,
            0.5f
        );
        Btn first = btns[shown.Split(',').Length];
        stage.Tap(first);
        Assert.Equal(1, first.taps);

        // A second touch on the arrow shuts them away again.
        stage.Tap(column.foldBtn);
        Assert.False(column.isExpanded);
        Assert.False(first.OnStage);
        Assert.Equal(shown, Names(column.list));
    }

    [Fact]
    public void TheArrowCarriesTheFoldedDotsAndTheColumnClosesUpAsButtonsComeAndGo()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationSideBtnListNode column = stage.Node.uiNode.rightSideList;
        Btn[] b = Fill(column, 5);

        // A dot on a shown button stays on it; one behind the fold lights the arrow until the fold is opened.
        b[0].dot(true);
        Assert.Equal("none", column.redPointStatus.SelectedPage);
        Assert.True(column.hasRedPoint);
        b[4].dot(true);
        Assert.Equal("redPoint", column.redPointStatus.SelectedPage);
        Assert.True(column.redPoint.EffectiveVisible);
        stage.Tap(column.foldBtn);
        Assert.Equal("none", column.redPointStatus.SelectedPage);
        stage.Tap(column.foldBtn);
        Assert.Equal("redPoint", column.redPointStatus.SelectedPage);

        // A shown button going lets the first folded one up into the column; its dot leaves the arrow with it.
        b[1].show(false);
        Assert.Equal("b1,b3,b4", Names(column.list));
        Assert.Equal("b5", string.Join(",", column.foldedBtns.Select(x => x.Name)));
        b[2].show(false);
        Assert.Equal("b1,b4,b5", Names(column.list));
        Assert.False(column.foldBtn.Visible);
        Assert.Equal("none", column.redPointStatus.SelectedPage);

        // Back again, b5 folds once more and brings its dot back onto the arrow.
        b[1].show(true);
        Assert.Equal("b1,b2,b4", Names(column.list));
        Assert.True(column.foldBtn.Visible);
        Assert.Equal("redPoint", column.redPointStatus.SelectedPage);

        // With the fold open, losing the last folded button shuts it, so no arrow is left over nothing.
        stage.Tap(column.foldBtn);
        Assert.True(column.isExpanded);
        b[4].show(false);
        Assert.False(column.isExpanded);
        Assert.False(column.foldBtn.Visible);
    }
}
