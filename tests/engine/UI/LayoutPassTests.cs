using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class LayoutPassTests
{
    // The pass goes down only into children that wait for a layout or are groups. Whatever moved where since, two
    // passes from the root (a group may move members of another parent, which then waits for the next) must leave
    // nothing on the stage waiting.
    [Fact]
    public void APassLaysOutEverythingWaitingHoweverTheTreeChanged()
    {
        var stage = new UIStage();
        var random = new Random(7);
        var parts = new List<UIComponent>();
        var groups = new List<UIGroup>();
        for (int i = 0; i < 24; i++)
            parts.Add(new UIComponent { Name = "c" + i });
        for (int i = 0; i < 4; i++)
            groups.Add(new UIGroup { Name = "g" + i, Layout = UIGroupLayout.Row });
        bool Under(UIObject node, UIObject above)
        {
            for (UIObject? o = node; o != null; o = o.Parent)
            {
                if (o == above)
                    return true;
            }
            return false;
        }
        for (int step = 0; step < 4000; step++)
        {
            UIComponent part = parts[random.Next(parts.Count)];
            UIComponent to = random.Next(5) == 0 ? stage.Root : parts[random.Next(parts.Count)];
            switch (random.Next(7))
            {
                case 0:
                case 1:
                    if (!Under(to, part))
                        to.AddChild(part);
                    break;
                case 2:
                    part.RemoveFromParent();
                    break;
                case 3:
                    part.SetSize(random.Next(1, 90), random.Next(1, 90));
                    break;
                case 4:
                    part.Visible = !part.Visible;
                    break;
                case 5:
                    UIGroup g = groups[random.Next(groups.Count)];
                    to.AddChild(g);
                    part.Group = random.Next(2) == 0 ? g : null;
                    break;
                default:
                    stage.Step(2);
                    foreach (UIComponent c in parts)
                    {
                        if (c.OnStage)
                            Assert.False(c.LayoutPending, c.Name + " still waits after a pass");
                    }
                    break;
            }
        }
    }
}
