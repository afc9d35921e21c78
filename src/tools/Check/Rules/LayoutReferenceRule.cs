using System;
using System.Collections.Generic;
using System.Xml.Linq;
using Zenthra.Engine.UI;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// What a layout names exists: nested components and list items, pictures (package images, theme pieces, addresses),
/// theme styles, its own controllers and their pages (in "showOn", "hideOn" and controller/page pairs), sounds, and
/// skeletons with their clips.
/// </summary>
public sealed class LayoutReferenceRule : ContentRule
{
    /// <summary>Attributes that name a picture: a package image or theme piece by name, "Package/Name", or an address.</summary>
    static readonly HashSet<string> PictureAttributes =
    [
        "icon",
        "background",
        "src",
        "fillPiece",
        "gripPiece",
    ];

    /// <summary>Attributes that name a style of the theme.</summary>
    static readonly HashSet<string> StyleAttributes = ["style", "titleStyle", "base"];

    public override void Check(ContentSet content, CheckReport report)
    {
        var styles = ThemeStyles(content);
        foreach (var layout in content.Layouts)
        foreach (var element in layout.Root.DescendantsAndSelf())
        foreach (var attribute in element.Attributes())
            CheckAttribute(content, report, layout, element, attribute, styles);
    }

    // The styles the theme defines; null when there is no theme to check against.
    static HashSet<string>? ThemeStyles(ContentSet content)
    {
        // Stays null until the first Style element turns up, so a Theme root without styles also
        // counts as no theme. Several Theme layouts merge into one set.
        HashSet<string>? styles = null;
        foreach (var layout in content.Layouts)
            if (layout.Root.Name.LocalName == "Theme")
                foreach (var style in layout.Root.Elements("Style"))
                    (styles ??= []).Add((string?)style.Attribute("name") ?? "");
        return styles;
    }

    static bool PictureExists(ContentSet content, LayoutSource layout, string reference)
    {
        if (reference.StartsWith("ui://", StringComparison.Ordinal))
            reference = reference[5..];
        int slash = reference.IndexOf('/');
        string package = slash < 0 ? layout.Package : reference[..slash];
        string name = slash < 0 ? reference : reference[(slash + 1)..];
        if (
            content.Exists(RefKind.Image, $"ui://{package}/{name}")
            || content.Exists(RefKind.Component, $"{package}/{name}")
        )
            return true;
        // A bare name that the package lacks falls back to the theme, as the toolkit does.
        return (slash < 0 || package == UiContent.ThemePackage) && ThemePieces.Make(name) != null;
    }

    static void CheckAttribute(
        ContentSet content,
        CheckReport report,
        LayoutSource layout,
        XElement element,
        XAttribute attribute,
        HashSet<string>? styles
    )
    {
        string value = attribute.Value;
        if (value.Length == 0)
            return;
        int line = LayoutQuery.Line(attribute);
        string kind = attribute.Name.LocalName;
        // Reports only when HolderExists is true for the name, so a target whose holder is absent
        // draws no fault from here.
        void Need(RefKind target, string name)
        {
            if (content.HolderExists(target, name) && !content.Exists(target, name))
                report.Fault(
                    layout.File,
                    line,
                    $"{element.Name.LocalName} {kind} names the {TableReferenceRule.Describe(target)} \"{name}\", which does not exist"
                );
        }

        if (PictureAttributes.Contains(kind))
        {
            if (!PictureExists(content, layout, value))
                report.Fault(
                    layout.File,
                    line,
                    $"{element.Name.LocalName} {kind} names \"{value}\", which is no image, theme piece or component"
                );
            return;
        }
        // Without theme styles this branch is skipped, and the attribute drops through to the
        // address test at the end.
        if (StyleAttributes.Contains(kind) && styles != null)
        {
            if (!styles.Contains(value))
                report.Fault(
                    layout.File,
                    line,
                    $"{element.Name.LocalName} {kind} names the style \"{value}\", which the theme does not have"
                );
            return;
        }
        switch (kind)
        {
            case "controller":
                // The page is looked up only once its controller is found, so an unknown
                // controller gives one fault instead of two.
                if (LayoutQuery.Pages(layout, value) == null)
                    report.Fault(
                        layout.File,
                        line,
                        $"{element.Name.LocalName} names the controller \"{value}\", which {layout.Component} does not have"
                    );
                else if ((string?)element.Attribute("page") is { Length: > 0 } page)
                    Need(RefKind.Page, $"{layout.Url}/{value}/{page}");
                return;
            case "item":
            case "component":
                // A bare name belongs to the layout's own package: "row" in package Shop is looked
                // up as "Shop/row", while a value with a slash is used as written.
                Need(RefKind.Component, value.Contains('/') ? value : layout.Package + "/" + value);
                return;
            case "sound":
                Need(RefKind.Sound, value);
                return;
            case "skeleton":
                Need(RefKind.Skeleton, value);
                // The clip is asked for only when the skeleton exists, so a missing skeleton is
                // not reported a second time through its clip.
                if (
                    (string?)element.Attribute("clip") is { Length: > 0 } clip
                    && content.Exists(RefKind.Skeleton, value)
                )
                    Need(RefKind.Clip, value + "/" + clip);
                return;
            case "showOn" or "hideOn":
                // Conditions are parted by semicolons and their pages by commas or bars. "tab:1,2;
                // mode:on" asks for pages 1 and 2 of tab and page on of mode. Empty conditions are
                // dropped, so a trailing semicolon does no harm.
                foreach (
                    var condition in value.Split(
                        ';',
                        StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
                    )
                )
                {
                    int colon = condition.IndexOf(':');
                    if (colon < 0)
                    {
                        report.Fault(
                            layout.File,
                            line,
                            $"{kind} \"{condition}\" should be controller:page"
                        );
                        // Goes on to the next condition, so one malformed entry does not hide
                        // missing pages in the others.
                        continue;
                    }
                    foreach (
                        var page in condition[(colon + 1)..]
                            .Split([',', '|'], StringSplitOptions.TrimEntries)
                    )
                        Need(RefKind.Page, $"{layout.Url}/{condition[..colon]}/{page}");
                }
                return;
        }
        // Reached by attributes that no case above claimed, and by style attributes when there is
        // no theme. Only values written as addresses are tested, so ordinary text and numbers
        // pass.
        if (
            value.StartsWith("ui://", StringComparison.Ordinal)
            && !content.Exists(RefKind.Image, value)
            && !content.Exists(RefKind.Component, value)
        )
            report.Fault(
                layout.File,
                line,
                $"{element.Name.LocalName} {kind} names \"{value}\", which is no image or component"
            );
    }
}
