using System.Collections.Generic;
using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Zenthra.Tools.Content.Ui;

/// <summary>
/// ui/&lt;Package&gt;/*.xml, one component a file, are checked and copied to ui/&lt;Package&gt;/, the folder the UI
/// toolkit loads a package from. A malformed layout stops the build with its line.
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
            {
                foreach (var path in files)
                {
                    Load(path, context.Display(path));
                    output.Write(
                        $"{Folder}/{package}/{Path.GetFileName(path)}",
                        File.ReadAllBytes(path)
                    );
                }
            });
        }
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
