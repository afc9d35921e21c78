/*
 * Follows layout XML from its text to placed objects: classes built for elements, error reports,
 * controllers and gears, anchors, rows, groups, frames and lists. Most tests hand Load a small
 * package written in the test, create a component from it, call EnsureLayout where places matter,
 * compare coordinates and remove the package. Places are worked out in a layout pass, so a change
 * to a size or a page has to be followed by another EnsureLayout before they are read. Packages
 * and the string source are static, which is why tests undo what they set up.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class LayoutTests
{
    /// <summary>
    /// Each pair is a file name, which errors report, and its XML. The caller holds one reference
    /// to the package and gives it back with RemovePackage.
    /// </summary>
    private static UIPackage Load(string name, params (string file, string xml)[] files)
    {
        UIPackage package = UIPackage.AddPackage(name, files);
        return package;
    }

    /// <summary>
    /// Records when it is set up and whether its child was bound by then.
    /// </summary>
    private sealed class Cell : UILabel
    {
        /// <summary>
        /// Static because the factory creates the cells out of the test's reach. Holder writes here
        /// too, so one list shows the order across both classes.
        /// </summary>
        public static readonly List<string> Log = new();
        public UIText? bound;

        /// <summary>
        /// Leaves bound null when there is no child named title or it is not a UIText.
        /// </summary>
        protected internal override void Bind() => bound = GetChild("title") as UIText;

        /// <summary>
        /// Runs after Bind, so a bound child can be used here.
        /// </summary>
        protected internal override void OnConstruct() =>
            Log.Add("cell set up, bound " + (bound != null));
    }

    private sealed class Holder : UIComponent
    {
        /// <summary>
        /// The title's text appears in the log only if the child was built as a Cell and bound
        /// before its parent was set up; otherwise the line ends without it.
        /// </summary>
        protected internal override void OnConstruct() =>
            Cell.Log.Add("holder set up with " + (GetChild("a") as Cell)?.bound?.Text);
    }

    [Fact]
    public void ARegisteredClassIsBuiltForNestedChildrenAndListItemsBeforeTheParentIsSetUp()
    {
        Cell.Log.Clear();
        // One class is registered by item id and the other by package and name, both before the
        // package is loaded.
        UIObjectFactory.SetPackageItemExtension("ui://t1cell", () => new Cell());
        UIObjectFactory.SetPackageItemExtension("ui://T1/Holder", () => new Holder());
        Load(
            "T1",
            (
                "Cell.xml",
                "<Label name='Cell' id='t1cell' size='100,100'><Text name='title' text='甲'/></Label>"
            ),
            (
                "Holder.xml",
                "<Component name='Holder' size='500,500'><Use name='a' component='Cell'/><List name='list' item='ui://t1cell' items='2' size='400,300'/></Component>"
            )
        );
        var holder = (Holder)UIPackage.CreateObjectFromUrl("ui://T1/Holder")!;
        // List items go through the same factory as nested children, not just the first of them.
        Assert.IsType<Cell>(((UIList)holder.GetChild("list")!).GetChildAt(1));
        // Three cells come first, the nested one and the two list items, and the holder last.
        Assert.Equal(
            new[]
            {
                "cell set up, bound True",
                "cell set up, bound True",
                "cell set up, bound True",
                "holder set up with 甲",
            },
            Cell.Log
        );
        // An id address resolves to the full package and item name.
        Assert.Equal("ui://T1/Cell", UIPackage.NormalizeUrl("ui://t1cell"));
        UIPackage.RemovePackage("T1");
    }

    [Theory]
    [InlineData("size='400,200' valign='middle'", true)]
    [InlineData("size='400,200' valign='bottom'", true)]
    [InlineData("size='400,200' valign='top'", false)]
    [InlineData("size='400,200'", false)]
    [InlineData("width='400' valign='middle'", false)]
    [InlineData("size='400,200' valign='middle' autoSize='height'", false)]
    public void ARichTextKeepsItsBoxOnlyWhenTheLayoutPlacesItInOne(string attributes, bool keepsBox)
    {
        // The box is kept only when the layout gives both width and height, a valign of middle or
        // bottom, and no autoSize of its own. Drop any one of these and the text takes its height
        // from its lines.
        Load(
            "TRich",
            (
                "R.xml",
                $"<Component name='R' size='500,500'><RichText name='r' {attributes} text='一行'/></Component>"
            )
        );
        try
        {
            var holder = (UIComponent)UIPackage.CreateObjectFromUrl("ui://TRich/R")!;
            var rich = (UIRichText)holder.GetChild("r")!;
            // One short line: a text that grows to its lines ends far shorter than the box.
            Assert.Equal(keepsBox ? UIAutoSize.Shrink : UIAutoSize.Height, rich.AutoSize);
            // Both directions are checked: a kept box stays 200 high, and a growing text must not
            // happen to be 200.
            Assert.True(
                keepsBox == (rich.Height == 200f),
                $"height {rich.Height}, width {rich.Width}"
            );
        }
        finally
        {
            // Done even when an assertion fails, so the package does not stay loaded for the rows
            // that follow.
            UIPackage.RemovePackage("TRich");
        }
    }

    [Fact]
    public void PackagesAreCountedByReferenceAndUnloadWithTheLast()
    {
        Load("T2", ("A.xml", "<Component name='A' id='t2a' size='10,10'/>"));
        // Adding a loaded package by name returns the same object and takes a second reference.
        Assert.Same(UIPackage.GetByName("T2"), UIPackage.AddPackage("T2"));
        UIPackage.RemovePackage("T2");
        // One reference is left after the first removal, so the item can still be created.
        Assert.NotNull(UIPackage.CreateObjectFromUrl("ui://t2a"));
        UIPackage.RemovePackage("T2");
        Assert.Null(UIPackage.GetByName("T2"));
        // With the last reference gone, both the id and the name give null and do not throw.
        Assert.Null(UIPackage.CreateObjectFromUrl("ui://t2a"));
        Assert.Null(UIPackage.CreateObjectFromUrl("ui://T2/A"));
    }

    [Theory]
    [InlineData(
        "<Component name='X'><Text name='a'/><Text name='a'/></Component>",
        1,
        "two children are named 'a'"
    )]
    [InlineData(
        "<Component name='X'>\n<Widget name='a'/></Component>",
        2,
        "unknown element <Widget>"
    )]
    [InlineData(
        "<Component name='X'>\n\n<Text name='a' showOn='c:p'/></Component>",
        3,
        "no controller 'c'"
    )]
    [InlineData(
        "<Component name='X'><Controller name='c' pages='a,b'/>\n<Text name='t' showOn='c:z'/></Component>",
        2,
        "controller 'c' has no page 'z'"
    )]
    [InlineData(
        "<Component name='X'>\n<Transition name='t' preset='wobble'/></Component>",
        2,
        "unknown transition preset 'wobble'"
    )]
    [InlineData("<Component name='X'><Text name='a'>\n</Component>", 2, "")]
    public void ABadLayoutNamesItsFileLineAndCause(string xml, int line, string cause)
    {
        // Loading and creating are both inside the call, so the error may come from either step.
        var error = Assert.Throws<UILayoutException>(() =>
        {
            Load("T3", ("X.xml", xml));
            UIPackage.CreateObject("T3", "X");
        });
        // Removed before the checks, so a failing row does not leave the bad package behind.
        UIPackage.RemovePackage("T3");
        Assert.Equal("X.xml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(cause, error.Cause);
    }

    // A graph given only a line is a frame: its outline is drawn and what it encloses shows through. One with
    // neither colour nor line is a bare touch area and draws nothing.
    [Fact]
    public void AGraphWithOnlyALineDrawsItsOutlineAndABareOneNothing()
    {
        Load(
            "TFrame",
            (
                "P.xml",
                """
                <Component name="P" size="80,20">
                  <Graph name="frame" size="40,20" lineSize="4" lineColor="#ff0000"/>
                  <Graph name="area" size="40,20" pos="40,0"/>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("TFrame", "P")!;
        using var bitmap = new SkiaSharp.SKBitmap(80, 20);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            // Black marks whatever the component leaves undrawn.
            canvas.Clear(SkiaSharp.SKColors.Black);
            p.Draw(canvas);
        }
        // One pixel in from the left edge is within the line of 4; (20, 10) is the middle of the
        // frame and (60, 10) the middle of the bare graph.
        Assert.Equal(new SkiaSharp.SKColor(0xff, 0, 0), bitmap.GetPixel(1, 10));
        Assert.Equal(SkiaSharp.SKColors.Black, bitmap.GetPixel(20, 10));
        Assert.Equal(SkiaSharp.SKColors.Black, bitmap.GetPixel(60, 10));
        // With neither colour nor line the graph gets the Empty shape, yet it remains a child that
        // can be found.
        Assert.True(p.GetChild("area") is UIGraph { Shape: UIGraphShape.Empty });
        p.Dispose();
        UIPackage.RemovePackage("TFrame");
    }

    [Fact]
    public void ControllersDriveGearsAndOtherControllersAndIgnoreUnknownPages()
    {
        // Selecting ads on status also drives look to dim, so one change reaches the label through
        // both of its On entries. The plain attributes of the label are what it shows when no
        // entry applies.
        Load(
            "T4",
            (
                "P.xml",
                """
                <Component name="P" size="1000,1000">
                  <Controller name="status" pages="gem,ads"><Drive page="ads" controller="look" to="dim"/></Controller>
                  <Controller name="look" pages="bright,dim"/>
                  <Text name="label" text="寶石" pos="10,10">
                    <On controller="status" page="ads" text="廣告" pos="50,60" color="vermilion"/>
                    <On controller="look" page="dim" alpha="0.4" grayed="true" touchable="false"/>
                  </Text>
                  <Graph name="gemOnly" size="10,10" color="ink" showOn="status:gem"/>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("T4", "P")!;
        UIController status = p.GetController("status")!;
        var label = (UIText)p.GetChild("label")!;
        UIObject gemOnly = p.GetChild("gemOnly")!;
        int changes = 0;
        status.OnChanged.Add(() => changes++);
        // A controller starts on its first page, here gem.
        Assert.True(gemOnly.EffectiveVisible);

        // This one assignment changes the label's text, place and colour, hides gemOnly and moves
        // the second controller.
        status.SelectedPage = "ads";
        Assert.Equal(("廣告", 50f, 60f), (label.Text, label.X, label.Y));
        Assert.Equal(new SkiaSharp.SKColor(0xd8, 0x43, 0x2f), label.Color);
        Assert.False(gemOnly.EffectiveVisible);
        Assert.Equal("dim", p.GetController("look")!.SelectedPage);
        // These come from the look controller, which the test never sets itself.
        Assert.Equal((0.4f, true, false), (label.Alpha, label.Grayed, label.Touchable));

        status.SelectedPage = "nowhere";
        // Two pages make 0 and 1 the valid indices. An unknown name or an index out of range
        // leaves the page as it was and raises no change.
        status.SelectedIndex = 7;
        Assert.Equal(1, changes);

        status.SelectedIndex = 0;
        // Leaving the page brings back the text and place from the layout's own attributes.
        Assert.Equal(("寶石", 10f, 10f), (label.Text, label.X, label.Y));
        Assert.Equal(2, changes);
        UIPackage.RemovePackage("T4");
    }

    [Fact]
    public void AnchorsRowsAndColumnsPlaceChildrenAndFollowTheParentsSize()
    {
        Load(
            "T5",
            (
                "P.xml",
                """
                <Component name="P" size="1000,800">
                  <Controller name="c" pages="a,b"/>
                  <Graph name="corner" size="100,50" anchor="bottomRight" offset="-10,-20"/>
                  <Graph name="fill" anchor="fill" offset="5,5"/>
                  <Row name="row" anchor="bottom" offset="0,-100" gap="20">
                    <Graph name="r1" size="100,40"/>
                    <Graph name="r2" size="200,60" showOn="c:a"/>
                    <Graph name="r3" size="100,40"/>
                  </Row>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("T5", "P")!;
        p.EnsureLayout();
        // The offset is added to the anchored place: 1000 - 100 - 10 = 890 and 800 - 50 - 20 =
        // 730.
        Assert.Equal((890f, 730f), (p.GetChild("corner")!.X, p.GetChild("corner")!.Y));
        // For a fill the offset is a margin on each side: 1000 - 2 × 5 = 990 and 800 - 2 × 5 =
        // 790.
        Assert.Equal((990f, 790f), (p.GetChild("fill")!.Width, p.GetChild("fill")!.Height));
        // 100 + 20 + 200 + 20 + 100 = 440 wide, centred: starts at 280; 60 high, its bottom 100 above the parent's.
        Assert.Equal((280f, 650f), (p.GetChild("r1")!.X, p.GetChild("r1")!.Y));
        // 280 + 100 + 20 = 400. Members are also centred across the row: its top is at 640, so r1,
        // 40 high in a row of 60, sits at 650.
        Assert.Equal(400f, p.GetChild("r2")!.X);

        p.GetController("c")!.SelectedPage = "b";
        p.EnsureLayout();
        // A hidden member gives up its gap along with its width: 100 + 20 + 100 = 220, and (1000 -
        // 220) / 2 = 390. The last graph follows at 390 + 100 + 20 = 510.
        Assert.Equal(390f, p.GetChild("r1")!.X);
        Assert.Equal(510f, p.GetChild("r3")!.X);

        p.SetSize(1200, 1000);
        p.EnsureLayout();
        // The same offsets from the new corner: 1200 - 110 = 1090 and 1000 - 70 = 930.
        Assert.Equal((1090f, 930f), (p.GetChild("corner")!.X, p.GetChild("corner")!.Y));
        // The row still leaves out its hidden member: (1200 - 220) / 2 = 490.
        Assert.Equal(490f, p.GetChild("r1")!.X);
        UIPackage.RemovePackage("T5");
    }

    // An icon and a number in a row, beside another: a number that grows later must push the next pair along.
    [Fact]
    public void AMemberThatGrowsMovesWhatFollowsItInItsRowAndTheRowsAround()
    {
        Load(
            "T5r",
            (
                "P.xml",
                """
                <Component name="P" size="1000,800">
                  <Row name="outer" gap="80">
                    <Row name="a" gap="10">
                      <Graph name="a1" size="64,64"/>
                      <Graph name="a2" size="50,40"/>
                    </Row>
                    <Row name="b" gap="10">
                      <Graph name="b1" size="64,64"/>
                    </Row>
                  </Row>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("T5r", "P")!;
        p.EnsureLayout();
        // 64 + 10 + 50 = 124, then the gap of 80.
        Assert.Equal(204f, p.GetChild("b1")!.X);

        // The inner row grows by 100, which must reach the outer row and push its second member
        // from 204 to 304.
        p.GetChild("a2")!.SetSize(150, 40);
        p.EnsureLayout();
        Assert.Equal(304f, p.GetChild("b1")!.X);

        p.GetChild("a2")!.SetSize(20, 40);
        p.EnsureLayout();
        // Shrinking pulls it back as well: 64 + 10 + 20 + 80 = 174.
        Assert.Equal(174f, p.GetChild("b1")!.X);

        // Moved under another component, the outer row is laid out by its new parent.
        var q = new UIComponent();
        // The row changes parent, but its members are still found as children of p below.
        q.AddChild(p.GetChild("outer")!);
        p.GetChild("a2")!.SetSize(150, 40);
        p.EnsureLayout();
        // Both parents are laid out, since the members belong to p and the outer row to q.
        q.EnsureLayout();
        // 64 + 10 + 150 + 80 = 304; a row no longer laid out would have left 174.
        Assert.Equal(304f, p.GetChild("b1")!.X);
        UIPackage.RemovePackage("T5r");
    }

    [Fact]
    public void APlainGroupKeepsItsMembersPlacesAndMovesAndHidesThemAsOne()
    {
        Load(
            "T5g",
            (
                "P.xml",
                """
                <Component name="P" size="1000,800">
                  <Controller name="c" pages="a,b"/>
                  <Group name="g" anchor="top" offset="0,300" hideOn="c:b">
                    <Graph name="title" size="600,50" anchor="top"/>
                    <Graph name="value" size="600,80" anchor="top" offset="0,60"/>
                    <Graph name="mark" size="40,40" pos="700,20"/>
                  </Group>
                  <Group name="loose">
                    <Graph name="left" size="50,50" anchor="left" offset="10,0"/>
                    <Graph name="right" size="50,50" anchor="right" offset="-10,0"/>
                  </Group>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("T5g", "P")!;
        p.EnsureLayout();
        UIObject At(string name) => p.GetChild(name)!;
        // The members span x 200..800 and y 0..140; the group puts that box's top 300 down, centred.
        Assert.Equal((200f, 300f), (At("title").X, At("title").Y));
        Assert.Equal((200f, 360f), (At("value").X, At("value").Y));
        // A member placed by pos keeps its distance to the others: 20 below the box's top becomes
        // 320.
        Assert.Equal((700f, 320f), (At("mark").X, At("mark").Y));
        // A group with no place of its own leaves its members where their anchors put them.
        Assert.Equal((10f, 375f), (At("left").X, At("left").Y));
        // 1000 - 50 - 10 = 940 across, and centred down the side at (800 - 50) / 2 = 375.
        Assert.Equal((940f, 375f), (At("right").X, At("right").Y));

        p.SetSize(1200, 800);
        p.EnsureLayout();
        // The parent is 200 wider, so the centred group moves right by 100 with its members, and
        // the heights stay.
        Assert.Equal((300f, 300f), (At("title").X, At("title").Y));
        Assert.Equal((300f, 360f), (At("value").X, At("value").Y));

        // The group's own gear hides its members with it.
        Assert.True(At("title").EffectiveVisible);
        p.GetController("c")!.SelectedPage = "b";
        Assert.False(At("title").EffectiveVisible);
        Assert.False(At("mark").EffectiveVisible);
        // The other group has no gear, so its members stay visible.
        Assert.True(At("left").EffectiveVisible);
        UIPackage.RemovePackage("T5g");
    }

    [Fact]
    public void TheFrameAttributeMakesRootAdapterAndMainNode()
    {
        Load(
            "T6",
            (
                "D.xml",
                "<Component name='D' size='1200,1100' frame='DMain,DAdapter'><Button name='closeButton' size='100,100'/></Component>"
            )
        );
        // The package holds just the file for D; the two names in its frame attribute make the
        // components around it.
        var main = (UIComponent)UIPackage.CreateObject("T6", "DMain")!;
        Assert.Equal((1500f, 2668f), (main.Width, main.Height));
        UIObject content = main.GetChildByPath("adapterNode.mainNode")!;
        // D is centred in the root: (1500 - 1200) / 2 = 150 and (2668 - 1100) / 2 = 784.
        Assert.Equal((150f, 784f), (content.X, content.Y));
        // The children written in D end up under the inner main node.
        Assert.NotNull(main.GetChildByPath("adapterNode.mainNode.closeButton"));
        UIPackage.RemovePackage("T6");
    }

    [Fact]
    public void AStringSourceReplacesTheLayoutsTexts()
    {
        // Set before the package is loaded and the component built, so the texts are looked up in
        // it on the way.
        UIStrings.SetSource(new Dictionary<string, string> { ["确定"] = "確定" });
        Load(
            "T7",
            (
                "S.xml",
                "<Component name='S' size='10,10'><Text name='t' text='确定'/><Text name='u' text='取消'/></Component>"
            )
        );
        var s = (UIComponent)UIPackage.CreateObject("T7", "S")!;
        // The source is static, so it is cleared at once; texts already replaced stay as they are.
        UIStrings.SetSource(null);
        Assert.Equal("確定", s.GetChild("t")!.Text);
        // A text without an entry keeps the layout's wording.
        Assert.Equal("取消", s.GetChild("u")!.Text);
        UIPackage.RemovePackage("T7");
    }

    /// <summary>
    /// Puts the attributes into the List element, fills the list and lays it out. The package is
    /// still loaded on return, so the caller removes T8.
    /// </summary>
    private static UIList AlignedList(string attributes, int items)
    {
        Load(
            "T8",
            ("Cell.xml", "<Component name='Cell' size='100,80'/>"),
            (
                "Box.xml",
                $"<Component name='Box' size='600,400'><List name='list' size='500,300' gap='20,20' item='Cell' {attributes}/></Component>"
            )
        );
        var box = (UIComponent)UIPackage.CreateObject("T8", "Box")!;
        var list = (UIList)box.GetChild("list")!;
        // The items have to exist before the layout pass can place them.
        list.NumItems = items;
        box.EnsureLayout();
        return list;
    }

    // Cells are 100 by 80 with gaps of 20 in a 500 by 300 list: two in a row make a block 220 wide.
    [Theory]
    [InlineData("layout='row'", 2, 0f, 0f)]
    [InlineData("layout='row' align='center'", 2, 140f, 0f)]
    [InlineData("layout='row' align='right'", 2, 280f, 0f)]
    [InlineData("layout='row' align='center' valign='middle'", 2, 140f, 110f)]
    [InlineData("layout='row' align='right' valign='bottom'", 2, 280f, 220f)]
    [InlineData("layout='flow' align='center'", 2, 140f, 0f)]
    [InlineData("align='center' valign='middle'", 2, 200f, 60f)]
    [InlineData("layout='row' align='center' virtual='true'", 2, 140f, 0f)]
    [InlineData("align='right' valign='bottom' virtual='true'", 2, 400f, 120f)]
    // More than the list shows: the row starts at its left and scrolls as before.
    [InlineData("layout='row' align='center'", 6, 0f, 0f)]
    public void AListPlacesItsItemsAsAnAlignedBlockWhenTheyAreFewer(
        string attributes,
        int items,
        float x,
        float y
    )
    {
        // Spare room is halved for a centred block: a row of two starts at (500 - 220) / 2 = 140
        // and (300 - 80) / 2 = 110. Two stacked cells are 180 high, so they start at (300 - 180) /
        // 2 = 60. Six in a row need 700, more than the 500 there is, and start at 0.
        UIList list = AlignedList(attributes, items);
        UIObject first = list.GetItem(0)!;
        UIPackage.RemovePackage("T8");
        Assert.Equal((x, y), (first.X, first.Y));
    }

    [Fact]
    public void ACentredRowShrunkToItsItemsTakesTheirWidthAlone()
    {
        UIList list = AlignedList("layout='row' align='center'", 2);
        // Fitting the list to two items makes it 100 + 20 + 100 = 220 wide.
        list.ResizeToFit(2);
        list.EnsureLayout();
        UIPackage.RemovePackage("T8");
        Assert.Equal(220f, list.Width);
        // No spare width is left to share out, so the offset of 140 the row had before must be
        // gone.
        Assert.Equal(0f, list.GetItem(0)!.X);
    }

    // The layout pass walks only the branches where something changed: a change deep in a stage, one made while
    // the branch was off the stage, and one made while the branch was being laid out must all still be laid out.
    [Fact]
    public void AChangeDeepInTheStageIsLaidOutWhereverItsBranchIsWhenTheChangeIsMade()
    {
        Load(
            "T5p",
            (
                "P.xml",
                """
                <Component name="P" size="1000,800">
                  <Controller name="c" pages="a,b"/>
                  <Row name="row" gap="20">
                    <Graph name="r1" size="100,40"/>
                    <Graph name="r2" size="200,60" showOn="c:a"/>
                    <Graph name="r3" size="100,40"/>
                  </Row>
                </Component>
                """
            )
        );
        var p = (UIComponent)UIPackage.CreateObject("T5p", "P")!;
        // A plain component takes the part of the stage, so layout runs just when the test asks
        // for it.
        var stage = new UIComponent();
        var middle = new UIComponent();
        var other = new UIComponent();
        stage.AddChild(middle);
        middle.AddChild(p);
        // This first pass leaves the whole branch settled; later changes have to mark it as
        // waiting again.
        stage.EnsureLayout();
        float R3() => p.GetChild("r3")!.X;
        // The row starts at 0: 100 + 20 + 200 + 20 = 340.
        Assert.Equal(340f, R3());

        // Deep under a stage that was laid out already.
        p.GetController("c")!.SelectedPage = "b";
        // Asked of the top, two levels above the change, so the pass must find its way down
        // through a parent that did not change itself.
        stage.EnsureLayout();
        // With r2 hidden, 100 + 20 = 120.
        Assert.Equal(120f, R3());

        // Changed while off the stage, then put under another parent.
        middle.RemoveChild(p);
        p.GetController("c")!.SelectedPage = "a";
        // A pass over the old parent must not use up the layout that p is waiting for.
        stage.EnsureLayout();
        other.AddChild(p);
        other.EnsureLayout();
        // The row is back to three members, though its page changed while it had no parent.
        Assert.Equal(340f, R3());

        // A change made during a pass, after its branch was passed, waits for the next pass.
        var late = new LateChange(() => p.GetController("c")!.SelectedPage = "b");
        late.AddChild(new UIComponent());
        // Added after p, so the pass has already been through p when this one makes its change.
        other.AddChild(late);
        other.EnsureLayout();
        // The page has changed by now, but r3 still has its old place.
        Assert.Equal(340f, R3());
        // The change must have left the branch waiting, or this pass would skip it.
        other.EnsureLayout();
        Assert.Equal(120f, R3());
        UIPackage.RemovePackage("T5p");
    }

    // Makes a change from inside its own layout, as a list placing its items may.
    private sealed class LateChange(Action change) : UIComponent
    {
        protected override void UpdateBounds()
        {
            // The component's own bounds are settled first, then the change is made while the pass
            // over the tree is still going on.
            base.UpdateBounds();
            change();
        }
    }
}
