/*
 * Copies the attributes of a layout node onto a UI object that already exists: size, placement,
 * looks and what belongs to its type. ApplyKind picks the work by the object's runtime type and
 * hands text, images and hosted skeletons to helpers, which share PictureUrl and Color to turn
 * names into pictures and colours. Size has to be applied before kind, because ApplyText goes back
 * to the InitialSize that ApplySize records and ApplyImage looks for a size still at zero. An
 * unknown anchor or state throws an error from the node, while an unknown enum name such as a fill
 * or mode falls back to a default.
 */
using System;
using SkiaSharp;

namespace Zenthra.Engine.UI;

internal static partial class LayoutBuilder
{
    /// <summary>
    /// Starts from the object's present size, so an axis the node doesn't mention keeps its value.
    /// </summary>
    private static void ApplySize(UIObject obj, LayoutNode node, Scope scope)
    {
        string? size = Get(node, "size");
        float w = obj.Width;
        float h = obj.Height;
        if (size != null)
        {
            // One number serves both axes: "120" gives 120 by 120. A percentage goes to
            // PercentWidth or PercentHeight and leaves the pixel value alone, so "50%,80" sets a
            // width percentage and a height of 80.
            string[] parts = size.Split(',');
            (float sw, bool pw) = LayoutValues.Length(parts[0]);
            (float sh, bool ph) = LayoutValues.Length(parts.Length > 1 ? parts[1] : parts[0]);
            if (pw)
                obj.PercentWidth = sw;
            else
                w = sw;
            if (ph)
                obj.PercentHeight = sh;
            else
                h = sh;
        }
        // Read after size, so a single axis can be overridden: size "120" with width "200" ends as
        // 200 by 120.
        w = LayoutValues.Float(node["width"], w);
        h = LayoutValues.Float(node["height"], h);
        obj.SetSize(w, h);
        // Kept as the box from the layout; ApplyText restores it for a rich text that must not
        // grow.
        obj.InitialSize = new SKSize(w, h);
        _ = scope;
    }

    /// <summary>
    /// With placed false, position and anchor are skipped while pivot, alpha, scale and the flags
    /// still apply. Most values fall back to what the object already has, so a missing attribute
    /// changes nothing.
    /// </summary>
    private static void ApplyPlacement(UIObject obj, LayoutNode node, Scope scope, bool placed)
    {
        if (node["pivot"] is { } pivot)
        {
            (float px, float py) = LayoutValues.Pair(pivot, 0f, 0f);
            obj.SetPivot(px, py, LayoutValues.Bool(node["pivotAnchor"], false));
        }
        (float x, float y) = LayoutValues.Pair(node["pos"], obj.X, obj.Y);
        if (placed)
            obj.SetPosition(x, y);
        // The offset counts only together with an anchor; alone it is ignored.
        if (placed && node["anchor"] is { } anchor)
        {
            (float ox, float oy) = LayoutValues.Pair(node["offset"], 0f, 0f);
            obj.SetAnchor(LayoutValues.Anchor(anchor), ox, oy);
            // The name is checked by its result: an anchor that leaves the object at None is an
            // error, not a silent no-op.
            if (obj.Anchor == UIAnchor.None)
                throw node.Error($"unknown anchor '{anchor}'");
        }
        obj.Alpha = LayoutValues.Float(node["alpha"], obj.Alpha);
        obj.Rotation = LayoutValues.Float(node["rotation"], obj.Rotation);
        if (node["scale"] is { } scale)
        {
            (float sx, float sy) = LayoutValues.Pair(scale, 1f, 1f);
            obj.SetScale(sx, sy);
        }
        if (node["skew"] is { } skew)
        {
            (float kx, float ky) = LayoutValues.Pair(skew, 0f, 0f);
            obj.SkewX = kx;
            obj.SkewY = ky;
        }
        obj.Visible = LayoutValues.Bool(node["visible"], obj.Visible);
        obj.Touchable = LayoutValues.Bool(node["touchable"], obj.Touchable);
        obj.Grayed = LayoutValues.Bool(node["grayed"], obj.Grayed);
        // Has no fallback to the present value, so the setter runs only when the attribute is
        // there, after touchable and grayed have been set.
        if (node["enabled"] is { } enabled)
            obj.Enabled = LayoutValues.Bool(enabled, true);
        obj.SortingOrder = LayoutValues.Int(node["sortingOrder"], obj.SortingOrder);
        _ = scope;
    }

