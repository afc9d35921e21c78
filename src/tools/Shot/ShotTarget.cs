/*
 * Resolves a name by trying each kind in a fixed order: existing folder, component, package,
 * skeleton. Draw first sets up the content folder and language, which the later steps rely on.
 * Single components and skeletons are passed on to UiShot and SkeletonSheet, while packages and
 * folders are gathered here onto a ContactSheet.
 */
using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Tools.Content.Art;

namespace Zenthra.Tools.Shot;

/// <summary>
/// Turns a shot name into a picture: "Package/Component", a whole package (every component on a sheet), an image
/// folder (every picture on a sheet), or a skeleton's clips (a sheet of poses).
/// </summary>
public static class ShotTarget
{
    public static SKImage Draw(string name, string contentOut, string? language = null)
    {
        UiContent.Use(contentOut);
        // The string source is static, so without a language it is reset; otherwise a table from
        // an earlier call would stay in force.
        if (language != null)
            UiContent.UseLanguage(contentOut, language);
        else
            UIStrings.SetSource(null);
        if (Directory.Exists(name))
            return ImageFolder(name);
        // Only the first slash splits: "A/B/C" is component "B/C" of package "A". A name that
        // starts with a slash and is no folder matches nothing below and throws.
        int slash = name.IndexOf('/');
        if (slash > 0 && LoadPackage(name[..slash]) != null)
            return UiShot.Draw(name[..slash], name[(slash + 1)..]);
        if (slash < 0 && LoadPackage(name) is { } package)
            return Package(package);
        if (slash < 0 && File.Exists(Path.Combine(contentOut, "skeletons", name + ".json")))
            return SkeletonSheet.Draw(name, contentOut);
        throw new ShotException(
            $"\"{name}\" is no component (Package/Component), package, image folder or skeleton in {contentOut}"
        );
    }

    /// <summary>
    /// Reuses a package that is already loaded; a null result lets Draw go on to the next kind.
    /// </summary>
    static UIPackage? LoadPackage(string name) =>
        UIPackage.GetByName(name) ?? UIPackage.AddPackage(name);

    static SKImage Package(UIPackage package)
    {
        var names = new List<string>(package.Components.Keys);
        // Ordinal order keeps the sheet's layout the same from run to run.
        names.Sort(StringComparer.Ordinal);
        var sheet = new ContactSheet { CellSize = 500, Columns = 4 };
        foreach (var component in names)
            sheet.Add(component, UiShot.Draw(package.Name, component));
        if (sheet.Count == 0)
            throw new ShotException($"the package {package.Name} has no components");
        return sheet.Draw();
    }

    static SKImage ImageFolder(string folder)
    {
        var files = new List<string>(Directory.GetFiles(folder));
        files.Sort(StringComparer.Ordinal);
        var sheet = new ContactSheet { CellSize = 240, Columns = 6 };
        // Subfolders are not entered. Other file types, and PNGs that do not decode, are skipped
        // without an error.
        foreach (var path in files)
        {
            string label = Path.GetFileNameWithoutExtension(path);
            if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
                sheet.Add(label, SKImage.FromEncodedData(ArtStep.Render(path, path)));
            else if (
                path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                && SKImage.FromEncodedData(path) is { } image
            )
                sheet.Add(label, image);
        }
        if (sheet.Count == 0)
            throw new ShotException($"{folder} holds no SVG or PNG images");
        return sheet.Draw();
    }
}
