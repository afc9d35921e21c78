using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Zenthra.Engine.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The UI the game's code finds by a written name is there: a component it builds by package and name, the layout a
/// window shows (the one its typed main node was made from), and a child, controller or transition it looks up by
/// name, and a controller page it turns to by name. A component that is not found builds nothing and a window
/// without its layout comes up empty; a lookup that finds nothing leaves its button dead or its label unset, and a
/// page no controller has leaves the last one showing. Names the code finishes at run time are not seen here.
/// </summary>
public sealed class CodeLayoutsRule : ContentRule
{
    readonly Type[] only;

    /// <summary>Reads every type of the content's code, or only the types given and those nested in them.</summary>
    public CodeLayoutsRule(params Type[] only) => this.only = only;

    public override void Check(ContentSet content, CheckReport report)
    {
        var types = CodeLiterals.TypesOf(content, only).ToList();
        var uses = CodeLiterals.Of(types);
        CheckBuilt(content, report, uses);
        CheckLookups(content, report, uses);
        CheckWindows(content, report, types);
    }

    // UIPackage.CreateObject("Package", "Name"), both written out in the one call.
    static void CheckBuilt(ContentSet content, CheckReport report, List<CodeLiterals.Use> uses)
    {
        var calls = uses.Where(u =>
                u.Target is { Name: nameof(UIPackage.CreateObject) } target
                && target.DeclaringType == typeof(UIPackage)
            )
            .GroupBy(u => (u.Caller, u.At));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var call in calls)
        foreach (var package in call.Where(u => u.Parameter == 0))
        foreach (var name in call.Where(u => u.Parameter == 1))
        {
            string url = package.Text + "/" + name.Text;
            if (seen.Add(package.Where + "\n" + url) && !content.ComponentExists(url))
                report.Fault(
                    package.Where,
                    0,
                    $"builds the component \"{url}\", which does not exist"
                );
        }
    }

    // Lookups by a name written whole; a name the code joins to more ("tabBtn" + i) is the start of one.
    static void CheckLookups(ContentSet content, CheckReport report, List<CodeLiterals.Use> uses)
    {
        var children = Named(content, e => e is not ("Controller" or "Transition" or "Hook"));
        var controllers = Named(content, e => e == "Controller");
        var transitions = Named(content, e => e == "Transition");
        var pages = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layout in content.Layouts)
        foreach (var controller in layout.Root.Descendants("Controller"))
            if ((string?)controller.Attribute("name") is { Length: > 0 } name)
                pages.UnionWith(LayoutQuery.Pages(layout, name) ?? []);
        var pieces = CodeLiterals.Joined(uses);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var use in uses)
        {
            if (
                use is not { Parameter: 0, Target: { } target }
                || target.DeclaringType != typeof(UIComponent)
                    && target.DeclaringType != typeof(UIController)
                || use.Text.Length == 0
                || pieces.Contains(CodeLiterals.Key(use))
                || !seen.Add($"{use.Where}\n{target.Name}\n{use.Text}")
            )
                continue;
            (HashSet<string> names, string kind, string[] parts) = target.Name switch
            {
                nameof(UIComponent.GetChild) => (children, "child", [use.Text]),
                nameof(UIComponent.GetChildByPath) => (children, "child", use.Text.Split('.')),
                nameof(UIComponent.GetController) => (controllers, "controller", [use.Text]),
                nameof(UIComponent.GetTransition) => (transitions, "transition", [use.Text]),
                "set_" + nameof(UIController.SelectedPage)
                or nameof(UIController.HasPage)
                or nameof(UIController.GetPageIndex) => (pages, "page", [use.Text]),
                _ => (children, "", []),
            };
            foreach (string part in parts)
                if (!names.Contains(part))
                    report.Fault(
                        use.Where,
                        0,
                        $"looks up the {kind} \"{part}\", which no layout has"
                    );
        }
    }

    static HashSet<string> Named(ContentSet content, Func<string, bool> element)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layout in content.Layouts)
        foreach (var e in layout.Root.Descendants())
            if (element(e.Name.LocalName) && (string?)e.Attribute("name") is { Length: > 0 } name)
                names.Add(name);
        return names;
    }

    // A window shows the layout its constructors name, and takes it as its typed main node: a layout that is
    // missing, or another than the one the node was made from, leaves the window empty.
    static void CheckWindows(ContentSet content, CheckReport report, List<Type> types)
    {
        foreach (var type in types)
        {
            if (
                type.IsAbstract
                || type.ContainsGenericParameters
                || WindowNode(type) is not { } node
            )
                continue;
            var set = SetNames(type);
            if (
                !set.TryGetValue(nameof(PopupWindow<UIComponent>.PackageName), out string? package)
                || !set.TryGetValue(nameof(PopupWindow<UIComponent>.ResourceName), out string? name)
            )
                continue;
            string where = type.FullName ?? type.Name;
            string url = package + "/" + name;
            if (!content.ComponentExists(url))
                report.Fault(where, 0, $"shows the layout \"{url}\", which does not exist");
            else if (
                node != typeof(UIComponent)
                && node.Namespace is { } ns
                && ns.StartsWith(UiNamespace, StringComparison.Ordinal)
                && (ns[UiNamespace.Length..] != package || node.Name != name)
            )
                report.Fault(
                    where,
                    0,
                    $"shows the layout \"{url}\" but takes it as {ns[UiNamespace.Length..]}/{node.Name}"
                );
        }
    }

    const string UiNamespace = "Zenthra.UI.";

    // The typed main node of a window: the argument of the PopupWindow it derives from.
    static Type? WindowNode(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(PopupWindow<>))
                return t.GetGenericArguments()[0];
        return null;
    }

    // The names a window's constructors write out for its package and layout, the most derived one's last word.
    static Dictionary<string, string> SetNames(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t.Assembly == type.Assembly; t = t.BaseType)
            chain.Insert(0, t.IsGenericType ? t.GetGenericTypeDefinition() : t);
        var set = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var use in CodeLiterals.Of(chain))
            if (
                use.Caller is ConstructorInfo
                && use.Target is MethodInfo { Name: var setter } target
                && setter.StartsWith("set_", StringComparison.Ordinal)
                && target.DeclaringType is { IsGenericType: true } owner
                && owner.GetGenericTypeDefinition() == typeof(PopupWindow<>)
            )
                set[setter[4..]] = use.Text;
        return set;
    }
}
