using System;
using System.Xml.Linq;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// What a layout names exists: nested components and list items, images ("ui://" addresses), its own controllers and
/// their pages (in "showOn", "hideOn" and controller/page pairs), sounds, and skeletons with their clips.
/// </summary>
public sealed class LayoutReferenceRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var layout in content.Layouts)
        foreach (var element in layout.Root.DescendantsAndSelf())
        foreach (var attribute in element.Attributes())
            CheckAttribute(content, report, layout, element, attribute);
    }

    static void CheckAttribute(
        ContentSet content,
        CheckReport report,
        LayoutSource layout,
        XElement element,
        XAttribute attribute
    )
    {
        string value = attribute.Value;
        if (value.Length == 0)
            return;
        int line = LayoutQuery.Line(attribute);
        void Need(RefKind kind, string target)
        {
            if (content.HolderExists(kind, target) && !content.Exists(kind, target))
                report.Fault(
                    layout.File,
                    line,
                    $"{element.Name.LocalName} {attribute.Name} names the {TableReferenceRule.Describe(kind)} \"{target}\", which does not exist"
                );
        }

        switch (attribute.Name.LocalName)
        {
            case "controller":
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
                Need(RefKind.Component, value.Contains('/') ? value : layout.Package + "/" + value);
                return;
            case "sound":
                Need(RefKind.Sound, value);
                return;
            case "skeleton":
                Need(RefKind.Skeleton, value);
                if (
                    (string?)element.Attribute("clip") is { Length: > 0 } clip
                    && content.Exists(RefKind.Skeleton, value)
                )
                    Need(RefKind.Clip, value + "/" + clip);
                return;
            case "showOn" or "hideOn":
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
                            $"{attribute.Name} \"{condition}\" should be controller:page"
                        );
                        continue;
                    }
                    foreach (
                        var page in condition[(colon + 1)..]
                            .Split(',', StringSplitOptions.TrimEntries)
                    )
                        Need(RefKind.Page, $"{layout.Url}/{condition[..colon]}/{page}");
                }
                return;
        }
        if (
            value.StartsWith("ui://", StringComparison.Ordinal)
            && !content.Exists(RefKind.Image, value)
            && !content.Exists(RefKind.Component, value)
        )
            report.Fault(
                layout.File,
                line,
                $"{element.Name.LocalName} {attribute.Name} names \"{value}\", which is no image or component"
            );
    }
}