    /// <summary>
    /// Touches only what the node names, so everything else keeps the value the object came with. A
    /// colour that can't be parsed also leaves the old one.
    /// </summary>
    private static void ApplyOverrides(UIObject obj, LayoutNode node, Scope scope)
    {
        if (node["text"] is { } text)
            obj.Text = UIStrings.Translate(text);
        if (node["icon"] is { } icon)
            obj.Icon = PictureUrl(icon, scope);
        if (node["color"] is { } color)
            obj.Color = Color(color, obj.Color);
        if (obj is UIComponent component && Get(node, "background") is { } background)
            component.Background = UIPackage.GetPicture(PictureUrl(background, scope));
        // Unlike ApplyKind, which sets a missing selected to false, this leaves the button's
        // selection as it is.
        if (obj is UIButton button && node["selected"] is { } selected)
            button.Selected = LayoutValues.Bool(selected, false);
    }

    private static void ApplyComponent(UIComponent c, LayoutNode node, Scope scope)
    {
        if (Get(node, "background") is { } background)
            c.Background = UIPackage.GetPicture(PictureUrl(background, scope));
        // A missing opaque sets true whatever the component had before, whereas a missing clip
        // below keeps the present value.
        c.Opaque = LayoutValues.Bool(Get(node, "opaque"), true);
        if (node["state"] is { } state)
            c.BackgroundState = State(state, node);
        c.ClipChildren = LayoutValues.Bool(node["clip"], c.ClipChildren);
        // A value that names no direction still turns scrolling on, vertically: scroll "true"
        // gives Vertical. Lists are passed over here even when they carry the attribute.
        if (node["scroll"] is { } scroll && c is not UIList)
            c.EnableScrolling(
                Enum.TryParse(scroll, true, out UIScrollDirection d)
                    ? d
                    : UIScrollDirection.Vertical
            );
    }

    /// <summary>A picture reference: a theme piece name, "Package/Name", or a full address.</summary>
    private static string PictureUrl(string reference, Scope scope)
    {
        if (reference.Length == 0 || reference.StartsWith("ui://", StringComparison.Ordinal))
            return reference;
        if (reference.Contains('/'))
            return "ui://" + reference;
        string own = "ui://" + scope.Package.Name + "/" + reference;
        // Probe the package without the engine's image store, which reports a name it lacks as a missing image.
        return UIPackage.HasOwnPicture(own) ? own : "ui://Theme/" + reference;
    }

    /// <summary>
    /// The text passes through the current theme first, and what comes back is parsed as a hex
    /// colour; the fallback is used if that fails.
    /// </summary>
    private static SKColor Color(string text, SKColor fallback) =>
        UIPaint.ParseColor(UITheme.Current.ColorText(text), fallback);

