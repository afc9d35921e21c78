using System.IO;
using System.Text.RegularExpressions;
using Xunit;
using Zenthra.UI.BookUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Content;

/// <summary>Pictures that the game writes straight into a notice's text are drawn from the built content.</summary>
public class InlineImageTests
{
    /// <summary>
    /// Group 1 cannot hold a slash, so it ends at the first one and group 2 takes the rest.
    /// </summary>
    static readonly Regex Source = new(
        "src='ui://([^/']+)/([^']+)'",
        RegexOptions.CultureInvariant
    );

    [Theory]
    [InlineData(EducationNode.GoldImage)]
    [InlineData(EducationNode.GemImage)]
    [InlineData(BZSelectBookWindow.NoAdsIcon)]
    public void TheImageANoticeShowsIsBuilt(string tag)
    {
        Match picture = Source.Match(tag);
        Assert.True(picture.Success, tag);
        string built = Path.Combine(
            RepoPaths.ContentOut,
            "ui",
            picture.Groups[1].Value,
            picture.Groups[2].Value + ".png"
        );
        Assert.True(File.Exists(built), $"{tag} names no built picture ({built})");
    }
}
