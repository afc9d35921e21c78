using System.Numerics;
using Zenthra.Engine.UI;

namespace Zenthra.Scene.Layout;

/// <summary>Centres of UI objects and centring an item in a list.</summary>
public static class GObjectConvert
{
    /// <summary>The object's centre in its parent, the pivot allowed for.</summary>
    public static Vector2 centerPoint(UIObject gObj) =>
        new(gObj.MinX + gObj.Width * 0.5f, gObj.MinY + gObj.Height * 0.5f);

    /// <summary>Scrolls the list so the item sits in its middle: vertically, or with <paramref name="velocity"/> off horizontally.</summary>
    public static void scrollToCenter(
        UIList list,
        UIObject node,
        bool velocity = true,
        bool needAni = true
    ) => scrollToCenter(list, node, 0f, velocity, needAni);

    /// <summary>As the other form, moved on by <paramref name="height"/> pixels.</summary>
    public static void scrollToCenter(
        UIList list,
        UIObject node,
        float height,
        bool velocity = true,
        bool needAni = true
    )
    {
        UIScrollPane? pane = list.ScrollPane;
        if (pane == null)
            return;
        // Items take their places in the list's layout pass; a list filled just now has not had one yet.
        list.EnsureLayout();
        if (velocity)
            pane.SetPosY(node.Y + node.Height * 0.5f - list.Height * 0.5f + height, needAni);
        else
            pane.SetPosX(node.X + node.Width * 0.5f - list.Width * 0.5f + height, needAni);
    }
}
