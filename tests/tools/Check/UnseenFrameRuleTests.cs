/*
 * Checks that UnseenFrameRule reports an outlined shape whose alpha is 0 and stays 0, and leaves
 * alone those that can become visible or have no outline. Faults wraps the given children in one
 * Cell component and runs the rule on it; the first test expects a fault, the theory none.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class UnseenFrameRuleTests
{
    static List<string> Faults(string children)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", """{ "config": [] }""");
        folder.Write(
            "ui/Gallery/Cell.xml",
            $"""
            <Component name="Cell" size="200,200">
              <Controller name="status" pages="none,selected"/>
            {children}
            </Component>
            """
        );
        return folder.Faults(new UnseenFrameRule());
    }

    [Fact]
    public void AFrameAtAlphaZeroThatNothingRaisesIsAFault()
    {
        // The showOn condition shows the shape on the selected page but does not change its alpha,
        // so it does not count as raising it.
        string fault = Assert.Single(
            Faults(
                """<Graph name="frame" size="200,200" color="gold" alpha="0" lineSize="8" lineColor="gold" showOn="status:selected"/>"""
            )
        );
        Assert.Contains("Cell.xml(3)", fault);
        Assert.Contains("\"frame\"", fault);
    }

    [Theory]
    // A plain outline, a touch area without a line, a frame a transition fades in, one a page fades in.
    [InlineData(
        """<Graph name="frame" size="200,200" lineSize="8" lineColor="gold" showOn="status:selected"/>"""
    )]
    [InlineData("""<Graph name="area" size="200,200" color="ink" alpha="0"/>""")]
    [InlineData(
        """
              <Graph name="frame" size="200,200" alpha="0" lineSize="8" lineColor="gold"/>
              <Transition name="show"><Track kind="alpha" target="frame" at="0" duration="0.2" from="0" to="1"/></Transition>
            """
    )]
    [InlineData(
        """<Graph name="frame" size="200,200" alpha="0" lineSize="8" lineColor="gold"><On controller="status" page="selected" alpha="1"/></Graph>"""
    )]
    public void FramesThatCanBeSeenPass(string children) => Assert.Empty(Faults(children));
}