    /// <summary>
    /// The first matching case wins, so a derived type must stand above its base: UITextInput is
    /// also a UIText and would lose its prompt, length and password settings below it. A type with
    /// no case is left unchanged.
    /// </summary>
    private static void ApplyKind(UIObject obj, LayoutNode node, Scope scope)
    {
        switch (obj)
        {
            case UITextInput input:
                ApplyText(input, node, scope);
                input.Prompt = UIStrings.Translate(node["prompt"] ?? "");
                input.MaxLength = LayoutValues.Int(node["maxLength"], 0);
                input.Password = LayoutValues.Bool(node["password"], false);
                // Overrides what ApplyText has just set: an input is single-line unless its node
                // says otherwise.
                input.SingleLine = LayoutValues.Bool(node["singleLine"], true);
                break;
            case UIText text:
                ApplyText(text, node, scope);
                break;
            case UIImage image:
                ApplyImage(image, node, scope);
                break;
            case UIGraph graph:
                graph.LineSize = LayoutValues.Float(Get(node, "lineSize"), 0f);
                // A graph with neither colour nor line is a bare touch area; one with only a line is a frame,
                // drawn as its outline over what lies beneath.
                bool outlineOnly = Get(node, "color") == null && graph.LineSize > 0f;
                // Without a shape name, no colour and no line gives Empty, while a colour or a
                // line gives Rect. An unknown name also gives Rect.
                graph.Shape = Get(node, "shape")?.ToLowerInvariant() switch
                {
                    "ellipse" or "circle" => UIGraphShape.Ellipse,
                    "empty" => UIGraphShape.Empty,
                    null => Get(node, "color") == null && !outlineOnly
                        ? UIGraphShape.Empty
                        : UIGraphShape.Rect,
                    _ => UIGraphShape.Rect,
                };
                // With lineSize 2 and no colour the fill is transparent and only the line shows.
                // An ellipse with neither colour nor line is filled white.
                graph.FillColor = outlineOnly
                    ? SKColors.Transparent
                    : Color(Get(node, "color") ?? "#ffffff", SKColors.White);
                graph.LineColor = Color(Get(node, "lineColor") ?? "#000000", SKColors.Black);
                graph.CornerRadius = LayoutValues.Float(Get(node, "radius"), 0f);
                if (node["skeleton"] is { } skeleton)
                    HostSkeleton(graph, skeleton, node);
                break;
            case UILoader loader:
                loader.Fill = Enum.TryParse(node["fill"], true, out UILoaderFill fill)
                    ? fill
                    : UILoaderFill.Scale;
                if (Get(node, "color") is { } tint)
                    loader.Tint = Color(tint, SKColors.White);
                // A component address is tried first, and only then is the text taken as a picture
                // name. An empty url clears the loader; a missing one leaves it alone.
                if (node["url"] is { } url)
                    loader.Url =
                        url.Length == 0 ? ""
                        : UIPackage.IsComponent(ResolveUrl(url, scope)) ? ResolveUrl(url, scope)
                        : PictureUrl(url, scope);
                break;
            case UIList list:
                ApplyList(list, node, scope);
                break;
            case UISlider or UIProgressBar:
                ApplyBar((UIProgressBar)obj, node, scope);
                break;
            case UIButton button:
                ApplyLabel(button, node, scope);
                button.Mode = Enum.TryParse(Get(node, "mode"), true, out UIButtonMode mode)
                    ? mode
                    : UIButtonMode.Common;
                button.PressedScale = LayoutValues.Float(
                    Get(node, "pressedScale"),
                    button.PressedScale
                );
                button.Selected = LayoutValues.Bool(node["selected"], false);
                button.Sound = Get(node, "sound") ?? "";
                break;
            case UILabel label:
                ApplyLabel(label, node, scope);
                break;
        }
    }

    /// <summary>
    /// A missing or unknown word gives the fallback.
    /// </summary>
    private static UIVerticalAlign VerticalAlign(string? value, UIVerticalAlign fallback) =>
        value?.ToLowerInvariant() switch
        {
            "middle" or "center" => UIVerticalAlign.Middle,
            "bottom" => UIVerticalAlign.Bottom,
            "top" => UIVerticalAlign.Top,
            _ => fallback,
        };

