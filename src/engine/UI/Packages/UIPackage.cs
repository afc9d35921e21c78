using System;
using System.Collections.Generic;
using System.IO;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>
/// A UI package: the components and images of one folder, addressed "ui://Package/Name" or by a component's id.
/// Packages are counted by reference and unload when the last reference goes.
/// </summary>
public sealed partial class UIPackage
{
    /// <summary>The design canvas a window frame fills.</summary>
    public const float DesignWidth = 1500f;
    public const float DesignHeight = 2668f;

    private static readonly Dictionary<string, UIPackage> ByName = new();
    private static readonly Dictionary<string, (UIPackage package, string name)> ById = new();
    private static readonly Dictionary<string, UIPicture> Pictures = new();
    private readonly Dictionary<string, LayoutNode> components = new();
    private readonly Dictionary<string, UIPicture> images = new();

    private UIPackage(string name) => Name = name;

    public string Name { get; }

    public int RefCount { get; private set; }

    public IReadOnlyDictionary<string, LayoutNode> Components => components;

    /// <summary>Where packages are found by name: a folder that holds one folder a package.</summary>
    public static string? ContentFolder { get; set; }

    /// <summary>Finds a package's files by name when it is not in the content folder (the content build's bundles).</summary>
    public static Func<string, IEnumerable<(string file, string text)>?>? Source { get; set; }

    /// <summary>Finds a picture that no package holds (the engine's image store).</summary>
    public static Func<string, UIPicture?>? PictureResolver { get; set; }

    public static IEnumerable<UIPackage> Loaded => ByName.Values;

    /// <summary>Loads a package by name, or counts one more reference to a loaded one.</summary>
    public static UIPackage? AddPackage(string name)
    {
        if (ByName.TryGetValue(name, out UIPackage? loaded))
        {
            loaded.RefCount++;
            return loaded;
        }
        IEnumerable<(string, string)>? files = Source?.Invoke(name);
        if (
            files == null
            && ContentFolder != null
            && Directory.Exists(Path.Combine(ContentFolder, name))
        )
            files = ReadFolder(Path.Combine(ContentFolder, name));
        return files == null ? null : AddPackage(name, files);
    }

    /// <summary>Loads every layout of a folder as the package named after the folder.</summary>
    public static UIPackage AddPackageFromFolder(string folder)
    {
        string name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        if (ByName.TryGetValue(name, out UIPackage? loaded))
        {
            loaded.RefCount++;
            return loaded;
        }
        return AddPackage(name, ReadFolder(folder));
    }

    private static IEnumerable<(string, string)> ReadFolder(string folder)
    {
        var files = new List<string>(Directory.GetFiles(folder, "*.xml"));
        files.Sort(StringComparer.Ordinal);
        foreach (string file in files)
            yield return (file, File.ReadAllText(file));
        foreach (string image in Directory.GetFiles(folder, "*.png"))
            yield return (image, "");
    }

