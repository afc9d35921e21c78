/*
 * Looks up keys missing from the catalogue and checks that the lookup returns null and logs the
 * expected errors in order, by swapping the engine's log sink for one that collects lines.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Catalogue;
using Zenthra.Engine;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Data.Catalogue;

[Collection(EngineCollection.Name)]
public sealed class ObjectDataHandlerTests
{
    // An empty key is reported as such and then as a key the catalogue lacks, like any missing key.
    [Theory]
    [InlineData(null, new[] { "GetObjectConfig is null ", "Can't GetObjectConfig key " })]
    [InlineData("", new[] { "GetObjectConfig is null ", "Can't GetObjectConfig key " })]
    [InlineData("noSuchThing", new[] { "Can't GetObjectConfig key noSuchThing" })]
    public void AKeyTheCatalogueLacksIsLoggedAndGivesNothing(string? key, string[] expected)
    {
        var lines = new List<string>();
        var before = EngineLog.Sink;
        EngineLog.Sink = (level, line) =>
        {
            // Other errors may be logged meanwhile, so only lines naming the lookup are kept.
            if (level == LogLevel.Error && line.Contains("GetObjectConfig"))
                lines.Add(line);
        };
        try
        {
            Assert.Null(ObjectDataHandler.Instance.GetObjectConfig(key));
        }
        finally
        {
            // The sink is static, so it is put back even when an assertion throws.
            EngineLog.Sink = before;
        }
        Assert.Equal(expected, lines);
    }
}
