/*
 * Pins the arithmetic of RecipeExpression, whose variables come from a dictionary, and the
 * malformed texts that must end in a FormatException.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Content;

public class RecipeExpressionTests
{
    /// <summary>
    /// With i = 4, "10 % 4 + i / 8" is 2 + 0.5, so division keeps fractions; round(2.5) must give 3
    /// for 3 + 1 + 3 = 7.
    /// </summary>
    [Theory]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("(1 + 2) * 3", 9)]
    [InlineData("2 ^ 3 ^ 2", 512)] // right-associative
    [InlineData("-i + 10", 6)]
    [InlineData("10 % 4 + i / 8", 2.5)]
    [InlineData("floor(7 / 2) + ceil(0.2) + round(2.5)", 7)]
    [InlineData("max(1, i, 3) + min(5, 2)", 6)]
    public void Evaluates(string text, double expected) =>
        Assert.Equal(
            expected,
            RecipeExpression.Evaluate(text, new Dictionary<string, double> { ["i"] = 4 })
        );

    [Theory]
    [InlineData("1 +")]
    [InlineData("(1")]
    [InlineData("j * 2")]
    [InlineData("log(3)")]
    [InlineData("2 3")]
    public void RejectsMalformed(string text) =>
        Assert.Throws<FormatException>(() =>
            RecipeExpression.Evaluate(text, new Dictionary<string, double> { ["i"] = 1 })
        );
}
