/*
 * Drives lists, tabs, text input, bars, loaders and filters through the stage's root with touches,
 * wheel turns, typed text and stepped frames, then reads the widgets' state back. Most tests open
 * a GalleryPage, find widgets in it by path or add their own to its page, and dispose it on
 * leaving. A list places its rows during a frame, so tests step between changing a list and
 * reading where its rows lie. Package and factory registrations are static, which is why the class
 * belongs to the serial UI collection.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class WidgetTests
{
    [Fact]
    public void AThousandRowVirtualListScrollsByDragAndKeepsFewItems()
    {
        using var g = new GalleryPage();
        var list = g.Find<UIList>("listPanel.list");
        // Labels count from 1 while items count from 0, so item 999 must read "1000" further down.
        list.ItemRenderer = (i, item) =>
            ((UIText)((UIComponent)item).GetChild("indexLabel")!).Text = (i + 1).ToString();
        list.NumItems = 1000;
        g.Stage.Step();
        // A thousand items but only a handful of children: the list makes rows just for what is in
        // view.
        Assert.InRange(list.NumChildren, 3, 6);
        int clicked = -1;
        // A child's place among the children is not its item number here, so the handler has to
        // translate it through ItemIndexOf.
        list.OnClickItem.Add(c => clicked = list.ItemIndexOf((UIObject)c.Data!));

        var center = UIStage.Center(list);
        // The finger moves up by 300, which scrolls the list forward. The check asks for more than
        // 250, leaving some slack below the full distance.
        g.Stage.Drag(center.X, center.Y + 150, 0, -300);
        float afterDrag = list.ScrollPane!.PosY;
        Assert.True(afterDrag > 250, $"dragged to {afterDrag}");
        g.Stage.Step(30);
        Assert.True(list.ScrollPane.PosY > afterDrag, "the list glides on after release");
        // A drag that starts and ends on rows must not count as a click on one of them.
        Assert.Equal(-1, clicked);

        list.ScrollToView(999);
        g.Stage.Step();
        Assert.Equal(list.ScrollPane.MaxY, list.ScrollPane.PosY);
        UIObject last = list.GetItem(999)!;
        Assert.Equal("1000", ((UIText)((UIComponent)last).GetChild("indexLabel")!).Text);
        Assert.InRange(list.NumChildren, 3, 6);
        // Tapping a row that was filled after the jump checks that a reused child maps back to its
        // current item, 999.
        g.Stage.Tap(last);
        Assert.Equal(999, clicked);
        Assert.Equal(999, list.SelectedIndex);

        // Held still, a finger no longer moves it, while a tap still picks an item.
        list.ScrollPane.TouchEffect = false;
        float held = list.ScrollPane.PosY;
        // The finger goes down this time: the list stands at its end, so only a drag back towards
        // the start could move it. The 30 frames after it rule out a late glide.
        g.Stage.Drag(center.X, center.Y - 150, 0, 300);
        g.Stage.Step(30);
        Assert.Equal(held, list.ScrollPane.PosY);
        list.ScrollPane.TouchEffect = true;
        // The same drag with touch back on does move the list, which proves that the still result
        // above came from TouchEffect.
        g.Stage.Drag(center.X, center.Y - 150, 0, 300);
        Assert.True(list.ScrollPane.PosY < held);
    }

    /// <summary>
    /// No frame is stepped, so the recorded indexes show that the renderer runs inside the NumItems
    /// setter. Setting 3 twice renders 0, 1, 2 twice, which lets callers refresh a list by
    /// assigning its count again.
    /// </summary>
    [Fact]
    public void SettingTheCountRendersEveryItemAtOnceAlsoForTheSameCount()
    {
        using var g = new GalleryPage();
        var list = new UIList { DefaultItem = "ui://Gallery/GalleryRow" };
        list.SetSize(900, 600);
        g.Page.AddChild(list);
        var rendered = new List<int>();
        list.ItemRenderer = (i, _) => rendered.Add(i);
        list.NumItems = 3;
        list.NumItems = 3;
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, rendered);
        UIObject first = list.GetChildAt(0)!;
        first.Alpha = 0.5f;
        // Dropping to 0 sends the rows to the pool, and the next row asked for is the one that
        // stood first, with its alpha still 0.5. A renderer must therefore set every property it
        // ever changes.
        list.NumItems = 0;
        list.NumItems = 1;
        // Pooled items come back as they were left: no reset.
        Assert.Same(first, list.GetChildAt(0));
        Assert.Equal(0.5f, first.Alpha);
    }

    [Fact]
    public void AListFreesTheItemsItKeptForReuseWithItselfButLeavesASharedPoolToItsOtherLists()
    {
        using var g = new GalleryPage();
        const string row = "ui://Gallery/GalleryRow";
        var list = new UIList { DefaultItem = row };
        var shared = new UIObjectPool();
        var sharing = new UIList { DefaultItem = row, Pool = shared };
        g.Page.AddChild(list);
        g.Page.AddChild(sharing);
        list.NumItems = 3;
        // Copied, because the list's own collection shrinks when the count drops and the test has
        // to follow all three rows.
        var made = new List<UIObject>(list.Children);
        // One row stays shown and two wait in the list's own pool; disposing the list must reach
        // both groups.
        list.NumItems = 1;
        sharing.NumItems = 2;
        // Both rows go to the shared pool, which other lists may draw from, so disposing this list
        // must leave the two there.
        sharing.NumItems = 0;

        list.Dispose();
        sharing.Dispose();
        Assert.All(made, item => Assert.True(item.IsDisposed));
        Assert.Equal(2, shared.CountOf(row));
    }

    [Fact]
    public void ListsLayOutRowsColumnsAndGridsAndFoldHiddenItems()
    {
        using var g = new GalleryPage();
        var list = new UIList
        {
            DefaultItem = "ui://Gallery/ItemCell",
            Layout = UIListLayout.FlowHorizontal,
            ColumnCount = 3,
        };
        list.ColumnGap = 10;
        list.LineGap = 20;
        list.SetSize(700, 500);
        g.Page.AddChild(list);
        list.NumItems = 5;
        g.Stage.Step();
        // Cells are 190 square: the fourth opens the second line.
        Assert.Equal((400f, 0f), (list.GetChildAt(2)!.X, list.GetChildAt(2)!.Y));
        // The third cell starts at 2 * (190 + 10) = 400. The fourth goes back to x 0, one cell and
        // one line gap down: 190 + 20 = 210.
        Assert.Equal((0f, 210f), (list.GetChildAt(3)!.X, list.GetChildAt(3)!.Y));

        list.FoldInvisibleItems = true;
        list.GetChildAt(0)!.Visible = false;
        g.Stage.Step();
        // With folding on, a hidden item takes up no cell, so the second item moves into the first
        // one's place.
        Assert.Equal((0f, 0f), (list.GetChildAt(1)!.X, list.GetChildAt(1)!.Y));

        // A tween on an item is not undone by a later layout pass.
        list.GetChildAt(4)!.X = 555;
        g.Stage.Step(3);
        Assert.Equal(555f, list.GetChildAt(4)!.X);
    }

    [Fact]
    public void ATabSwitchesItsControllerBeforeItsClickHandlersRun()
    {
        using var g = new GalleryPage();
        UIController tab = g.Page.GetController("tab")!;
        var trial = g.Find<UIButton>("trialTab");
        string seenInHandler = "";
        trial.OnClick.Add(() => seenInHandler = tab.SelectedPage);
        var changes = new List<string>();
        tab.OnChanged.Add(() => changes.Add(tab.SelectedPage));
        Assert.Equal("world", tab.SelectedPage);
        Assert.True(g.Find<UIButton>("worldTab").Selected);

        g.Stage.Tap(trial);

        // The click handler already sees the new page, so game code may read the controller there
        // without waiting for OnChanged.
        Assert.Equal("trial", seenInHandler);
        Assert.Equal(new[] { "trial" }, changes);
        Assert.True(trial.Selected);
        Assert.False(g.Find<UIButton>("worldTab").Selected);
        // Tapping the tab that is already selected raises no second change.
        g.Stage.Tap(trial);
        Assert.Single(changes);
    }

    [Fact]
    public void TypingChineseIntoATappedInput()
    {
        using var g = new GalleryPage();
        var input = g.Find<UITextInput>("dialog.nameInput");
        int changes = 0;
        input.OnChanged.Add(() => changes++);
        g.Stage.Tap(input);
        Assert.Same(input, g.Stage.Root.Focus);

        // Text still being composed shows in PlainText but stays out of Text until it is
        // committed, and it raises no change.
        g.Stage.Root.TypeComposition("li");
        Assert.Equal(("", "li"), (input.Text, input.PlainText));
        g.Stage.Root.TypeText("李逍遙");
        Assert.Equal("", input.Composition);
        // This character takes two UTF-16 units. One backspace has to remove both, or half a
        // surrogate pair would be left behind.
        g.Stage.Root.TypeText("𠀀");
        Assert.Equal("李逍遙𠀀", input.Text);
        g.Stage.Root.TypeBackspace();
        Assert.Equal("李逍遙", input.Text);
        // Three characters are in and ten more arrive; the input keeps twelve, so the last one is
        // dropped.
        g.Stage.Root.TypeText("一二三四五六七八九十");
        Assert.Equal("李逍遙一二三四五六七八九", input.Text);
        // Three commits and one backspace.
        Assert.Equal(4, changes);
        Assert.True(input.TextWidth > 36 * 12);

        g.Stage.Tap(g.Find<UIObject>("chapterLabel"));
        Assert.Null(g.Stage.Root.Focus);
        g.Stage.Root.TypeText("x");
        Assert.Equal("李逍遙一二三四五六七八九", input.Text);
    }

    [Fact]
    public void ProgressBarsSlidersAndImagesFill()
    {
        using var g = new GalleryPage();
        var stage = g.Find<UIProgressBar>("stageBar");
        Assert.Equal("5 / 12", ((UIText)stage.GetChild("title")!).Text);
        stage.TweenValue(12, 0.5f);
        // A quarter second is half of the tween. The wide range holds for any easing and only
        // rules out a value that has not left 5 or has already arrived; 30 more frames go past the
        // end.
        g.Stage.Step(15);
        Assert.InRange(stage.Value, 5.5, 11.9);
        g.Stage.Step(30);
        Assert.Equal(12, stage.Value);
        Assert.Equal(1f, ((UIImage)stage.Bar!).FillAmount);

        var volume = g.Find<UISlider>("controls.volume");
        // Starts at -1 so that a reported 0 can only come from the handler.
        double reported = -1;
        volume.OnChanged.Add(() => reported = volume.Value);
        var left = volume.LocalToGlobal(0, volume.Height / 2);
        g.Stage.Root.Tap(left.X + 1, left.Y);
        Assert.Equal(0, reported);
    }

    [Fact]
    public void AProviderMixesKindsTheWheelScrollsAndResizeToFitShowsWholeItems()
    {
        using var g = new GalleryPage();
        var list = new UIList { DefaultItem = "ui://Gallery/GalleryRow", LineGap = 10 };
        list.ItemProvider = i => i % 3 == 0 ? "ui://Gallery/ItemCell" : "ui://Gallery/GalleryRow";
        list.SetSize(900, 400);
        g.Page.AddChild(list);
        list.NumItems = 6;
        Assert.Equal("ui://Gallery/ItemCell", list.GetChildAt(3)!.ResourceUrl);
        Assert.Equal("ui://Gallery/GalleryRow", list.GetChildAt(4)!.ResourceUrl);
        // The two rows kept from the six before are not rebuilt when the provider goes: item 0 is
        // still a cell and item 1 a row, which the height below relies on.
        list.ItemProvider = null;
        list.NumItems = 2;
        // 190 (cell) + 10 + 160 (row): both whole.
        list.ResizeToFit(2);
        Assert.Equal(360f, list.Height);

        list.SetSize(900, 200);
        g.Stage.Step();
        SkiaSharp.SKPoint p = UIStage.Center(list);
        // Content of 360 in a height of 200 leaves 160 to scroll. A wheel value of -1 moves 120;
        // -5 would go far beyond, so it stops at MaxY.
        g.Stage.Root.Wheel(p.X, p.Y, -1);
        Assert.Equal(120f, list.ScrollPane!.PosY);
        g.Stage.Root.Wheel(p.X, p.Y, -5);
        Assert.Equal(list.ScrollPane.MaxY, list.ScrollPane.PosY);
    }

    [Fact]
    public void TheWheelOverAListThatCannotScrollMovesTheListAroundIt()
    {
        using var g = new GalleryPage();
        // A page of blocks, each block a short list of its own, as the shop's pages are built.
        var page = new UIList { LineGap = 10 };
        page.SetSize(900, 400);
        g.Page.AddChild(page);
        var blocks = new List<UIList>();
        for (int i = 0; i < 3; i++)
        {
            var block = new UIList { DefaultItem = "ui://Gallery/GalleryRow" };
            block.SetSize(900, 300);
            block.NumItems = 1;
            page.AddChild(block);
            blocks.Add(block);
        }
        g.Stage.Step();
        // Three blocks of 300 with two gaps of 10 make 920 in a page of 400, while one row of 160
        // fits inside its block of 300 with nothing to scroll.
        Assert.True(page.ScrollPane!.MaxY > 0f);
        Assert.Equal(0f, blocks[0].ScrollPane!.MaxY);

        SkiaSharp.SKPoint p = UIStage.Center(blocks[0].GetChildAt(0)!);
        g.Stage.Root.Wheel(p.X, p.Y, -1);
        Assert.Equal(120f, page.ScrollPane.PosY);

        // A block that has more than it shows keeps the wheel for itself.
        blocks[0].NumItems = 4;
        g.Stage.Step();
        // Measured anew, since the page has moved by 120 and the block's centre with it, from 150
        // to 30 below the page's top.
        p = UIStage.Center(blocks[0]);
        g.Stage.Root.Wheel(p.X, p.Y, -1);
        Assert.True(blocks[0].ScrollPane!.PosY > 0f);
        Assert.Equal(120f, page.ScrollPane.PosY);
    }

    [Fact]
    public void ALoaderShowsAPictureOrAComponentAndAnEmptyAddressClears()
    {
        using var g = new GalleryPage();
        var loader = new UILoader();
        loader.SetSize(300, 300);
        g.Page.AddChild(loader);
        loader.Url = "ui://Theme/iconGem";
        Assert.NotNull(loader.Picture);
        loader.Url = "ui://Gallery/ItemCell";
        Assert.Null(loader.Picture);
        Assert.Equal("ItemCell", loader.Content!.Name);
        // Scaled to fit the box, centred.
        Assert.Equal(300f / 190f, loader.Content.ScaleX, 3);
        loader.Url = "";
        Assert.Null(loader.Content);
        Assert.Equal(0, loader.NumChildren);

        UIObjectFactory.LoaderCreator = () => new UILoader { Name = "game loader" };
        Assert.Equal("game loader", UIObjectFactory.ForKind("Loader")!.Name);
        // The creator is static; left in place, it would make the loaders of later tests too.
        UIObjectFactory.LoaderCreator = null;
    }

    [Fact]
    public void AFilterBrightensWhatItCovers()
    {
        var stage = new UIStage();
        var box = new UIGraph
        {
            Shape = UIGraphShape.Rect,
            FillColor = new SkiaSharp.SKColor(100, 100, 100),
        };
        box.SetSize(10, 10);
        stage.Root.AddChild(box);
        box.Filter = UIFilters.Brightness(0.2f);
        using var bitmap = new SkiaSharp.SKBitmap(20, 20);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            stage.Root.DrawStage(canvas);
        // 0.2 of the full 255 is 51, added to the fill's 100.
        Assert.Equal(151, bitmap.GetPixel(5, 5).Red);
    }
}
