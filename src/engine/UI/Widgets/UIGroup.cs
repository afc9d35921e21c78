/*
 * Keeps a list of sibling objects and fits its own box to them, or first lines them up in a row or
 * column. Changes to the members only mark the layout dirty and tell the parent; EnsureLayout does
 * the work later and returns at once when nothing is marked. In the other direction, MoveMembers
 * carries a move of the group over to the members.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>Siblings shown, hidden and moved as one, or laid out in a row or a column.</summary>
public class UIGroup : UIObject
{
    private readonly List<UIObject> members = new();
    private bool layoutDirty = true;
    /// <summary>
    /// Set while a layout pass sizes and places things, so that MoveMembers ignores the group's own
    /// changes and members are not shifted a second time.
    /// </summary>
    private bool layingOut;

    public UIGroup() => Touchable = false;

    public IReadOnlyList<UIObject> Members => members;

    public UIGroupLayout Layout { get; set; }

    public float Gap { get; set; }

    /// <summary>Hidden members take no room in a row or column.</summary>
    public bool FoldInvisible { get; set; } = true;

    internal void AddMember(UIObject member)
    {
        if (!members.Contains(member))
            members.Add(member);
        SetLayoutDirty();
    }

    internal void RemoveMember(UIObject member)
    {
        members.Remove(member);
        SetLayoutDirty();
    }

    internal void SetLayoutDirty()
    {
        layoutDirty = true;
        Parent?.SetBoundsDirty();
    }

    internal void MembersVisibilityChanged() => SetLayoutDirty();

    internal void MoveMembers(float dx, float dy)
    {
        if (layingOut)
            return;
        foreach (UIObject m in members)
            m.SetPosition(m.X + dx, m.Y + dy);
    }

    /// <summary>Places the members and takes the size of what they cover.</summary>
    internal void EnsureLayout()
    {
        if (!layoutDirty)
            return;
        // Cleared before the work, so a mark made during the pass is kept for the next call.
        layoutDirty = false;
        if (Layout == UIGroupLayout.None)
        {
            Measure();
            return;
        }
        bool row = Layout == UIGroupLayout.Row;
        float along = 0f;
        float across = 0f;
        int count = 0;
        foreach (UIObject m in members)
        {
            if (FoldInvisible && !(m.Visible && m.internalVisible))
                continue;
            // The gap is added only before a second or later member: widths 30 and 20 with a gap
            // of 5 make 55.
            along += (row ? m.Width : m.Height) + (count > 0 ? Gap : 0f);
            across = MathF.Max(across, row ? m.Height : m.Width);
            count++;
        }
        layingOut = true;
        SetSize(row ? along : across, row ? across : along);
        float cursor = 0f;
        foreach (UIObject m in members)
        {
            // This must skip the same members as the measuring loop above, or the places would not
            // match the size just set.
            if (FoldInvisible && !(m.Visible && m.internalVisible))
                continue;
            if (row)
            {
                m.SetMin(MinX + cursor, MinY + (across - m.Height) / 2f);
                cursor += m.Width + Gap;
            }
            else
            {
                m.SetMin(MinX + (across - m.Width) / 2f, MinY + cursor);
                cursor += m.Height + Gap;
            }
        }
        layingOut = false;
    }

    private void Measure()
    {
        // With no members there are no extremes to take, so the group keeps its size and place.
        if (members.Count == 0)
            return;
        float left = float.MaxValue;
        float top = float.MaxValue;
        float right = float.MinValue;
        float bottom = float.MinValue;
        foreach (UIObject m in members)
        {
            left = MathF.Min(left, m.MinX);
            top = MathF.Min(top, m.MinY);
            right = MathF.Max(right, m.MinX + m.Width);
            bottom = MathF.Max(bottom, m.MinY + m.Height);
        }
        layingOut = true;
        SetSize(right - left, bottom - top);
        // The group moves to its members' top left corner here; layingOut keeps the members where
        // they are.
        SetMin(left, top);
        layingOut = false;
    }
}
