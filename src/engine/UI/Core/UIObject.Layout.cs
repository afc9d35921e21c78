using System;

namespace Zenthra.Engine.UI;

public partial class UIObject
{
    private UIAnchor anchor;
    private float anchorOffsetX;
    private float anchorOffsetY;

    /// <summary>-1 keeps the own width; otherwise a fraction of the parent's width.</summary>
    public float PercentWidth { get; set; } = -1f;

    public float PercentHeight { get; set; } = -1f;

    public UIAnchor Anchor => anchor;

    /// <summary>Ties the object to a side or corner of its parent, moved by an offset (a margin for fills).</summary>
    public void SetAnchor(UIAnchor where, float offsetX = 0f, float offsetY = 0f)
    {
        anchor = where;
        anchorOffsetX = offsetX;
        anchorOffsetY = offsetY;
        if (Parent != null)
            ApplyAnchor(Parent.Width, Parent.Height);
    }

    /// <summary>Re-places the object for a parent of this size.</summary>
    internal void ApplyAnchor(float parentWidth, float parentHeight)
    {
        if (PercentWidth >= 0f || PercentHeight >= 0f)
            SetSize(
                PercentWidth >= 0f ? parentWidth * PercentWidth : Width,
                PercentHeight >= 0f ? parentHeight * PercentHeight : Height
            );
        if (anchor == UIAnchor.None)
            return;
        if (anchor == UIAnchor.Fill)
        {
            SetSize(parentWidth - 2f * anchorOffsetX, parentHeight - 2f * anchorOffsetY);
            SetMin(anchorOffsetX, anchorOffsetY);
            return;
        }
        if (anchor is UIAnchor.FillTop or UIAnchor.FillBottom)
        {
            SetSize(parentWidth - 2f * anchorOffsetX, Height);
            float top =
                anchor == UIAnchor.FillTop ? anchorOffsetY : parentHeight - Height + anchorOffsetY;
            SetMin(anchorOffsetX, top);
            return;
        }
        float fx = anchor switch
        {
            UIAnchor.TopLeft or UIAnchor.Left or UIAnchor.BottomLeft => 0f,
            UIAnchor.Top or UIAnchor.Center or UIAnchor.Bottom => 0.5f,
            _ => 1f,
        };
        float fy = anchor switch
        {
            UIAnchor.TopLeft or UIAnchor.Top or UIAnchor.TopRight => 0f,
            UIAnchor.Left or UIAnchor.Center or UIAnchor.Right => 0.5f,
            _ => 1f,
        };
        SetMin(
            (parentWidth - Width) * fx + anchorOffsetX,
            (parentHeight - Height) * fy + anchorOffsetY
        );
    }

    /// <summary>Places the top-left corner, whatever the pivot.</summary>
    public void SetMin(float left, float top)
    {
        if (pivotAsAnchor)
            SetPosition(left + pivotX * Width, top + pivotY * Height);
        else
            SetPosition(left, top);
    }

    /// <summary>Centres the object in its parent.</summary>
    public void Center()
    {
        if (Parent != null)
            SetMin(
                MathF.Round((Parent.Width - Width) / 2f),
                MathF.Round((Parent.Height - Height) / 2f)
            );
    }
}