    /// <summary>Loads a package from (file, text) pairs; throws a layout error naming file and line on bad input.</summary>
    public static UIPackage AddPackage(string name, IEnumerable<(string file, string text)> files)
    {
        if (ByName.TryGetValue(name, out UIPackage? loaded))
        {
            loaded.RefCount++;
            return loaded;
        }
        var package = new UIPackage(name);
        foreach ((string file, string text) in files)
        {
            if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                SKImage? image = SKImage.FromEncodedData(file);
                if (image != null)
                    package.images[Path.GetFileNameWithoutExtension(file)] = new BitmapPicture(
                        image
                    );
                continue;
            }
            package.Read(file, text);
        }
        package.RefCount = 1;
        ByName[name] = package;
        foreach ((string componentName, LayoutNode node) in package.components)
        {
            if (node["id"] is { } id)
                ById[id] = (package, componentName);
        }
        return package;
    }

    private void Read(string file, string text)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new UILayoutException(file, e.LineNumber, e.Message);
        }
        var root = new LayoutNode(doc.Root!, file);
        if (root.Kind == "Theme")
        {
            UITheme.Current.Read(root);
            return;
        }
        string name = root.Name.Length > 0 ? root.Name : Path.GetFileNameWithoutExtension(file);
        if (UIObjectFactory.ForKind(root.Kind) == null)
            throw root.Error($"unknown kind <{root.Kind}> for a component");
        if (components.ContainsKey(name))
            throw root.Error($"component '{name}' is defined twice");
        LayoutChecker.Check(root);
        components[name] = root;
        if (root["frame"] is { } frame)
            AddFrame(root, name, frame);
    }

    // A window's content gets the frame root > adapterNode > mainNode, made here as two more components.
    private void AddFrame(LayoutNode content, string name, string frame)
    {
        (string main, string adapter) = FrameNames(name, frame);
        string w = DesignWidth.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string h = DesignHeight.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string mainXml =
            $"<Component name=\"{main}\" size=\"{w},{h}\" opaque=\"false\"><Use name=\"adapterNode\" component=\"{Name}/{adapter}\" anchor=\"fill\"/></Component>";
        string adapterXml =
            $"<Component name=\"{adapter}\" size=\"{w},{h}\" opaque=\"false\"><Use name=\"mainNode\" component=\"{Name}/{name}\" anchor=\"center\"/></Component>";
        components[main] = new LayoutNode(
            XDocument.Parse(mainXml, LoadOptions.SetLineInfo).Root!,
            content.File
        );
        components[adapter] = new LayoutNode(
            XDocument.Parse(adapterXml, LoadOptions.SetLineInfo).Root!,
            content.File
        );
    }

    /// <summary>The frame's two component names: "window" gives NameMain and NameAdapter, else "Main" or "Main,Adapter".</summary>
    public static (string main, string adapter) FrameNames(string name, string frame)
    {
        if (frame == "window")
            return (name + "Main", name + "Adapter");
        int comma = frame.IndexOf(',');
        return comma < 0
            ? (frame, frame + "Adapter")
            : (frame[..comma].Trim(), frame[(comma + 1)..].Trim());
    }

    /// <summary>Drops one reference; the package unloads when none is left.</summary>
    public static void RemovePackage(string name)
    {
        if (!ByName.TryGetValue(name, out UIPackage? package))
            return;
        package.RefCount--;
        if (package.RefCount > 0)
            return;
        ByName.Remove(name);
        var ids = new List<string>();
        foreach ((string id, (UIPackage p, string _)) in ById)
        {
            if (p == package)
                ids.Add(id);
        }
        foreach (string id in ids)
            ById.Remove(id);
    }

    public static UIPackage? GetByName(string name) => ByName.GetValueOrDefault(name);

    /// <summary>Registers a picture under an address for every package (theme pieces, the engine's images).</summary>
    public static void RegisterPicture(string url, UIPicture picture) => Pictures[url] = picture;

    /// <summary>The picture an address names; null for an unknown one.</summary>
    public static UIPicture? GetPicture(string url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (Pictures.TryGetValue(url, out UIPicture? registered))
            return registered;
        if (
            url.StartsWith(ThemePieces.Prefix, StringComparison.Ordinal)
            && ThemePieces.Make(url[ThemePieces.Prefix.Length..]) is { } piece
        )
        {
            Pictures[url] = piece;
            return piece;
        }
        if (
            Split(url) is ({ } package, { } item)
            && package.images.TryGetValue(item, out UIPicture? own)
        )
            return own;
        return PictureResolver?.Invoke(url);
    }

    /// <summary>True when a picture is registered under the address or its package holds it, asking no resolver.</summary>
    internal static bool HasOwnPicture(string url) =>
        Pictures.ContainsKey(url)
        || Split(url) is ({ } package, { } item) && package.images.ContainsKey(item);

    /// <summary>True when the address names a component of a loaded package.</summary>
    public static bool IsComponent(string url) =>
        Split(url) is ({ } package, { } item) && package.components.ContainsKey(item);

    /// <summary>"ui://Package/Name" for any form of address: by id, by name, or "Package/Name".</summary>
    public static string NormalizeUrl(string url) =>
        Split(url) is ({ } package, { } item) ? "ui://" + package.Name + "/" + item : url;

    private static (UIPackage?, string?) Split(string url)
    {
        string rest = url.StartsWith("ui://", StringComparison.Ordinal) ? url[5..] : url;
        int slash = rest.IndexOf('/');
        if (slash < 0)
            return ById.TryGetValue(rest, out (UIPackage package, string name) found)
                ? (found.package, found.name)
                : (null, null);
        return (ByName.GetValueOrDefault(rest[..slash]), rest[(slash + 1)..]);
    }

    /// <summary>Builds a component of a package by name; null when either is unknown.</summary>
    public static UIObject? CreateObject(string packageName, string componentName)
    {
        UIPackage? package = GetByName(packageName);
        if (package == null || !package.components.TryGetValue(componentName, out LayoutNode? node))
            return null;
        return LayoutBuilder.BuildComponent(package, componentName, node);
    }

    /// <summary>Builds what an address names: a component, or an image showing a picture.</summary>
    public static UIObject? CreateObjectFromUrl(string url)
    {
        (UIPackage? package, string? item) = Split(url);
        if (package == null || item == null)
            return null;
        if (package.components.TryGetValue(item, out LayoutNode? node))
            return LayoutBuilder.BuildComponent(package, item, node);
        if (GetPicture(url) is { } picture)
        {
            var image = new UIImage { Picture = picture, ResourceUrl = url };
            image.SetSize(picture.NaturalSize.Width, picture.NaturalSize.Height);
            return image;
        }
        return null;
    }
}
