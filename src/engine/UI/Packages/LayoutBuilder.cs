using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>Builds objects from layouts: children first (bound and set up), then the parent's binding and set-up.</summary>
internal static partial class LayoutBuilder
{
    public static UIObject BuildComponent(UIPackage package, string name, LayoutNode root)
    {
        // Styles come from the theme package: load it with the first layout that is built.
        if (UIPackage.GetByName("Theme") == null && package.Name != "Theme")
            UIPackage.AddPackage("Theme");
        UIObject obj = UIObjectFactory.Create(package, root);
        obj.ResourceUrl = "ui://" + package.Name + "/" + name;
        obj.Name = name;
        var scope = new Scope(package, root);
        ApplySize(obj, root, scope);
        if (obj is UIComponent component)
            Construct(component, root, scope, true);
        else
            ApplyKind(obj, root, scope);
        return obj;
    }

    /// <summary>The package a layout belongs to, for "Name" addresses without a package.</summary>
    private sealed class Scope
    {
        public Scope(UIPackage package, LayoutNode root)
        {
            Package = package;
            Root = root;
        }

        public UIPackage Package { get; }
        public LayoutNode Root { get; }
    }

    private static void Construct(UIComponent c, LayoutNode node, Scope scope, bool isRoot)
    {
        ApplyComponent(c, node, scope);
        foreach (LayoutNode child in node.Children)
        {
            if (child.Kind == "Controller")
                c.AddController(BuildController(child));
        }
        var pendingGroups = new List<(UIGroup group, LayoutNode node)>();
        foreach (LayoutNode child in node.Children)
        {
            if (child.Kind is "Controller" or "Transition" or "On")
                continue;
            AddChildTo(c, child, scope, null, pendingGroups);
        }
        // Groups go in after their members so that they measure what is there.
        foreach ((UIGroup group, LayoutNode groupNode) in pendingGroups)
        {
            c.AddChild(group);
            // A plain group measures its members first, so that its own place moves them from where they stand.
            if (group.Layout == UIGroupLayout.None)
                group.EnsureLayout();
            ApplyPlacement(group, groupNode, scope, placed: true);
            // A group's own showOn, hideOn and On gears hide and move its members with it.
            ApplyGears(c, group, groupNode, scope);
            group.EnsureLayout();
        }
        if (node["mask"] is { } maskName)
        {
            c.Mask = c.GetChild(maskName) ?? throw node.Error($"mask '{maskName}' is not a child");
            c.ReversedMask = LayoutValues.Bool(node["reversedMask"], false);
        }
        foreach (LayoutNode child in node.Children)
        {
            if (child.Kind == "Transition")
                c.AddTransition(BuildTransition(c, child));
        }
        ApplyKind(c, node, scope);
        foreach (UIController controller in c.Controllers)
            c.ControllerChanged(controller);
        if (isRoot)
            c.Bind();
        c.SetupKind(node);
        foreach (UITransition t in c.Transitions)
        {
            if (t.AutoPlay)
                c.OnAddedToStage.Add(_ => t.Play(null, t.AutoPlayRepeat));
        }
        if (isRoot)
            c.OnConstruct();
    }

    private static void AddChildTo(
        UIComponent parent,
        LayoutNode child,
        Scope scope,
        UIGroup? group,
        List<(UIGroup, LayoutNode)> pendingGroups
    )
    {
        if (child.Kind is "Row" or "Column" or "Group")
        {
            var g = new UIGroup
            {
                Name = child.Name,
                Layout = child.Kind switch
                {
                    "Row" => UIGroupLayout.Row,
                    "Column" => UIGroupLayout.Column,
                    _ => Enum.TryParse(child["layout"], true, out UIGroupLayout l)
                        ? l
                        : UIGroupLayout.None,
                },
                Gap = LayoutValues.Float(child["gap"], 0f),
                FoldInvisible = LayoutValues.Bool(child["fold"], true),
                Visible = LayoutValues.Bool(child["visible"], true),
            };
            foreach (LayoutNode member in child.Children)
            {
                if (member.Kind != "On")
                    AddChildTo(parent, member, scope, g, pendingGroups);
            }
            if (group != null)
                g.Group = group;
            pendingGroups.Add((g, child));
            return;
        }
        UIObject obj = BuildChild(child, scope);
        parent.AddChild(obj);
        // Members of a row or column take their place from it, but keep their own look and flags. Members of a
        // plain group keep their own place in the parent; the group then moves them as one, so none keeps an anchor
        // that would pull it back on a resize.
        bool plainGroup = group is { Layout: UIGroupLayout.None };
        ApplyPlacement(obj, child, scope, placed: group == null || plainGroup);
        if (plainGroup && obj.Anchor != UIAnchor.None)
            obj.SetAnchor(UIAnchor.None);
        if (group != null)
            obj.Group = group;
        ApplyGears(parent, obj, child, scope);
    }

    private static UIObject BuildChild(LayoutNode node, Scope scope)
    {
        if (node.Kind == "Use")
        {
            string url = ResolveUrl(node["component"]!, scope);
            UIObject used = UIPackage.CreateObjectFromUrl(url)
                ?? throw node.Error($"component '{node["component"]}' is not in a loaded package");
            used.Name = node.Name;
            if (node["size"] != null || node["width"] != null || node["height"] != null)
                ApplySize(used, node, scope);
            ApplyOverrides(used, node, scope);
            return used;
        }
        UIObject obj = UIObjectFactory.ForKind(node.Kind)
            ?? throw node.Error($"unknown element <{node.Kind}>");
        obj.Name = node.Name;
        ApplySize(obj, node, scope);
        if (obj is UIComponent component)
            Construct(component, node, scope, false);
        else
            ApplyKind(obj, node, scope);
        return obj;
    }

    /// <summary>"Name" is in this package, "Package/Name" in another (loaded on demand), "ui://…" as it stands.</summary>
    private static string ResolveUrl(string reference, Scope scope)
    {
        if (reference.StartsWith("ui://", StringComparison.Ordinal))
            return reference;
        int slash = reference.IndexOf('/');
        if (slash < 0)
            return "ui://" + scope.Package.Name + "/" + reference;
        string packageName = reference[..slash];
        if (UIPackage.GetByName(packageName) == null)
            UIPackage.AddPackage(packageName);
        return "ui://" + reference;
    }

    private static string? Get(LayoutNode node, string key) =>
        node[key] ?? UITheme.Current.StyleValue(node["style"], key);
}
