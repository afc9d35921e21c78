/*
 * Sets one property of a UI object according to the page its controller has selected. Page values
 * are kept as text, so one table serves numbers, pairs, colours and flags alike. CaptureDefault
 * reads the object's present value into that text form, and Apply looks up the selected page and
 * parses the text back onto the object. Display gears use neither values nor default, only the set
 * of pages they show on.
 */
using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Engine.UI;

/// <summary>Ties one property of an object to a controller: each page gives a value, other pages the default.</summary>
public sealed class UIGear
{
    private readonly Dictionary<string, string> values = new();
    private readonly HashSet<string> shownOn = new();
    /// <summary>
    /// Stays empty until CaptureDefault runs. Capture before Apply has written a page's value, or
    /// that value becomes the default.
    /// </summary>
    private string defaultValue = "";

    public UIGear(UIController controller, UIGearKind kind)
    {
        Controller = controller;
        Kind = kind;
    }

    public UIController Controller { get; }

    public UIGearKind Kind { get; }

    /// <summary>For a display gear: the object shows on these pages only.</summary>
    public void ShowOn(string page) => shownOn.Add(page);

    public void SetValue(string page, string value) => values[page] = value;

    /// <summary>Records the object's own value as the one for pages the gear does not list.</summary>
    public void CaptureDefault(UIObject target) => defaultValue = Read(target);

    public void Apply(UIObject target)
    {
        string page = Controller.SelectedPage;
        if (Kind == UIGearKind.Display)
        {
            // This flag is separate from the object's own Visible, and either one can hide it.
            // With no pages added, the object is hidden on every page.
            target.SetInternalVisible(shownOn.Contains(page));
            target.Parent?.ChildLayoutChanged(target);
            target.Group?.SetLayoutDirty();
            return;
        }
        // A page without an entry gets the default, so leaving a listed page undoes its value.
        Write(target, values.TryGetValue(page, out string? v) ? v : defaultValue);
    }

    private string Read(UIObject o) =>
        Kind switch
        {
            UIGearKind.Position => Pair(o.X, o.Y),
            UIGearKind.Size => Pair(o.Width, o.Height),
            UIGearKind.Text => o.Text,
            UIGearKind.Icon => o.Icon ?? "",
            UIGearKind.Color => o.Color.ToString(),
            UIGearKind.Alpha => o.Alpha.ToString(CultureInfo.InvariantCulture),
            UIGearKind.Touchable => o.Touchable ? "true" : "false",
            UIGearKind.Grayed => o.Grayed ? "true" : "false",
            UIGearKind.Rotation => o.Rotation.ToString(CultureInfo.InvariantCulture),
            UIGearKind.Scale => Pair(o.ScaleX, o.ScaleY),
            _ => "",
        };

    private void Write(UIObject o, string v)
    {
        switch (Kind)
        {
            case UIGearKind.Position:
                (float x, float y) = LayoutValues.Pair(v, o.X, o.Y);
                o.SetPosition(x, y);
                break;
            case UIGearKind.Size:
                (float w, float h) = LayoutValues.Pair(v, o.Width, o.Height);
                o.SetSize(w, h);
                break;
            case UIGearKind.Text:
                o.Text = v;
                break;
            case UIGearKind.Icon:
                o.Icon = v;
                break;
            case UIGearKind.Color:
                o.Color = UIPaint.ParseColor(UITheme.Current.ColorText(v), o.Color);
                break;
            case UIGearKind.Alpha:
                o.Alpha = LayoutValues.Float(v, o.Alpha);
                break;
            case UIGearKind.Touchable:
                // Only the exact text "true" turns this on; "True" or an empty default turns it
                // off.
                o.Touchable = v == "true";
                break;
            case UIGearKind.Grayed:
                o.Grayed = v == "true";
                break;
            case UIGearKind.Rotation:
                o.Rotation = LayoutValues.Float(v, o.Rotation);
                break;
            case UIGearKind.Scale:
                (float sx, float sy) = LayoutValues.Pair(v, o.ScaleX, o.ScaleY);
                o.SetScale(sx, sy);
                break;
        }
    }

    /// <summary>
    /// Invariant culture keeps the comma free as separator: 1.5 and 2 give "1.5,2", where a
    /// decimal-comma culture would give "1,5,2".
    /// </summary>
    private static string Pair(float a, float b) =>
        a.ToString(CultureInfo.InvariantCulture) + "," + b.ToString(CultureInfo.InvariantCulture);
}
