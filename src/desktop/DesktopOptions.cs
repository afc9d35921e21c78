/*
 * Turns the command line into a checked record of settings, or throws an ArgumentException whose
 * message is meant for the user. Parse walks the arguments once, and ValueOf moves its index past
 * each value it takes. Folders become absolute paths, and ParseServer and the invite link check
 * refuse bad text here, before a window opens. Options that were not given get their defaults.
 */
using System;
using System.IO;
using Zenthra.Protocol.Settings;
using Zenthra.Server;

namespace Zenthra.Desktop;

/// <summary>The desktop command line: where the saves live, which server to talk to.</summary>
public sealed record DesktopOptions(
    string DataFolder,
    string ContentFolder,
    Uri? ServerUrl,
    bool Demo,
    bool Help,
    string? InviteLink = null
)
{
    public const string Usage =
        "usage: Zenthra.Desktop [--data DIR] [--server URL] [--content DIR] [--link LINK] [--demo]\n"
        + "  --data DIR    the folder for saves and settings\n"
        + "  --content DIR the built content (found beside the program or in the repository's artifacts otherwise)\n"
        + "  --server URL  play against this server instead of the built-in one\n"
        + "  --link LINK   open a friend's invite link\n"
        + "  --demo        open the input test scene instead of the game";

    /// <summary>
    /// DoNotVerify returns the path even when the system folder does not exist yet; without it the
    /// result would be empty then.
    /// </summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zenthra2"
        );

    /// <exception cref="ArgumentException">An unknown option, a missing value, a content folder that is not there or a server address that is not http(s).</exception>
    public static DesktopOptions Parse(string[] args)
    {
        // A repeated option replaces the earlier value, so the last one wins.
        string dataFolder = DefaultDataFolder;
        string? contentFolder = null;
        Uri? server = null;
        bool demo = false;
        bool help = false;
        string? link = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data":
                    // Made absolute against the current directory, but not checked for existence,
                    // unlike the content folder.
                    dataFolder = Path.GetFullPath(ValueOf(args, ref i));
                    break;
                case "--content":
                    contentFolder = Path.GetFullPath(ValueOf(args, ref i));
                    // Without its content the game would open on an empty window.
                    if (!Directory.Exists(contentFolder))
                        throw new ArgumentException(
                            $"--content names no folder: '{contentFolder}'.\n{Usage}"
                        );
                    break;
                case "--server":
                    server = ParseServer(ValueOf(args, ref i));
                    break;
                case "--link":
                    link = ValueOf(args, ref i);
                    // The parse only tests the link; the record keeps the text as it was typed.
                    if (Zenthra.Systems.Friends.InviteLinks.parse(link) is null)
                        throw new ArgumentException($"'{link}' is not an invite link.\n{Usage}");
                    break;
                case "--demo":
                    demo = true;
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so a wrong option beside --help still throws.
                    help = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.\n{Usage}");
            }
        }
        // The default content folder is looked up only when --content was not given.
        return new DesktopOptions(
            dataFolder,
            contentFolder ?? DefaultContentFolder(),
            server,
            demo,
            help,
            link
        );
    }

    /// <summary>The content beside the program when it was published with it, else the repository's build of it.</summary>
    private static string DefaultContentFolder() => BuiltContent.Find() ?? BuiltContent.Beside;

    /// <summary>
    /// Moves i onto the value, so that the loop in Parse does not read it as an option. Anything
    /// starting with two dashes is refused as a value: "--data --demo" throws instead of naming a
    /// folder "--demo".
    /// </summary>
    private static string ValueOf(string[] args, ref int i)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"'{args[i]}' needs a value.\n{Usage}");
        return args[++i];
    }

    private static Uri ParseServer(string text)
    {
        if (
            !Uri.TryCreate(text, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
            throw new ArgumentException($"--server needs an http or https address, not '{text}'.");
        // A bare server address means its usual service path.
        return uri.AbsolutePath == "/" ? new Uri(uri, ServerHost.ApiPath) : uri;
    }
}
