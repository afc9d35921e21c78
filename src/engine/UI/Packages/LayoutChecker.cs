/*
 * Walks a layout tree before anything is built from it and throws at the first unknown element,
 * missing name or component, or duplicate name. Check starts with an empty set of names, and Walk
 * passes that set on or replaces it according to which elements share a parent once built.
 */
namespace Zenthra.Engine.UI;

/// <summary>Finds layout faults that would otherwise show up only as a missing child at run time.</summary>
internal static class LayoutChecker
{
    /// <summary>
    /// An element kind the builder learns must be added here too, or layouts using it are rejected.
    /// Track, Hook and Drive are absent because Walk does not enter their parents.
    /// </summary>
    private static readonly string[] Kinds =
    {
        "Component",
        "Button",
        "Label",
        "Text",
        "RichText",
        "TextInput",
        "Image",
        "Graph",
        "Loader",
        "List",
        "ProgressBar",
        "Slider",
        "Group",
        "Row",
        "Column",
        "Use",
        "Controller",
        "Transition",
        "On",
    };

    public static void Check(LayoutNode root)
    {
        var names = new System.Collections.Generic.HashSet<string>();
        Walk(root, names, true);
    }

    private static void Walk(
        LayoutNode node,
        System.Collections.Generic.HashSet<string> names,
        bool isRoot
    )
    {
        foreach (LayoutNode child in node.Children)
        {
            if (node.Kind == "Transition" || node.Kind == "Controller" || child.Kind == "On")
                continue;
            if (System.Array.IndexOf(Kinds, child.Kind) < 0)
                throw child.Error($"unknown element <{child.Kind}>");
            // BuildChild uses this attribute without a null test and relies on this check.
            if (child.Kind == "Use" && string.IsNullOrEmpty(child["component"]))
                throw child.Error("<Use> needs a component=\"Package/Name\"");
            if (child.Kind is "Controller" or "Transition")
            {
                // Controllers and transitions must be named, but their names stay out of the set,
                // so a child may share one.
                if (child.Name.Length == 0)
                    throw child.Error($"<{child.Kind}> needs a name");
                continue;
            }
            // Add returns false for a name already present. Groups are left out here because they
            // are added below; adding them twice would report each named group as its own
            // duplicate.
            if (
                child.Name.Length > 0
                && child.Kind is not ("Row" or "Column" or "Group")
                && !names.Add(child.Name)
            )
                throw child.Error($"two children are named '{child.Name}'");
            // Rows, columns and groups keep their members as siblings: the names share one scope.
            if (child.Kind is "Row" or "Column" or "Group")
            {
                if (child.Name.Length > 0 && !names.Add(child.Name))
                    throw child.Error($"two children are named '{child.Name}'");
                Walk(child, names, false);
            }
            else if (child.Kind == "Component")
            {
                // A nested component is a parent of its own, so its children start with a fresh
                // set and may repeat outer names.
                Walk(child, new System.Collections.Generic.HashSet<string>(), false);
            }
        }
        _ = isRoot;
    }
}
