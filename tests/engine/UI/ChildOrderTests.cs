using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class ChildOrderTests
{
    // A component keeps count of its children with a sorting order instead of looking at every child at each add.
    // Through random adds at any index, moves between parents, index changes, removals, disposals and changes of order
    // (to and from zero, of children and of strays), each parent's list must be what the rule of looking gives:
    // orders stay above the children without, lower orders first, and with no order among the others a child goes
    // where it is asked.
    [Fact]
    public void ChildrenStandWhereTheirSortingOrdersPutThem()
    {
        var random = new Random(11);
        var parents = new List<UIComponent>();
        var models = new Dictionary<UIComponent, List<UIObject>>();
        for (int i = 0; i < 3; i++)
        {
            var p = new UIComponent { Name = "p" + i };
            parents.Add(p);
            models[p] = [];
        }
        var nodes = new List<UIObject>();
        for (int i = 0; i < 16; i++)
            nodes.Add(new UIObject { Name = "n" + i });
        int[] orders = [0, 0, 0, -1, 1, 2];
        for (int step = 0; step < 6000; step++)
        {
            UIObject node = nodes[random.Next(nodes.Count)];
            UIComponent to = parents[random.Next(parents.Count)];
            List<UIObject>? from = node.Parent is UIComponent owner ? models[owner] : null;
            switch (random.Next(6))
            {
                case 0:
                case 1:
                {
                    int index = random.Next(-1, models[to].Count + 2);
                    if (from == models[to])
                    {
                        if (LeavesUnsorted(from, node))
                            break;
                        from.Remove(node);
                        from.Insert(
                            Placed(from, node, Math.Clamp(index, 0, from.Count), false),
                            node
                        );
                    }
                    else
                    {
                        from?.Remove(node);
                        List<UIObject> into = models[to];
                        into.Insert(
                            Placed(into, node, Math.Clamp(index, 0, into.Count), true),
                            node
                        );
                    }
                    to.AddChildAt(node, index);
                    break;
                }
                case 2:
                    if (random.Next(3) == 0)
                    {
                        from?.Remove(node);
                        node.RemoveFromParent();
                    }
                    break;
                case 3:
                {
                    if (from == null || LeavesUnsorted(from, node))
                        break;
                    int index = random.Next(0, from.Count);
                    from.Remove(node);
                    from.Insert(Placed(from, node, Math.Clamp(index, 0, from.Count), false), node);
                    ((UIComponent)node.Parent!).SetChildIndex(node, index);
                    break;
                }
                default:
                {
                    int order = orders[random.Next(orders.Length)];
                    if (from != null && order != node.SortingOrder)
                    {
                        from.Remove(node);
                        node.SortingOrder = order;
                        from.Insert(Placed(from, node, from.Count, true), node);
                    }
                    else
                        node.SortingOrder = order;
                    break;
                }
            }
            foreach (UIComponent p in parents)
                Assert.Equal(models[p], p.Children);
        }
    }

    // A window of an order set below the others, which have none, by an index of its own: a later child of an order,
    // added or given one, used to find its two bounds crossed and throw. It now goes between them.
    [Fact]
    public void AnOrderBelowOthersWithoutOneLeavesRoomForTheNext()
    {
        var parent = new UIComponent();
        var a = new UIObject { Name = "a" };
        var b = new UIObject { Name = "b" };
        var window = new UIObject { Name = "window", SortingOrder = 5 };
        parent.AddChild(a);
        parent.AddChild(b);
        parent.AddChild(window);
        parent.SetChildIndex(window, 0);
        var tip = new UIObject { Name = "tip", SortingOrder = 3 };
        parent.AddChild(tip);
        b.SortingOrder = 4;
        Assert.Equal(["window", "a", "tip", "b"], parent.Children.Select(c => c.Name));
    }

    // A child moved within its parent goes where it is asked when no other child has an order, even when it has one
    // of its own: that may leave the orders out of their order, which the test does not go into.
    private static bool LeavesUnsorted(List<UIObject> siblings, UIObject child) =>
        child.SortingOrder != 0 && !siblings.Exists(o => o != child && o.SortingOrder != 0);

    // Where a child goes among the others: with any order there, or one of its own when asked, between the last
    // child of a lower order and the first of a higher one; else at the index asked.
    private static int Placed(
        List<UIObject> others,
        UIObject child,
        int wanted,
        bool ownOrderCounts
    )
    {
        bool sorted =
            (ownOrderCounts && child.SortingOrder != 0) || others.Exists(o => o.SortingOrder != 0);
        if (!sorted)
            return wanted;
        int first = others.FindIndex(o => o.SortingOrder > child.SortingOrder);
        if (first < 0)
            first = others.Count;
        int low = others.FindLastIndex(o => o.SortingOrder < child.SortingOrder) + 1;
        return Math.Clamp(wanted, low, first);
    }
}
