/*
 * Reads the content sources into memory and answers whether a name written in one of them finds
 * its target in another. Load is the one way to get an instance: it fills the class names, tables,
 * layouts, sounds, images, skeletons and texts before handing the set out, so the lookups work on
 * collections already filled. Exists picks the collection by the kind of reference and splits the
 * target text into its parts, while HolderExists asks the same about the thing that contains the
 * target. PictureExists and ComponentExists accept more than a plain layout or image, adding theme
 * pieces and window frames.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Xml.Linq;
using Zenthra.Engine.UI;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Art;
using Zenthra.Tools.Content.Audio;
using Zenthra.Tools.Content.Skeletons;
using Zenthra.Tools.Content.Tables;
using Zenthra.Tools.Content.Text;
using Zenthra.Tools.Content.Ui;
using Zenthra.Tools.Shot;

namespace Zenthra.Tools.Check;

/// <summary>All content sources, read once, with the lookups the rules share.</summary>
public sealed class ContentSet
{
    /// <summary>
    /// Simple type names without namespace, so two classes of the same name in different namespaces
    /// count as one entry, and a nested class is found by its own name alone.
    /// </summary>
    readonly HashSet<string> classes = new(StringComparer.Ordinal);

    ContentSet(ContentContext context) => Context = context;

    public ContentContext Context { get; }

    /// <summary>The game's compiled code, whose written-out names the code rules look up.</summary>
    public IReadOnlyList<Assembly> Code { get; private set; } = [];
    /// <summary>
    /// Stays null when there is no registry file. Tables is then empty as well, so no row reference
    /// can be found.
    /// </summary>
    public ModuleRegistry? Registry { get; private set; }
    public string RegistryFile { get; private set; } = "";
    public List<TableSource> Tables { get; } = [];
    public List<LayoutSource> Layouts { get; } = [];
    public Dictionary<string, SkeletonSource> Skeletons { get; } = new(StringComparer.Ordinal);

    /// <summary>Image names as "ui://Package/Name".</summary>
    public HashSet<string> Images { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Sounds { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, StringTable> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads every source. A source that cannot be read at all stops here, as it stops the build.</summary>
    public static ContentSet Load(
        ContentContext context,
        SchemaCatalog catalog,
        IEnumerable<Assembly> classAssemblies
    )
    {
        // The assemblies are copied into a list first, since they are walked here for class names
        // and read again later through Code.
        var set = new ContentSet(context) { Code = [.. classAssemblies] };
        foreach (var assembly in set.Code)
        foreach (var type in assembly.GetTypes())
            set.classes.Add(type.Name);
        set.LoadTables(catalog);
        set.LoadLayouts();
        // A sound is known by its bare file name; its folder and extension are dropped.
        foreach (var path in context.Files(AudioStep.Folder, "*.json"))
            set.Sounds.Add(Path.GetFileNameWithoutExtension(path));
        foreach (var folder in context.Folders(ArtStep.Folder))
        foreach (
            var path in context.Files(
                Path.Combine(ArtStep.Folder, Path.GetFileName(folder)),
                "*.svg",
                recursive: true
            )
        )
            set.Images.Add(
                $"ui://{Path.GetFileName(folder)}/{Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/')}"
            );
        var skeletons = SkeletonResolver.Load(context);
        foreach (var name in skeletons.Names)
            set.Skeletons[name] = new SkeletonSource(
                name,
                skeletons.FileOf(name),
                skeletons.Resolve(name),
                skeletons.SourceOf(name)
            );
        foreach (var language in StringTable.Languages)
            set.Texts[language] = StringTable.Load(context, language);
        return set;
    }

    /// <summary>
    /// The registry decides which tables are read: a table file that no entry names is never
    /// opened.
    /// </summary>
    void LoadTables(SchemaCatalog catalog)
    {
        string registryPath = Context.Source(TableStep.Folder, ModuleRegistry.FileName);
        if (!File.Exists(registryPath))
            return;
        RegistryFile = Context.Display(registryPath);
        Registry = ModuleRegistry.Parse(SourceJson.Load(registryPath, RegistryFile), RegistryFile);
        foreach (var entry in Registry.Entries)
        {
            // An entry without its file is skipped without a fault here. It stays in
            // Registry.Entries but gets no TableSource, so comparing the two shows which files are
            // absent.
            string path = Context.Source(TableStep.Folder, entry.Module + ".json");
            if (!File.Exists(path))
                continue;
            string file = Context.Display(path);
            // The recipe is expanded before the table is stored, so rules and row lookups see the
            // expanded rows and not the text as written in the file.
            var root = new TableRecipe(file).Expand(SourceJson.Load(path, file));
            Tables.Add(
                new TableSource(
                    entry,
                    file,
                    root,
                    entry.Root == null ? null : catalog.Find(entry.Root)
                )
            );
        }
    }

    void LoadLayouts()
    {
        foreach (var folder in Context.Folders(UiStep.Folder))
        {
            string package = Path.GetFileName(folder);
            foreach (var path in Context.Files(Path.Combine(UiStep.Folder, package), "*.xml"))
            {
                string file = Context.Display(path);
                XElement root = UiStep.Load(path, file).Root!;
                // The root's name attribute wins over the file name. Casting an absent attribute
                // gives null, which selects the file name; an attribute that is present but empty
                // is kept as it is.
                string component = (string?)root.Attribute("name")
                    ?? Path.GetFileNameWithoutExtension(path);
                Layouts.Add(new LayoutSource(package, component, file, root));
            }
        }
    }

    public TableSource? Table(string module) => Tables.Find(t => t.Entry.Module == module);

    public LayoutSource? Layout(string url)
    {
        if (url.StartsWith("ui://", StringComparison.Ordinal))
            url = url[5..];
        return Layouts.Find(l => l.Url == url);
    }

    /// <summary>The layout of a component by its id, as a bare address names it.</summary>
    public LayoutSource? LayoutById(string id) =>
        Layouts.Find(l => (string?)l.Root.Attribute("id") == id);

    /// <summary>
    /// Whether a whole address ("ui://Package/Name", or a component's bare id) finds an image, a component, a
    /// window's frame component or a theme piece.
    /// </summary>
    public bool PictureExists(string url)
    {
        if (
            Exists(RefKind.Image, url)
            || Exists(RefKind.Component, url)
            || LayoutById(url[5..]) != null
        )
            return true;
        int slash = url.IndexOf('/', 5);
        if (slash < 0)
            return false;
        // For the theme package this answer is final; window frames are not tried after it.
        if (url[5..slash] == UiContent.ThemePackage)
            return ThemePieces.Make(url[(slash + 1)..]) != null;
        return ComponentExists(url);
    }

    /// <summary>Whether "Package/Name" (or its address) names a component: a layout, or a window's frame component.</summary>
    public bool ComponentExists(string url)
    {
        if (Layout(url) != null)
            return true;
        if (url.StartsWith("ui://", StringComparison.Ordinal))
            url = url[5..];
        int slash = url.IndexOf('/');
        if (slash < 0)
            return false;
        string package = url[..slash];
        string name = url[(slash + 1)..];
        // A window's layout brings the two frame components it is shown in.
        foreach (var layout in Layouts)
            if (
                layout.Package == package
                && (string?)layout.Root.Attribute("frame") is { Length: > 0 } frame
                && UIPackage.FrameNames(layout.Component, frame) is var (main, adapter)
                && (name == main || name == adapter)
            )
                return true;
        return false;
    }

    /// <summary>Whether a reference finds its target; see <see cref="RefKind"/> for how targets are written.</summary>
    public bool Exists(RefKind kind, string target)
    {
        // Each kind needs its exact number of parts: "hero/run" for a clip, "hero/run/hit" for an
        // event, four for a page or hook. Any other count is simply not found, as is a kind the
        // switch doesn't list.
        string[] parts = target.Split('/');
        return kind switch
        {
            RefKind.Row => RowExists(target),
            RefKind.Class => classes.Contains(target),
            RefKind.Image => Images.Contains(target),
            RefKind.Sound => Sounds.Contains(target),
            RefKind.Skeleton => Skeletons.ContainsKey(target),
            RefKind.Clip => parts.Length == 2
                && Skeletons.TryGetValue(parts[0], out var s)
                && s.Clips.ContainsKey(parts[1]),
            RefKind.Event => parts.Length == 3
                && Skeletons.TryGetValue(parts[0], out var k)
                && k.Clips.TryGetValue(parts[1], out var events)
                && events.Contains(parts[2]),
            RefKind.Bone => parts.Length == 2
                && Skeletons.TryGetValue(parts[0], out var b)
                && b.Bones.Contains(parts[1]),
            RefKind.Component => Layout(target) != null,
            RefKind.Page => parts.Length == 4
                && LayoutQuery.HasPage(Layout(parts[0] + "/" + parts[1]), parts[2], parts[3]),
            RefKind.Hook => parts.Length == 4
                && LayoutQuery.HasHook(Layout(parts[0] + "/" + parts[1]), parts[2], parts[3]),
            _ => false,
        };
    }

    /// <summary>
    /// Whether what holds the target exists (the skeleton of a clip or bone, the clip of an event, the component of a
    /// page or hook); when it does not, only the reference to the holder is a fault.
    /// </summary>
    public bool HolderExists(RefKind kind, string target)
    {
        // Split gives at least one part even for empty text, so the first part can be read without
        // a length check. Kinds without a holder answer true, which leaves the fault with the
        // reference itself.
        string[] parts = target.Split('/');
        return kind switch
        {
            RefKind.Clip or RefKind.Bone => Exists(RefKind.Skeleton, parts[0]),
            RefKind.Event => parts.Length == 3 && Exists(RefKind.Clip, parts[0] + "/" + parts[1]),
            RefKind.Page or RefKind.Hook => parts.Length == 4
                && Exists(RefKind.Component, parts[0] + "/" + parts[1]),
            _ => true,
        };
    }

    /// <summary>
    /// The target is "module:key", split at the first colon, so the key may contain further colons:
    /// "foe:a:b" looks for "a:b" in the table "foe". A missing colon or an unknown module counts as
    /// not found.
    /// </summary>
    bool RowExists(string target)
    {
        int colon = target.IndexOf(':');
        if (colon < 0 || Table(target[..colon]) is not { } table)
            return false;
        return TableRows.Find(table, target[(colon + 1)..]) != null;
    }
}
