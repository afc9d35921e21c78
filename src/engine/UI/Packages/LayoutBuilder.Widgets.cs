/*
 * Applies the kind-specific attributes of labels, bars, sliders and lists, and builds the
 * controllers and gears that change elements from page to page. The label and bar methods add a
 * standard child such as "title", "icon" or "bar" only when the layout has not supplied one of
 * that name, so a layout can replace the stock parts. Attributes read through Get may also come
 * from the element's theme style, while those read from the node must stand on the element.
 * Controllers have to be on the owner before gears are applied, because ControllerPages looks them
 * up by name and throws when one is missing.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

internal static partial class LayoutBuilder
{
    /// <summary>
    /// The title and icon children are created on demand, then text, icon and colour are set
    /// through the label itself, so these also apply when the layout brought its own children.
    /// </summary>
    private static void ApplyLabel(UILabel label, LayoutNode node, Scope scope)
    {
        // "text" wins over "title". Both are read from the element only, whereas the title's style
        // may come from the theme.
        string? text = node["text"] ?? node["title"];
        string? titleStyle = Get(node, "titleStyle");
        if (label.GetChild("title") == null && (text != null || titleStyle != null))
        {
            var title = new UIText { Name = "title", Touchable = false };
            title.SetSize(label.Width, label.Height);
            var styleNode = new Dictionary<string, string>();
            ApplyTextStyle(title, titleStyle);
            title.AutoSize = UIAutoSize.Shrink;
            title.SingleLine = true;
            title.Align = UITextAlign.Center;
            title.VerticalAlign = UIVerticalAlign.Middle;
            (float ox, float oy) = LayoutValues.Pair(Get(node, "titleOffset"), 0f, 0f);
            label.AddChild(title);
            title.SetAnchor(UIAnchor.Fill, 0f, 0f);
            // Anchoring has already placed the title, so the offset is added to that position
            // instead of replacing it.
            title.SetPosition(title.X + ox, title.Y + oy);
            _ = styleNode;
        }
        if (text != null)
            label.Title = UIStrings.Translate(text);
        if (node["icon"] is { } icon)
        {
            if (label.GetChild("icon") == null)
            {
                // Size, offset and anchor attributes only shape an icon made here; an "icon" child
                // from the layout keeps its own. The default is a square of 60% of the label's
                // height, 30 by 30 for a height of 50. The icon sits in the centre when there is
                // no text and on the left when there is.
                var loader = new UILoader
                {
                    Name = "icon",
                    Touchable = false,
                    Fill = UILoaderFill.Scale,
                };
                (float iw, float ih) = LayoutValues.Pair(
                    Get(node, "iconSize"),
                    label.Height * 0.6f,
                    label.Height * 0.6f
                );
                loader.SetSize(iw, ih);
                label.AddChild(loader);
                (float ix, float iy) = LayoutValues.Pair(Get(node, "iconOffset"), 0f, 0f);
                loader.SetAnchor(
                    LayoutValues.Anchor(
                        Get(node, "iconAnchor") ?? (text == null ? "center" : "left")
                    ),
                    ix,
                    iy
                );
            }
            label.Icon = PictureUrl(icon, scope);
        }
        if (Get(node, "titleColor") is { } color)
            label.TitleColor = Color(color, label.TitleColor);
    }

    /// <summary>Gives a text the look of a named theme text style.</summary>
    internal static void ApplyTextStyle(UIText text, string? style)
    {
        // Without a style the text keeps its format untouched.
        if (style == null)
            return;
        UITheme theme = UITheme.Current;
        // Works on a copy and hands it back through SetFormat once complete. Each current value
        // serves as the fallback, so a style only changes what it names.
        UITextFormat f = text.Format.Clone();
        f.Size = LayoutValues.Float(theme.StyleValue(style, "fontSize"), f.Size);
        if (theme.StyleValue(style, "color") is { } color)
            f.Color = Color(color, f.Color);
        f.Bold = LayoutValues.Bool(theme.StyleValue(style, "bold"), f.Bold);
        // The outline width is read only when the style names an outline colour, and is then 3 by
        // default.
        if (theme.StyleValue(style, "outline") is { } outline)
        {
            f.OutlineColor = Color(outline, f.OutlineColor);
            f.OutlineWidth = LayoutValues.Float(theme.StyleValue(style, "outlineWidth"), 3f);
        }
        if (theme.StyleValue(style, "shadow") is { } shadow)
        {
            (float sx, float sy) = LayoutValues.Pair(shadow, 0f, 0f);
            f.ShadowOffset = new SKPoint(sx, sy);
        }
        text.SetFormat(f);
    }

    /// <summary>
    /// Fills in the missing parts of a progress bar and, for a slider, its grip; then sets the
    /// range and value.
    /// </summary>
    private static void ApplyBar(UIProgressBar bar, LayoutNode node, Scope scope)
    {
        if (bar.GetChild("bar") == null)
        {
            float inset = LayoutValues.Float(Get(node, "barInset"), 6f);
            var fill = new UIImage
            {
                Name = "bar",
                Touchable = false,
                Url = PictureUrl(Get(node, "fillPiece") ?? "barFillGold", scope),
                FillMethod = UIFillMethod.Horizontal,
            };
            // Index 0 puts the fill below the children that are already there, so a title from the
            // layout is drawn over it.
            bar.AddChildAt(fill, 0);
            fill.SetAnchor(UIAnchor.Fill, inset, inset);
        }
        string? titleStyle = Get(node, "titleStyle");
        // Unlike a label, a bar gets a title only when a title style is given.
        if (bar.GetChild("title") == null && titleStyle != null)
        {
            var title = new UIText
            {
                Name = "title",
                Touchable = false,
                SingleLine = true,
            };
            ApplyTextStyle(title, titleStyle);
            title.AutoSize = UIAutoSize.Shrink;
            title.Align = UITextAlign.Center;
            title.VerticalAlign = UIVerticalAlign.Middle;
            bar.AddChild(title);
            title.SetAnchor(UIAnchor.Fill);
        }
        if (bar is UISlider && bar.GetChild("grip") == null)
        {
            // The grip is a square larger than the bar is high, so its y is negative to keep it
            // centred. For a height of 20 the side is 34 and y is -7, which leaves 7 over at the
            // top and at the bottom.
            float side = bar.Height * 1.7f;
            var grip = new UIImage
            {
                Name = "grip",
                Touchable = false,
                Url = PictureUrl(Get(node, "gripPiece") ?? "sliderGrip", scope),
            };
            grip.SetSize(side, side);
            bar.AddChild(grip);
            grip.SetMin(0f, (bar.Height - side) / 2f);
        }
        // Case is ignored, and a missing or unknown name falls back to ValueAndMax.
        bar.TitleType = Enum.TryParse(Get(node, "titleType"), true, out UIProgressTitle type)
            ? type
            : UIProgressTitle.ValueAndMax;
        // The range goes in before the value, so that the value is set against the final limits.
        bar.Min = LayoutValues.Float(node["min"], 0f);
        bar.Max = LayoutValues.Float(node["max"], 100f);
        bar.Value = LayoutValues.Float(node["value"], 0f);
        if (bar is UISlider slider)
            slider.WholeNumbers = LayoutValues.Bool(node["wholeNumbers"], true);
    }

    private static void ApplyList(UIList list, LayoutNode node, Scope scope)
    {
        // A missing or unknown layout name gives a single column.
        list.Layout = Get(node, "layout")?.ToLowerInvariant() switch
        {
            "row" => UIListLayout.SingleRow,
            "flow" or "flowx" or "grid" => UIListLayout.FlowHorizontal,
            "flowy" => UIListLayout.FlowVertical,
            _ => UIListLayout.SingleColumn,
        };
        (float columnGap, float lineGap) = LayoutValues.Pair(Get(node, "gap"), 0f, 0f);
        // The specific gaps override the shared pair one by one: a gap of 8 and 4 with a lineGap
        // of 10 gives 8 between columns and 10 between lines.
        list.ColumnGap = LayoutValues.Float(node["columnGap"], columnGap);
        list.LineGap = LayoutValues.Float(node["lineGap"], lineGap);
        list.ColumnCount = LayoutValues.Int(node["columns"], 0);
        list.LineCount = LayoutValues.Int(node["lines"], 0);
        list.FoldInvisibleItems = LayoutValues.Bool(node["fold"], false);
        list.Align = TextMarkup.ParseAlign(Get(node, "align"));
        list.VerticalAlign = VerticalAlign(Get(node, "valign"), UIVerticalAlign.Top);
        list.SelectOnClick = LayoutValues.Bool(node["selectOnClick"], true);
        // The item's address is resolved first, which may load its package. The count comes last,
        // when the list already has its item and its virtual mode.
        if (node["item"] is { } item)
            list.DefaultItem = ResolveUrl(item, scope);
        if (LayoutValues.Bool(node["virtual"], false))
            list.SetVirtual();
        if (node["items"] is { } count)
            list.NumItems = LayoutValues.Int(count, 0);
    }

    /// <summary>
    /// Maps the attributes of an &lt;On&gt; element to the gear each one drives. Display is absent
    /// because showOn and hideOn create that gear.
    /// </summary>
    private static readonly (string attribute, UIGearKind kind)[] GearAttributes =
    {
        ("pos", UIGearKind.Position),
        ("size", UIGearKind.Size),
        ("text", UIGearKind.Text),
        ("icon", UIGearKind.Icon),
        ("color", UIGearKind.Color),
        ("alpha", UIGearKind.Alpha),
        ("touchable", UIGearKind.Touchable),
        ("grayed", UIGearKind.Grayed),
        ("rotation", UIGearKind.Rotation),
        ("scale", UIGearKind.Scale),
    };

    /// <summary>
    /// The owner is the component whose controllers are used, not the object that gets the gears.
    /// Call it after placement, since the gears capture the object's state as their default.
    /// </summary>
    private static void ApplyGears(UIComponent owner, UIObject obj, LayoutNode node, Scope scope)
    {
        if (obj is UIButton button && node["controller"] is { } related)
        {
            button.RelatedPage = node["page"] ?? "";
            button.RelatedController = owner.GetController(related)
                ?? throw node.Error($"no controller '{related}'");
        }
        if (node["showOn"] is { } showOn)
        {
            (UIController controller, string[] pages) = ControllerPages(owner, showOn, node);
            var gear = new UIGear(controller, UIGearKind.Display);
            foreach (string page in pages)
                gear.ShowOn(page);
            obj.AddGear(gear);
        }
        // A display gear lists the pages that show the object, so hideOn registers the complement:
        // with pages a, b and c, "tab:b" shows it on a and c.
        if (node["hideOn"] is { } hideOn)
        {
            (UIController controller, string[] pages) = ControllerPages(owner, hideOn, node);
            var gear = new UIGear(controller, UIGearKind.Display);
            foreach (string page in controller.Pages)
            {
                if (System.Array.IndexOf(pages, page) < 0)
                    gear.ShowOn(page);
            }
            obj.AddGear(gear);
        }
        // One gear per controller and kind is shared by the <On> elements of this object. Alpha
        // values for pages a and b of the same controller become two entries of one gear, not two
        // gears.
        var made = new Dictionary<(UIController, UIGearKind), UIGear>();
        foreach (LayoutNode on in node.Children)
        {
            if (on.Kind != "On")
                continue;
            // Joined into the same form as showOn so that one parser checks both. A missing
            // controller leaves the colon in front, which ControllerPages rejects.
            string reference = (on["controller"] ?? "") + ":" + (on["page"] ?? "");
            (UIController controller, string[] pages) = ControllerPages(owner, reference, on);
            foreach ((string attribute, UIGearKind kind) in GearAttributes)
            {
                if (on[attribute] is not { } value)
                    continue;
                if (!made.TryGetValue((controller, kind), out UIGear? gear))
                {
                    gear = new UIGear(controller, kind);
                    // The default is captured once, when the gear is made and before it holds any
                    // page value.
                    gear.CaptureDefault(obj);
                    made[(controller, kind)] = gear;
                    obj.AddGear(gear);
                }
                if (kind == UIGearKind.Icon)
                    value = PictureUrl(value, scope);
                // A page's own text is shown in the player's language, as the element's text is.
                else if (kind == UIGearKind.Text)
                    value = UIStrings.Translate(value);
                foreach (string page in pages)
                    gear.SetValue(page, value);
            }
        }
    }

    /// <summary>
    /// Splits "tab:a|b" into the controller "tab" and the pages a and b, and throws on an unknown
    /// controller or page, so that a misspelt name is reported with its line.
    /// </summary>
    private static (UIController, string[]) ControllerPages(
        UIComponent owner,
        string reference,
        LayoutNode node
    )
    {
        int colon = reference.IndexOf(':');
        // Covers both a missing colon (-1) and an empty controller name (0).
        if (colon <= 0)
            throw node.Error($"'{reference}' should read controller:page");
        string name = reference[..colon];
        UIController controller = owner.GetController(name)
            ?? throw node.Error($"no controller '{name}'");
        // Empty entries are dropped, so "tab:" gives no pages and passes the check below. Spaces
        // are not trimmed here, though they are when BuildController reads the page names.
        string[] pages = reference[(colon + 1)..].Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (string page in pages)
        {
            if (!controller.HasPage(page))
                throw node.Error($"controller '{name}' has no page '{page}'");
        }
        return (controller, pages);
    }

    private static UIController BuildController(LayoutNode node)
    {
        // Empty entries are kept, so a missing "pages" attribute gives one page with an empty
        // name.
        string[] pages = (node["pages"] ?? "").Split(',', StringSplitOptions.TrimEntries);
        var controller = new UIController(node.Name, pages);
        if (node["selected"] is { } selected)
        {
            // A number is taken as an index before it is tried as a name: with pages "1,2,3",
            // selected "1" picks the page "2". The selection is silent because the children do not
            // exist yet; Construct announces each controller once they do.
            int index = int.TryParse(selected, out int i) ? i : controller.GetPageIndex(selected);
            controller.SetSelectedIndexSilently(index);
        }
        // Drives are handed over as plain names, so a controller can refer to one that is declared
        // after it.
        foreach (LayoutNode drive in node.Children)
        {
            if (drive.Kind == "Drive")
                controller.AddDrive(
                    drive["page"] ?? "",
                    drive["controller"] ?? "",
                    drive["to"] ?? ""
                );
        }
        return controller;
    }
}
