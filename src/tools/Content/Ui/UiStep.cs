using System.Collections.Generic;
using System.IO;
using System.Xml;
using System.Xml.Linq;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Content.Ui;

/// <summary>
/// ui/&lt;Package&gt;/*.xml, one component a file, are read by the UI toolkit itself and copied to ui/&lt;Package&gt;/,
/// the folder it loads a package from. A malformed layout stops the build with its line.
/// </summary>
public sealed class UiStep : IContentStep
{
    public const string Folder = "ui";

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        foreach (var folder in context.Folders(Folder))
        {
            string package = Path.GetFileName(folder);
            var files = context.Files(Path.Combine(Folder, package), "*.xml");
            if (files.Count == 0)
                continue;
            yield return new BuildUnit("ui/" + package, [.. files], output =>
                Build(context, package, files, output)
            );
        }
    }

    static void Build(
        ContentContext context,
        string package,
        IReadOnlyList<string> files,
        OutputWriter output
    )
    {
        var sources = new List<(string, string)>();
        foreach (var path in files)
        {
            Load(path, context.Display(path));
            sources.Add((context.Display(path), File.ReadAllText(path)));
        }
        // The toolkit's reader is the judge of the format; the package is dropped again at once.
        UIPackage.RemovePackage(package);
        try
        {
            UIPackage.AddPackage(package, sources);
        }
        catch (UILayoutException e)
        {
            throw new ContentError(e.File, e.Line, e.Cause);
        }
        finally
        {
            UIPackage.RemovePackage(package);
        }
        foreach (var path in files)
            output.Write($"{Folder}/{package}/{Path.GetFileName(path)}", File.ReadAllBytes(path));
    }

    /// <summary>Reads a layout with line information kept, or stops with the line of the fault.</summary>
    public static XDocument Load(string path, string file)
    {
        try
        {
            var document = XDocument.Load(path, LoadOptions.SetLineInfo);
            if (document.Root == null)
                throw new ContentError(file, 1, "the layout is empty");
            return document;
        }
        catch (XmlException e)
        {
            throw new ContentError(file, e.LineNumber, "malformed layout: " + e.Message);
        }
    }
}
