/*
 * Checks that the engine's pictures, skeletons and UI packages are served from the content
 * relation once GameAssets is installed, and that two kinds of scene node let go of what they
 * hold. The first two tests write small packages and list them on a CacheWorld before any load;
 * the last puts a template in the engine's object pool and follows one node through being taken,
 * returned and taken again.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;
using Zenthra.Scene.Nodes;
using Zenthra.Shell.App;

namespace Zenthra.Game.Tests.Scene.Cache;

[Collection(SceneEngine.Name)]
public sealed class GameAssetsTests
{
    [Fact]
    public void TheEnginesOwnLoadsGoThroughTheRelationAndTheCache()
    {
        using var world = new CacheWorld();
        world.file("ui/CacheWiredUI/Panel.xml", "<Component name=\"Panel\" size=\"10,10\"/>");
        world.file("ui/CacheWiredUI/dot.png", CacheManagerTests.png4());
        world.loose("CacheWiredUI_fui.bytes", "ui/CacheWiredUI");
        world.loose("cachewiredui_fui.bytes", "ui/CacheWiredUI");
        world.file(
            "skeletons/CacheWired.json",
            """{ "bones": [ { "name": "root" } ], "slots": [] }"""
        );
        // Callers ask for plain "CacheWired"; the relation has to list it with the ".skel.bytes"
        // ending for the lookup to succeed.
        world.loose("CacheWired.skel.bytes", "skeletons/CacheWired.json");
        world.writeRelation();
        try
        {
            GameAssets.install(world.engine);

            Sprite? dot = world.engine.Images.Get("ui://CacheWiredUI/dot");
            Assert.Equal(4, dot!.Width);
            // Its bundle is held under the name asked for and opened by its lower-case file name.
            Assert.NotNull(CacheManager.GetAssetBundle("CacheWiredUI_fui.bytes"));

            // A skeleton drawn at two sizes is one cached file.
            Assert.Equal(0.01f, world.engine.Skeletons.GetData("CacheWired", 0.01f)!.Scale);
            Assert.Equal(0.02f, world.engine.Skeletons.GetData("CacheWired", 0.02f)!.Scale);
            Assert.NotNull(CacheManager.GetSkeletonDataAsset("CacheWired"));

            Assert.NotNull(UIPackage.AddPackage("CacheWiredUI"));
            Assert.NotNull(UIPackage.CreateObject("CacheWiredUI", "Panel"));
            UIPackage.RemovePackage("CacheWiredUI");
        }
        finally
        {
            // Runs before the world is disposed, because the world is declared outside the try.
            // UIPackage.Source is static, so leaving it set could carry this world's loader into a
            // later test.
            UIPackage.Source = null;
            world.engine.Skeletons.Source = null;
        }
    }

    [Fact]
    public void ABackgroundLayerHoldsItsPackageWhileItShowsIt()
    {
        using var world = new CacheWorld();
        foreach (int id in new[] { 8, 9 })
        {
            world.file("ui/EducationBg" + id + "UI/sky.png", CacheManagerTests.png4());
            world.loose("EducationBg" + id + "UI_fui.bytes", "ui/EducationBg" + id + "UI");
        }
        world.writeRelation();
        RoomBgNode layer = new GameObject("layer").AddComponent<RoomBgNode>();

        // Setting bgId is what loads the package, named "EducationBg" + id + "UI"; each change
        // also releases the package of the previous id.
        layer.bgId = 8;
        Assert.NotNull(UIPackage.GetByName("EducationBg8UI"));
        layer.bgId = 9;
        Assert.Null(UIPackage.GetByName("EducationBg8UI"));
        Assert.NotNull(UIPackage.GetByName("EducationBg9UI"));
        // No package is listed for 0, so this only releases the last one.
        layer.bgId = 0;
        Assert.Null(UIPackage.GetByName("EducationBg9UI"));
    }

    [Fact]
    public void APooledNodeComesBackWithoutItsLastUsersState()
    {
        using var world = new CacheWorld();
        var template = new GameObject("CachePooledNode");
        template.AddComponent<CCNode>();
        // The bin goes by the template's object name, which is why CCNode.node is given the same
        // string.
        world.engine.Pool.AddBin(template);
        var heard = new List<string>();

        CCNode node = CCNode.node("CachePooledNode")!;
        node.userData = "first user";
        node.onSizeChanged += () => heard.Add("first user");
        node.remove();
        Assert.Equal(1, world.engine.Pool.SpareCount("CachePooledNode"));
        Assert.Null(node.userData);

        CCNode again = CCNode.node("CachePooledNode")!;
        Assert.Same(node, again);
        // Raises the event by hand: a handler that survived the return to the pool would add to
        // heard.
        again.onSizeChangedInvoke();
        Assert.Empty(heard);
        // Handed out again, it can be given back again.
        again.remove();
        // 0 here would mean the second return was ignored, and 2 that the same node was stored
        // twice.
        Assert.Equal(1, world.engine.Pool.SpareCount("CachePooledNode"));
    }
}
