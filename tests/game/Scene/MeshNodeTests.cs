/*
 * Checks the nodes that build their own meshes: images, colour boxes and sprite grids. Pictures
 * and pool bins are registered with the engine first, then nodes are taken from the factories,
 * changed, and ticked or updated so that the changes reach the mesh. Results are read from the
 * vertex data or from pixels of a drawn bitmap. Positions are in units of 100 pixels with y
 * upwards from the centre, while pixels count downwards from the top left corner.
 */
using System.Drawing;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Scene.Nodes;
using Color = Zenthra.Engine.Color;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class MeshNodeTests
{
    /// <summary>
    /// The design size equals the 200 x 200 bitmap that draw uses, so one design pixel is one
    /// bitmap pixel.
    /// </summary>
    private static EngineRuntime make()
    {
        EngineRuntime engine = new(
            new EngineOptions
            {
                Seed = 1,
                DesignWidth = 200,
                DesignHeight = 200,
            }
        );
        // Has to come before the nodes below, which are created without being handed an engine.
        engine.MakeCurrent();
        using var bitmap = new SKBitmap(64, 32);
        // A white picture takes on a tint exactly, so the tests can compare with pure colours.
        bitmap.Erase(SKColors.White);
        engine.Images.Add(
            "ui://IconUI/heart",
            new Sprite("ui://IconUI/heart", SKImage.FromBitmap(bitmap))
        );
        engine.Pool.AddBin(CCNode.node<CCImage>("Image").go, 2);
        engine.Pool.AddBin(CCNode.node<CCNodeColor>("NodeColor").go, 1);
        return engine;
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it; only the canvas is released here.
    /// </summary>
    private static SKBitmap draw(EngineRuntime engine)
    {
        var bitmap = new SKBitmap(200, 200);
        using var canvas = new SKCanvas(bitmap);
        engine.Draw(canvas, 200, 200);
        return bitmap;
    }

    [Fact]
    public void AnImageIsCentredOnItsPositionAndKeepsItCentredWhenScaled()
    {
        using EngineRuntime engine = make();
        CCImage image = CCImage.image("ui://IconUI/heart")!;
        Assert.Equal(new Vector2(0.64f, 0.32f), image.size);
        // The offset leads from the centre to the top left corner: minus half the width, plus half
        // the height.
        Assert.True(Vector2.Distance(new Vector2(-0.32f, 0.16f), image.pivotOffset) < 1e-5f);
        image.color = new Color(1f, 0f, 0f, 1f);
        engine.RunUpdate();
        using (SKBitmap shot = draw(engine))
        {
            // 64 x 32 px centred on the screen's centre (100, 100).
            Assert.Equal(SKColors.Red, shot.GetPixel(70, 86));
            Assert.Equal(SKColors.Red, shot.GetPixel(130, 113));
            Assert.NotEqual(SKColors.Red, shot.GetPixel(135, 100));
        }

        // The picture now covers 128 x 64 px, x 36 to 164 and y 68 to 132. The offset has to
        // double with it, or the image would grow away from its top left corner instead of its
        // centre.
        image.scale = 2f;
        Assert.True(Vector2.Distance(new Vector2(-0.64f, 0.32f), image.pivotOffset) < 1e-5f);
        // Reading the transform back each tick must not add the offset up.
        CCNode.tickList(image, 0f);
        CCNode.tickList(image, 0f);
        Assert.True(image.xy.Length() < 1e-5f, image.xy.ToString());
        engine.RunUpdate();
        using (SKBitmap shot = draw(engine))
        {
            Assert.Equal(SKColors.Red, shot.GetPixel(40, 72));
            Assert.NotEqual(SKColors.Red, shot.GetPixel(30, 100));
        }
    }

    [Fact]
    public void ANewPictureOfAnotherSizeKeepsTheImageWhereItWasPlaced()
    {
        using EngineRuntime engine = make();
        engine.Images.Add(
            "ui://IconUI/coin",
            SceneEngine.solid("ui://IconUI/coin", SKColors.White, 32, 32)
        );
        CCImage image = CCImage.image("ui://IconUI/heart")!;
        image.xy = new Vector2(1f, 1f);
        CCNode.tickList(image, 0f);

        // The offset goes from (-0.32, 0.16) to (-0.16, 0.16). For xy to stay at (1, 1), the
        // transform has to move from (0.68, 1.16) to (0.84, 1.16); left where it was, the next
        // read would give a shifted xy.
        image.frameName = "ui://IconUI/coin";
        CCNode.tickList(image, 0f);

        Assert.Equal(new Vector2(1f, 1f), image.xy);
        // The anchor, the picture's centre, is drawn on the position.
        Assert.True(
            Vector2.Distance(new Vector2(0.84f, 1.16f), image.tf!.LocalPosition) < 1e-5f,
            image.tf.LocalPosition.ToString()
        );
    }

    [Fact]
    public void OpacityWaitsForTheLatePhaseAndATintBeforeItOnlyFeedsTheRebuild()
    {
        using EngineRuntime engine = make();
        CCImage image = CCImage.image("ui://IconUI/heart")!;
        engine.RunUpdate();
        Assert.All(image.mesh!.Colors, c => Assert.Equal(255, c.Alpha));

        // Neither write touches the vertices yet: they stay opaque white until the update, which
        // applies tint and opacity together. Half of 255 is 127.5, cut to 127.
        image.alpha = 0.5f;
        image.color = new Color(0f, 1f, 0f, 1f);
        Assert.All(image.mesh.Colors, c => Assert.Equal(SKColors.White, c));
        engine.RunUpdate();
        Assert.All(image.mesh.Colors, c => Assert.Equal(new SKColor(0, 255, 0, 127), c));

        // A pooled node forgets its frame on the way back.
        image.remove();
        Assert.Null(image.frameName);
    }

    // Copies made from a template by the pool, as a bin without a factory makes them: each kind must end with the one
    // renderer of its template, and an image must draw its picture, not a bare white box over it.
    [Fact]
    public void CopiesOfATemplateDrawWithTheirOwnRendererAndPicture()
    {
        using EngineRuntime engine = SceneEngine.sized(200, 200);
        engine.Images.Add(
            "ui://IconUI/red",
            SceneEngine.solid("ui://IconUI/red", SKColors.Red, 40, 20)
        );
        engine.Pool.AddBin(CCNode.node<CCImage>("Image").go, 1);
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);
        engine.Pool.AddBin(CCNode.node<CCNodeColor>("NodeColor").go, 1);
        engine.Pool.AddBin(CCNode.node<CCLabelTTF>("Label").go, 1);

        CCImage image = CCImage.image("ui://IconUI/red")!;
        CCImage other = CCImage.image("ui://IconUI/red")!;
        other.xy = new Vector2(0f, 0.5f);
        CCSprite sprite = CCSprite.sprite("ui://IconUI/red")!;
        // Puts the sprite's position at pixel x 30, well away from the image in the centre, so the
        // two pixel checks at the end each see a different node.
        sprite.xy = new Vector2(-0.7f, 0f);
        CCNodeColor box = CCNodeColor.nodeColor(new Color(0f, 0f, 1f, 1f), 0.2f, 0.2f)!;
        CCLabelTTF label = CCLabelTTF.label("x", null, 12)!;
        // A second renderer would mean that the copy took over its template's component and then
        // added its own.
        Assert.Single(image.go.Components.OfType<MeshRenderer>());
        Assert.Single(image.go.Components.OfType<MeshFilter>());
        Assert.Single(sprite.go.Components.OfType<SpriteRenderer>());
        Assert.Single(box.go.Components.OfType<MeshRenderer>());
        Assert.Single(label.go.Components.OfType<TextMeshRenderer>());
        Assert.Same(sprite.spriteRenderer, sprite.render);

        // Two images of one bin keep their own vertices: a faded one leaves the other as it was.
        other.alpha = 0.5f;
        engine.RunUpdate();
        Assert.All(image.mesh!.Colors, c => Assert.Equal(255, c.Alpha));
        Assert.All(other.mesh!.Colors, c => Assert.Equal(127, c.Alpha));
        using SKBitmap shot = draw(engine);
        Assert.Equal(SKColors.Red, shot.GetPixel(110, 100));
        Assert.Equal(SKColors.Red, shot.GetPixel(40, 100));
    }

    [Fact]
    public void AFramedRectangleIsFiveQuadsAndTheSharedIndexTablesStayPut()
    {
        using EngineRuntime engine = make();
        CCNodeColor node = CCNodeColor.nodeColor(new Color(1f, 0f, 0f, 1f), 1f, 1f)!;
        // ToArray makes a copy, so a later write into the shared table would show up as a
        // difference from it.
        int[] nine = CCNodeColor.TRIANGLES_9_GRID.ToArray();
        // The node is given the shared table first, so the drawing that follows would damage it if
        // it wrote its indices in place.
        node.FillTriangles(CCNodeColor.TRIANGLES_9_GRID);
        // With a line width of 0 nothing is built, and the vertices stay null.
        node.DrawRect(new RectangleF(0f, 0f, 10f, 6f), 0, Color.White, Color.White, null);
        Assert.Null(node.vertices);

        node.DrawRect(
            new RectangleF(0f, 0f, 10f, 6f),
            1,
            Color.White,
            new Color(0f, 0f, 1f, 1f),
            null
        );
        // Four border quads and one filling, with 4 vertices each; the 30 indices checked below
        // are 6 for each quad.
        Assert.Equal(20, node.vertCount);
        // The filling is the last quad, inset by the line width of 1: x from 1 to 9, and y from -1
        // to -5 because the rectangle's y runs downwards while the mesh's runs upwards. The
        // corners go bottom left, top left, top right, bottom right.
        Assert.Equal(
            new[]
            {
                new Vector3(1f, -5f, 0f),
                new Vector3(1f, -1f, 0f),
                new Vector3(9f, -1f, 0f),
                new Vector3(9f, -5f, 0f),
            },
            node.vertices![16..20]
        );
        // Vertex 19 belongs to the filling and vertex 0 to the border, so the two colours have not
        // been swapped.
        Assert.Equal(SKColors.Blue, node.colors![19]);
        Assert.Equal(SKColors.White, node.colors[0]);
        Assert.Equal(nine, CCNodeColor.TRIANGLES_9_GRID);
        Assert.Equal(30, node.triangles!.Length);

        node.ClearMesh();
        Assert.Equal(0, node.mesh!.VertexCount);
    }

    /// <summary>
    /// A single cell counts as no grid at all, and so does a side of 0. Of these sizes only 3 x 3
    /// has a cell away from the edge: index 4, the middle one, which is row 1 times 3 plus column
    /// 1. An inner of -1 says that there is none.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, 0, -1)]
    [InlineData(1u, 2u, 2, -1)]
    [InlineData(0u, 5u, 0, -1)]
    [InlineData(3u, 2u, 6, -1)]
    [InlineData(3u, 3u, 9, 4)]
    public void AGridCountsItsCellsAndItsEdges(uint w, uint h, int cells, int inner)
    {
        using EngineRuntime engine = make();
        CCSpriteGridNode grid = CCSpriteGridNode.gridNode("ui://IconUI/heart");
        grid.size = new Vector2(3f, 3f);
        grid.setGridWidthAndHeight(w, h);
        Assert.Equal((uint)cells, grid.gridCount);
        for (uint i = 0; i < cells; i++)
            Assert.Equal(i != inner, grid.isEdge(i));
        // A grid just made waits for a change before it draws.
        Assert.False(grid.dirty);
    }

    [Fact]
    public void ALockedCellIgnoresChangesButNotResetsAndAChangeRedrawsTheGrid()
    {
        using EngineRuntime engine = make();
        CCSpriteGridNode grid = CCSpriteGridNode.gridNode("ui://IconUI/heart");
        // Two by two cells over a size of 2 x 2 makes each cell 1 x 1, with cell 0 running from
        // (0, 0) to (1, 1).
        grid.size = new Vector2(2f, 2f);
        grid.setGridWidthAndHeight(2, 2);
        grid.toLock(0);
        grid.setVertex(0, new Vector2(5f, 5f));
        grid.setColor(0, new Color(1f, 0f, 0f, 1f));
        Assert.False(grid.dirty);
        // UnitW is (0, 0, 0, 1), the corner's resting place, so the locked cell did not take the
        // shift of 5.
        Assert.Equal(Vector4.UnitW, grid.vertex![0].bl.position);

        grid.unLock(0);
        grid.setVertex(0, new Vector2(0.5f, 0.5f));
        // The given vector is a shift of the whole cell: the top right corner goes from 1 to 1.5
        // on both axes.
        Assert.Equal(new Vector4(1.5f, 1.5f, 0f, 1f), grid.vertex[0].tr.position);
        grid.toLock(0);
        grid.resetVertex(0);
        Assert.Equal(new Vector4(1f, 1f, 0f, 1f), grid.vertex[0].tr.position);

        engine.RunUpdate();
        Assert.False(grid.dirty);
        // Four cells with 4 vertices and 6 indices each; the corners are not shared between
        // neighbours.
        Assert.Equal(16, grid.mesh!.VertexCount);
        Assert.Equal(24, grid.mesh.Triangles.Count);
    }
}
