/*
 * Checks that global placement stays right when an object or one of its ancestors changes after
 * its matrix was read. Tree builds the same small hierarchy on each call, and Changes maps a name
 * to an edit, whose names feed the theory. The test reads one tree, edits it, and compares it with
 * a second tree that got the same edit before the test read its matrices. No expected matrix is
 * written down: the second tree is the reference.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection("UI")]
public sealed class PlacementTests
{
    // A stage, a scrolling panel on it and a widget in the panel, each placed off the origin.
    private static (UIComponent holder, UIComponent root, UIComponent panel, UIObject leaf) Tree()
    {
        var holder = new UIComponent();
        var root = new UIComponent();
        root.SetPosition(10f, 20f);
        root.SetSize(400f, 600f);
        var panel = new UIComponent();
        panel.SetSize(200f, 100f);
        panel.SetPosition(30f, 40f);
        // Content 500 high in a view 100 high leaves room for the scroll to 120 made below.
        panel.EnableScrolling(UIScrollDirection.Vertical).SetContentSize(200f, 500f);
        var leaf = new UIObject();
        leaf.SetSize(50f, 20f);
        leaf.SetPosition(5f, 7f);
        holder.AddChild(root);
        root.AddChild(panel);
        panel.AddChild(leaf);
        return (holder, root, panel, leaf);
    }

    private static readonly Dictionary<string, Action<UIObject, UIComponent>> Changes = new()
    {
        ["position"] = (o, _) => o.SetPosition(o.X + 3f, o.Y - 4f),
        ["size with the pivot as anchor"] = (o, _) =>
        {
            o.SetPivot(0.5f, 0.5f, asAnchor: true);
            o.SetSize(o.Width + 8f, o.Height + 2f);
        },
        ["pivot"] = (o, _) =>
        {
            // Turned first, because without rotation, scale or skew a pivot that is not the anchor
            // would not show in the matrix.
            o.Rotation = 30f;
            o.SetPivot(1f, 0.25f);
        },
        ["scale x"] = (o, _) => o.ScaleX = 1.5f,
        ["scale y"] = (o, _) => o.ScaleY = 0.5f,
        ["scale"] = (o, _) => o.Scale = new SKPoint(2f, 0.75f),
        ["set scale"] = (o, _) => o.SetScale(0.8f, 1.2f),
        ["rotation"] = (o, _) => o.Rotation = 15f,
        ["skew x"] = (o, _) => o.SkewX = 10f,
        ["skew y"] = (o, _) => o.SkewY = -5f,
        ["scaled to nothing"] = (o, _) => o.ScaleX = 0f,
        ["parent"] = (o, holder) =>
        {
            var other = new UIComponent();
            other.SetPosition(-60f, 90f);
            holder.AddChild(other);
            other.AddChild(o);
        },
        ["scroll"] = (o, _) =>
        {
            // Of the three levels only the panel scrolls; the others move instead, so the edit
            // still changes something there.
            if (o is UIComponent { ScrollPane: { } pane })
                pane.PosY = 120f;
            else
                o.SetPosition(o.X, o.Y + 1f);
        },
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    // Whatever moves on the way to the root after a matrix was read, the next read is that of a tree built with the
    // change already made and never read before.
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void TheGlobalPlacementFollowsEveryChangeOnTheWayToTheRoot(string change)
    {
        var probe = new SKPoint(12f, 34f);
        // Level 0 edits the leaf, 1 the panel and 2 the root, two steps above the leaf that is
        // compared.
        for (int level = 0; level < 3; level++)
        {
            var (holder, root, panel, leaf) = Tree();
            UIObject[] path = [leaf, panel, root];
            foreach (UIObject o in path)
            {
                // The results are dropped: these reads are here so that anything remembered from
                // them would be out of date after the edit.
                _ = o.GlobalMatrix;
                _ = o.GlobalToLocal(probe);
            }
            Changes[change](path[level], holder);

            var fresh = Tree();
            Changes[change]
                (new UIObject[] { fresh.leaf, fresh.panel, fresh.root }[level], fresh.holder);
            Assert.Equal(fresh.leaf.GlobalMatrix, leaf.GlobalMatrix);
            Assert.Equal(fresh.leaf.GlobalToLocal(probe), leaf.GlobalToLocal(probe));
            Assert.Equal(fresh.leaf.LocalToGlobal(probe), leaf.LocalToGlobal(probe));
            Assert.Equal(fresh.panel.GlobalToLocal(probe), panel.GlobalToLocal(probe));
        }
    }
}
