using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

public sealed class LayoutValuesTests
{
    [Theory]
    [InlineData("3,4", 3f, 4f)]
    [InlineData(" 3.5 , -4 ", 3.5f, -4f)]
    [InlineData("7", 7f, 7f)] // one number stands for both
    [InlineData(" 2e1 ", 20f, 20f)]
    [InlineData("x,5", -1f, 5f)] // what does not read keeps its fallback
    [InlineData("5,", 5f, -2f)]
    [InlineData("", -1f, -2f)]
    [InlineData(null, -1f, -2f)]
    [InlineData("1,2,3", 1f, -2f)] // everything after the first comma is the second number
    public void APairReadsTwoNumbersOrOneForBoth(string? text, float a, float b) =>
        Assert.Equal((a, b), LayoutValues.Pair(text, -1f, -2f));
}