    /// <summary>
    /// Edits a clone of the format and hands it over once through SetFormat, then settles the auto
    /// size, and puts the text in last.
    /// </summary>
    private static void ApplyText(UIText text, LayoutNode node, Scope scope)
    {
        UITextFormat f = text.Format.Clone();
        f.Size = LayoutValues.Float(Get(node, "fontSize"), f.Size);
        if (Get(node, "color") is { } color)
            f.Color = Color(color, f.Color);
        f.Bold = LayoutValues.Bool(Get(node, "bold"), f.Bold);
        if (Get(node, "align") is { } align)
            f.Align = TextMarkup.ParseAlign(align);
        f.VerticalAlign = VerticalAlign(Get(node, "valign"), f.VerticalAlign);
        if (Get(node, "outline") is { } outline)
        {
            // The width is read only beside an outline colour and defaults to 3, not to the
            // format's present width.
            f.OutlineColor = Color(outline, f.OutlineColor);
            f.OutlineWidth = LayoutValues.Float(Get(node, "outlineWidth"), 3f);
        }
        if (Get(node, "shadow") is { } shadow)
        {
            (float sx, float sy) = LayoutValues.Pair(shadow, 0f, 0f);
            f.ShadowOffset = new SKPoint(sx, sy);
            if (Get(node, "shadowColor") is { } shadowColor)
                f.ShadowColor = Color(shadowColor, f.ShadowColor);
        }
        f.LineSpacing = LayoutValues.Float(Get(node, "lineSpacing"), f.LineSpacing);
        f.LetterSpacing = LayoutValues.Float(Get(node, "letterSpacing"), f.LetterSpacing);
        text.SetFormat(f);
        text.Markup = LayoutValues.Bool(node["markup"], text.Markup);
        text.SingleLine = LayoutValues.Bool(Get(node, "singleLine"), text.SingleLine);
        text.MaxWidth = LayoutValues.Float(Get(node, "maxWidth"), text.MaxWidth);
        // Decides whether a plain text keeps its own auto size or, having no size at all, grows
        // both ways.
        bool sized = node["size"] != null || node["width"] != null || Get(node, "size") != null;
        // A rich text grows to its lines, unless its layout gives it a box and a place in it: then it keeps the box,
        // shrinking to fit, and a middle or bottom line-up means what it says.
        bool placedInBox =
            node["size"] != null
            && node["valign"] != null
            && f.VerticalAlign != UIVerticalAlign.Top;
        // A rich text with a size and valign "middle" shrinks to fit; with valign "top" or none on
        // the node it grows in height.
        UIAutoSize fallback =
            text is UIRichText ? (placedInBox ? UIAutoSize.Shrink : UIAutoSize.Height)
            : sized ? text.AutoSize
            : UIAutoSize.Both;
        // A width alone fixes the line length and leaves the height to follow the text, for plain
        // and rich text alike. An explicit autoSize still beats this.
        if (node["width"] != null && node["height"] == null && node["size"] == null)
            fallback = UIAutoSize.Height;
        text.AutoSize = Enum.TryParse(Get(node, "autoSize"), true, out UIAutoSize a) ? a : fallback;
        // A rich text has grown to its lines while its size was set; one that keeps its box takes the box back.
        if (text is UIRichText && text.AutoSize is UIAutoSize.None or UIAutoSize.Shrink)
            text.SetSize(text.InitialSize.Width, text.InitialSize.Height);
        text.Text = UIStrings.Translate(node["text"] ?? "");
        _ = scope;
    }

    /// <summary>
    /// SelectedPressed has no word here, so a layout asking for it gets the error.
    /// </summary>
    private static UIPictureState State(string text, LayoutNode node) =>
        text.ToLowerInvariant() switch
        {
            "normal" => UIPictureState.Normal,
            "pressed" => UIPictureState.Pressed,
            "selected" => UIPictureState.Selected,
            "disabled" => UIPictureState.Disabled,
            _ => throw node.Error($"unknown state '{text}'"),
        };

    // A graph can show a skeleton by name, playing a clip; without a running engine there is none to show.
    private static void HostSkeleton(UIGraph graph, string name, LayoutNode node)
    {
        if (EngineRuntime.TryCurrent is not { } runtime)
            return;
        Skeletons.SkeletonRenderer? renderer = runtime.Skeletons.Create(name);
        if (renderer == null)
            return;
        // The wrapper hides the renderer from the world list and puts it on real time. With no
        // OnRelease set here, releasing the wrapper destroys the skeleton's object.
        graph.SetNativeObject(
            new UISkeleton(renderer, LayoutValues.Float(node["skeletonScale"], 1f))
        );
        // On a graph, clip is the name of an animation, not the child clipping flag that
        // ApplyComponent reads. It loops unless loop is false.
        if (node["clip"] is { } clip)
            renderer.Play(clip, LayoutValues.Bool(node["loop"], true));
    }

    private static void ApplyImage(UIImage image, LayoutNode node, Scope scope)
    {
        if (node["state"] is { } state)
            image.State = State(state, node);
        // Must precede the size check at the end, which reads the Picture belonging to this
        // address.
        image.Url = PictureUrl(Get(node, "src") ?? "", scope);
        if (Get(node, "color") is { } color)
            image.Color = Color(color, SKColors.White);
        image.FillMethod = Enum.TryParse(Get(node, "fill"), true, out UIFillMethod fill)
            ? fill
            : UIFillMethod.None;
        image.FillAmount = LayoutValues.Float(node["fillAmount"], 1f);
        image.FillReversed = LayoutValues.Bool(node["fillReversed"], false);
        // Only an image with both sides at zero takes its picture's natural size; one given just a
        // width keeps a height of zero. InitialSize follows, so it doesn't stay at the zero size
        // recorded earlier.
        if (image.Picture != null && image.Width == 0f && image.Height == 0f)
        {
            SKSize n = image.Picture.NaturalSize;
            image.SetSize(n.Width, n.Height);
            image.InitialSize = n;
        }
    }
}
