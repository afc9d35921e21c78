using System.IO;
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Shot;

/// <summary>Points the UI toolkit at the built content and loads the shared theme.</summary>
public static class UiContent
{
    public const string ThemePackage = "Theme";

    public static string Folder(string contentOut) => Path.Combine(contentOut, "ui");

    public static void Use(string contentOut)
    {
        UIPackage.ContentFolder = Folder(contentOut);
        if (
            Directory.Exists(Path.Combine(UIPackage.ContentFolder, ThemePackage))
            && UIPackage.GetByName(ThemePackage) == null
        )
            UIPackage.AddPackage(ThemePackage);
    }
}
