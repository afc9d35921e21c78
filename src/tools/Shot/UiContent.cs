using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Tools.Content.Text;

namespace Zenthra.Tools.Shot;

/// <summary>Points the UI toolkit at the built content and loads the shared theme.</summary>
public static class UiContent
{
    public const string ThemePackage = "Theme";

    /// <summary>The language shots and scripts show unless told otherwise: the game's fallback.</summary>
    public const string DefaultLanguage = "zh_Hant";

    public static string Folder(string contentOut) => Path.Combine(contentOut, "ui");

    /// <summary>Shows layouts in a language, as the player would see them, from the built string table.</summary>
    /// <exception cref="ShotException">The language has no built string table.</exception>
    public static void UseLanguage(string contentOut, string language)
    {
        string path = Path.Combine(contentOut, TextStep.Folder, $"Localizable-{language}.json");
        if (!File.Exists(path))
            throw new ShotException($"there is no string table for \"{language}\" ({path})");
        UIStrings.SetSource(
            JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
        );
    }

    public static void Use(string contentOut)
    {
        UIPackage.ContentFolder = Folder(contentOut);
        // In the game the image store finds a picture of a package nobody loaded; a shot reads the built file.
        UIPackage.PictureResolver ??= BuiltPicture;
        if (
            Directory.Exists(Path.Combine(UIPackage.ContentFolder, ThemePackage))
            && UIPackage.GetByName(ThemePackage) == null
        )
            UIPackage.AddPackage(ThemePackage);
    }

    static readonly Dictionary<string, UIPicture?> Built = new();

    /// <summary>"ui://Package/Name" as the built PNG of that package's folder; null when there is none.</summary>
    static UIPicture? BuiltPicture(string url)
    {
        if (Built.TryGetValue(url, out UIPicture? known))
            return known;
        UIPicture? picture = null;
        string rest = url.StartsWith("ui://", System.StringComparison.Ordinal) ? url[5..] : url;
        int slash = rest.IndexOf('/');
        if (slash > 0 && UIPackage.ContentFolder is { } folder)
        {
            string path = Path.Combine(folder, rest[..slash], rest[(slash + 1)..] + ".png");
            if (File.Exists(path) && SKImage.FromEncodedData(path) is { } image)
                picture = new BitmapPicture(image);
        }
        Built[url] = picture;
        return picture;
    }
}
