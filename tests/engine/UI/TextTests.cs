/*
 * Follows text from markup to its size on screen and to a tap on a link. TextMarkup turns a source
 * string into plain text or spans, and TextLayout.Build breaks spans into lines of runs for a
 * given width. The UIText tests set a size mode and check how the text is fitted. Measured widths
 * and heights are mostly checked as ranges, since glyph advances depend on the font face.
 */
using System.Linq;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class TextTests
{
    /// <summary>
    /// Known tags vanish even when unclosed, stray or crossed, an unknown tag stays as typed, and
    /// an image adds no characters.
    /// </summary>
    [Theory]
    [InlineData("[color=#FF0000]紅[/color]字", "紅字")]
    [InlineData("[color=#FF0000]a[size=50]b[/color]c[/size]d", "abcd")] // badly nested
    [InlineData("[size=60]never closed", "never closed")]
    [InlineData("[/color]stray close", "stray close")]
    [InlineData("[unknown]kept[/unknown]", "[unknown]kept[/unknown]")]
    [InlineData("圖<img src='ui://Theme/iconCoin' width=40 height=40 />後", "圖後")]
    [InlineData("<img src=ui://Theme/iconGem height=80% width=80% \\>寶", "寶")]
    [InlineData("[align=center]中[/align]\n下", "中\n下")]
    [InlineData("[url=go]link[/url] and <a href='x'>a</a>", "link and a")]
    [InlineData("a < b [ c", "a < b [ c")]
    public void MarkupIsReadLeniently(string source, string shown) =>
        Assert.Equal(shown, TextMarkup.Plain(source));

    [Fact]
    public void ImageSizesArePixelsOrPercentsQuotedOrNot()
    {
        var spans = TextMarkup.Parse(
            "<img src=\"ui://Theme/iconGem\" height=80% width='60' />",
            true
        );
        TextSpan img = spans.Single();
        // A percentage is kept as a fraction with its flag set, so 80% reads as 0.8 and true,
        // while '60' reads as 60 and false.
        Assert.Equal(
            ("ui://Theme/iconGem", 60f, false, 0.8f, true),
            (
                img.ImageUrl,
                img.ImageWidth,
                img.ImageWidthPercent,
                img.ImageHeight,
                img.ImageHeightPercent
            )
        );
    }

    [Fact]
    public void ChineseBreaksBetweenCharactersButNotBeforeClosingPunctuation()
    {
        var text = new UIText { AutoSize = UIAutoSize.Height, Text = "江湖路遠，後會有期。" };
        text.FontSize = 40;
        // Room for five characters of 40 and 10 to spare, so a sixth cannot fit. Each half of the
        // sentence is five characters with its punctuation.
        text.SetSize(40 * 5 + 10, 0);
        TextLayout layout = TextLayout.Build(
            TextMarkup.Parse(text.Text, true),
            text.Format,
            text.Width,
            1f
        );
        string[] lines = layout
            .Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text.ToString())))
            .ToArray();
        Assert.Equal(new[] { "江湖路遠，", "後會有期。" }, lines);
        Assert.True(text.Height > 80);
    }

    [Fact]
    public void LatinWordsStayWholeAndAGlyphTheFaceLacksFallsBack()
    {
        var format = new UITextFormat { Size = 40 };
        TextLayout layout = TextLayout.Build(
            TextMarkup.Parse("sword of the east", false),
            format,
            200,
            1f
        );
        string[] words = { "sword", "of", "the", "east" };
        Assert.True(layout.Lines.Count > 1);
        // A word cut in two would leave a piece such as "swo", which is not in the list.
        Assert.All(layout.Lines, l =>
            Assert.All(
                string.Concat(l.Runs.Select(r => r.Text.ToString()))
                    .Split(' ', System.StringSplitOptions.RemoveEmptyEntries),
                w => Assert.Contains(w, words)
            )
        );
        // U+05D0 is a Hebrew letter: it must come from a face other than the primary one and still
        // have a width, while the Han character stays with the primary face.
        SkiaSharp.SKTypeface hebrew = UIFonts.ForCodepoint(0x05D0, true);
        SkiaSharp.SKTypeface han = UIFonts.ForCodepoint('劍', true);
        Assert.Same(UIFonts.Primary(true), han);
        Assert.NotSame(han, hebrew);
        Assert.True(UIFonts.Advance(hebrew, 40, 0x05D0) > 0);
    }

    [Fact]
    public void ShrinkFitsTheBoxButNotBelowTheSmallestReadableSize()
    {
        var text = new UIText
        {
            AutoSize = UIAutoSize.Shrink,
            SingleLine = true,
            Text = "一二三四五六",
        };
        text.FontSize = 80;
        text.SetSize(400, 100);
        // Six characters at 80 would take about 480, so they must shrink to fit 400; the lower
        // bound catches shrinking too far.
        Assert.InRange(text.TextWidth, 300, 400);
        text.Text = "一二三四五六七八九十一二三四五六七八九十";
        // Twenty characters would need a size near 20 to fit 400. Shrinking stops at about 36
        // instead, so the text runs to about 720, wider than its box.
        Assert.InRange(text.TextWidth, 36 * 19, 36 * 21);
    }

    [Fact]
    public void AGrowingTextKeepsItsSizeUpToItsMaxWidthAndShrinksPastIt()
    {
        var text = new UIText { AutoSize = UIAutoSize.Both, Text = "二" };
        text.FontSize = 80;
        text.MaxWidth = 400;
        float one = text.Width;
        Assert.InRange(one, 60, 100);
        text.Text = "一二三四五六七八";
        Assert.InRange(text.Width, 300, 400.5f);
        // Eight characters at 80 would take about 640, so they shrink to about 50 each. A height
        // under 79 shows that the glyphs got smaller rather than wrapping onto a second line.
        Assert.InRange(text.TextHeight, 40, 79);
        text.Text = "二"; // a short text is back to its own size
        Assert.Equal(one, text.Width);
    }

    [Fact]
    public void ALinkTapRaisesItsTarget()
    {
        var stage = new UIStage();
        var rich = new UIRichText { Text = "看[url=shop]商店[/url]" };
        rich.SetSize(600, 0);
        stage.Root.AddChild(rich);
        string? link = null;
        rich.OnClickLink.Add(c => link = (string)c.Data!);
        // The first tap lands on the character before the link and must raise nothing. The second,
        // one and a half characters in, lands on the link's first character.
        stage.Root.Tap(5, 20);
        Assert.Null(link);
        stage.Root.Tap(rich.FontSize * 1.5f, 20);
        Assert.Equal("shop", link);
    }
}
