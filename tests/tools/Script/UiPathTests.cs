using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Tests.Script;

[Collection("UI")]
public class UiPathTests
{
    static UIGraph Box(string name, float x, float y, float width, float height)
    {
        var box = new UIGraph
        {
            Name = name,
            Shape = UIGraphShape.Rect,
            FillColor = SKColors.Gray,
        };
        box.SetSize(width, height);
        box.SetPosition(x, y);
        return box;
    }

    // A layer that closes at a tap anywhere, with a bubble over its middle: the layer's centre is the bubble's, so
    // a finger must land beside it; once a second layer covers the whole stage, no tap reaches the first.
    [Fact]
    public void AnOpenPointLiesBesideWhatCoversTheMiddleAndNoneUnderAFullCover()
    {
        var root = new UIRoot(1500, 2668);
        UIGraph layer = Box("clickGraph", 0, 0, 1500, 2668);
        UIGraph bubble = Box("bubble", 500, 1000, 500, 700);
        root.AddChild(layer);
        root.AddChild(bubble);

        Assert.False(UiPath.Reachable(root, layer));
        var point = UiPath.OpenPoint(root, layer);
        Assert.NotNull(point);
        Assert.Same(layer, root.HitTestAt(point.Value.X, point.Value.Y));
        Assert.Equal(UiPath.Centre(bubble), UiPath.OpenPoint(root, bubble));

        root.AddChild(Box("cover", 0, 0, 1500, 2668));
        Assert.Null(UiPath.OpenPoint(root, layer));
        layer.Visible = false;
        Assert.Null(UiPath.OpenPoint(root, layer));
        root.Dispose();
    }
}
