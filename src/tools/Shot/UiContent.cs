using System.Collections.Generic;
using System.IO;
using System.Text.Json;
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
        if (
            Directory.Exists(Path.Combine(UIPackage.ContentFolder, ThemePackage))
            && UIPackage.GetByName(ThemePackage) == null
        )
            UIPackage.AddPackage(ThemePackage);
    }
}
