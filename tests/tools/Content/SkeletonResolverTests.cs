/*
 * Pins how a skeleton that names another in "extends" is merged with it. Each test registers small
 * JSON skeletons through With, resolves one by name and inspects the merged result, or the
 * ContentError when the links form a circle.
 */
using System.Text;
using Xunit;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Skeletons;

namespace Zenthra.Tools.Tests.Content;

public class SkeletonResolverTests
{
    /// <summary>
    /// Skeletons are registered in the order given, and a skeleton may be added before the one it
    /// extends, as the circle test does, so links can only be followed at Resolve.
    /// </summary>
    static SkeletonResolver With(params (string Name, string Json)[] skeletons)
    {
        var resolver = new SkeletonResolver();
        foreach (var (name, json) in skeletons)
            resolver.Add(
                name,
                SourceJson.Parse(Encoding.UTF8.GetBytes(json), name + ".json"),
                name + ".json"
            );
        return resolver;
    }

    const string Rig = """
        {
          "bones": [{ "name": "root" }, { "name": "arm", "parent": "root", "length": 40 }],
          "slots": [{ "name": "body", "bone": "root", "attachment": "body" }],
          "clips": { "idle": { "duration": 1 }, "attack": { "duration": 0.5, "events": [{ "name": "hit", "time": 0.2 }] } }
        }
        """;

    /// <summary>
    /// Bones merge by name: arm keeps its parent while its length goes from 40 to 55, and the
    /// unknown blade is appended. A null removes the idle clip, and attack takes the new duration
    /// but keeps its events.
    /// </summary>
    [Fact]
    public void AFigureIsItsRigWithItsOwnChanges()
    {
        var resolver = With(
            ("rig", Rig),
            (
                "bandit",
                """{ "extends": "rig", "bones": [{ "name": "arm", "length": 55 }, { "name": "blade", "parent": "arm" }], "clips": { "idle": null, "attack": { "duration": 0.6 } } }"""
            )
        );

        string bandit = SourceJson.Write(resolver.Resolve("bandit"));

        Assert.Equal(
            "{\"bones\":[{\"name\":\"root\"},{\"name\":\"arm\",\"parent\":\"root\",\"length\":55},{\"name\":\"blade\",\"parent\":\"arm\"}],"
                + "\"slots\":[{\"name\":\"body\",\"bone\":\"root\",\"attachment\":\"body\"}],"
                + "\"clips\":{\"attack\":{\"duration\":0.6,\"events\":[{\"name\":\"hit\",\"time\":0.2}]}}}",
            bandit
        );
    }

    [Fact]
    public void InheritanceChainsAndLeavesTheBaseAlone()
    {
        var resolver = With(
            ("rig", Rig),
            ("bandit", """{ "extends": "rig", "tint": "#ff0000" }"""),
            ("chief", """{ "extends": "bandit", "scale": 1.3 }""")
        );

        var chief = resolver.Resolve("chief");

        Assert.Equal("#ff0000", chief.GetString("tint"));
        Assert.Equal(1.3, chief.GetNumber("scale"));
        Assert.Null(chief["extends"]);
        // The rig is resolved after chief on purpose: had merging written into the base, bandit's
        // tint would show up here.
        Assert.Null(resolver.Resolve("rig")["tint"]);
    }

    [Fact]
    public void ACircleOfExtendsIsAFault()
    {
        var resolver = With(("a", """{ "extends": "b" }"""), ("b", "{\n\"extends\": \"a\" }"));
        var error = Assert.Throws<ContentError>(() => resolver.Resolve("a"));
        Assert.Equal("b.json", error.File);
        Assert.Equal(2, error.Line);
        Assert.Contains("a > b > a", error.Cause);
    }
}
