/*
 * Turns the XML text of one layout into component models for the generator. Read is the way in, as
 * the constructor is private: it parses the text, gathers the named members through Add and
 * AddChildren, and adds two wrapper models when the root has a frame attribute. Bad XML gives a
 * file with Error set and no components, and Location then points at the failing line. Equality
 * rests on the path and text alone, from which Read derives everything else.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Xml;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Zenthra.Generators;

/// <summary>One layout file read for the generator: its components (a window frame adds two) or the error that stops the build.</summary>
internal sealed class LayoutFile : IEquatable<LayoutFile>
{
    private LayoutFile(string path, string text)
    {
        Path = path;
        Text = text;
    }

    public string Path { get; }
    public string Text { get; }
    public string? Error { get; private set; }
    public int ErrorLine { get; private set; }
    public List<ComponentModel> Components { get; } = new();

    public static LayoutFile Read(string path, string text)
    {
        var file = new LayoutFile(path, text);
        string package = System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(path) ?? "");
        XDocument doc;
        try
        {
            doc = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            file.Error = $"{path}({e.LineNumber}): {e.Message}";
            file.ErrorLine = e.LineNumber;
            return file;
        }
        XElement? root = doc.Root;
        // A theme holds no component, so the file comes back with an empty list and no error.
        if (root == null || root.Name.LocalName == "Theme")
            return file;
        string name = (string?)root.Attribute("name")
            ?? System.IO.Path.GetFileNameWithoutExtension(path);
        string? id = (string?)root.Attribute("id");
        var model = new ComponentModel(
            package,
            name,
            root.Name.LocalName,
            id != null ? "ui://" + id : "ui://" + package + "/" + name
        );
        // One set of names serves all three passes. Members come out as controllers, then
        // children, then transitions, whatever their order in the XML, and a name used twice goes
        // to the first pass that meets it: a controller "state" keeps out a child "state".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (XElement child in root.Elements())
        {
            if (child.Name.LocalName == "Controller")
                Add(model, seen, child, MemberRole.Controller);
        }
        foreach (XElement child in root.Elements())
            AddChildren(model, seen, child);
        foreach (XElement child in root.Elements())
        {
            if (child.Name.LocalName == "Transition")
                Add(model, seen, child, MemberRole.Transition);
        }
        file.Components.Add(model);
        // The wrappers form a chain: the main component holds the adapter as adapterNode, and the
        // adapter holds this layout's component as mainNode. Code that opens the main component
        // therefore reaches the content through adapterNode.mainNode.
        if ((string?)root.Attribute("frame") is { } frame)
        {
            (string main, string adapter) = FrameNames(name, frame);
            var mainModel = new ComponentModel(
                package,
                main,
                "Component",
                "ui://" + package + "/" + main
            );
            mainModel.Members.Add(
                new Member("adapterNode", "Use", MemberRole.Child, package + "/" + adapter)
            );
            var adapterModel = new ComponentModel(
                package,
                adapter,
                "Component",
                "ui://" + package + "/" + adapter
            );
            adapterModel.Members.Add(
                new Member("mainNode", "Use", MemberRole.Child, package + "/" + name)
            );
            file.Components.Add(mainModel);
            file.Components.Add(adapterModel);
        }
        return file;
    }

    // Mirrors the toolkit: "window" gives NameMain and NameAdapter, else "Main" or "Main,Adapter".
    private static (string, string) FrameNames(string name, string frame)
    {
        // For a layout named "Shop", "window" gives ShopMain and ShopAdapter, "Box" gives Box and
        // BoxAdapter, and "Box, Rim" gives Box and Rim.
        if (frame == "window")
            return (name + "Main", name + "Adapter");
        int comma = frame.IndexOf(',');
        return comma < 0
            ? (frame, frame + "Adapter")
            : (frame.Substring(0, comma).Trim(), frame.Substring(comma + 1).Trim());
    }

    private static void AddChildren(ComponentModel model, HashSet<string> seen, XElement child)
    {
        string kind = child.Name.LocalName;
        // Controllers and transitions have their own passes over the root's direct elements, so
        // one nested in a group is not bound at all.
        if (kind is "Controller" or "Transition" or "On")
            return;
        Add(model, seen, child, MemberRole.Child);
        // Members of rows, columns and groups are children of the component itself.
        if (kind is "Row" or "Column" or "Group")
        {
            foreach (XElement member in child.Elements())
                AddChildren(model, seen, member);
        }
    }

    private static void Add(
        ComponentModel model,
        HashSet<string> seen,
        XElement element,
        MemberRole role
    )
    {
        string? name = (string?)element.Attribute("name");
        // An element without a name gets no member, and a repeated name is dropped without an
        // error.
        if (string.IsNullOrEmpty(name) || !seen.Add(name!))
            return;
        model.Members.Add(
            new Member(name!, element.Name.LocalName, role, (string?)element.Attribute("component"))
        );
    }

    public Location Location()
    {
        int line = Math.Max(0, ErrorLine - 1);
        return Microsoft.CodeAnalysis.Location.Create(
            Path,
            new TextSpan(0, 0),
            new LinePositionSpan(new LinePosition(line, 0), new LinePosition(line, 0))
        );
    }

    public bool Equals(LayoutFile? other) =>
        other != null && other.Path == Path && other.Text == Text;

    public override bool Equals(object? obj) => Equals(obj as LayoutFile);

    /// <summary>
    /// Built from the same two strings that Equals compares, so equal files hash alike.
    /// </summary>
    public override int GetHashCode() => Path.GetHashCode() ^ Text.GetHashCode();

    internal static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);
}
