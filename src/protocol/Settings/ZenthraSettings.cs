using System;
using System.IO;
using Microsoft.Extensions.Configuration;

namespace Zenthra.Protocol.Settings;

/// <summary>
/// The shared settings of game, server and tools: settings.json, then environment variables prefixed "ZENTHRA_"
/// ("ZENTHRA_Cipher__CommonKey" overrides "Cipher:CommonKey").
/// </summary>
public sealed class ZenthraSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "ZENTHRA_";

    /// <summary>An environment variable naming the settings file to use in place of the search.</summary>
    public const string PathVariable = "ZENTHRA_SETTINGS";

    private static readonly Lazy<ZenthraSettings> current = new(() => Load());

    private readonly IConfiguration configuration;

    private ZenthraSettings(IConfiguration configuration, string? sourcePath)
    {
        this.configuration = configuration;
        SourcePath = sourcePath;
    }

    /// <summary>The settings of this process, read on first use.</summary>
    public static ZenthraSettings Current => current.Value;

    /// <summary>The file the settings came from, or null when only the environment supplied them.</summary>
    public string? SourcePath { get; }

    /// <summary>The 16-character key of stored tables of the common kind and of encrypted JSON tables.</summary>
    public string CommonKey => Require("Cipher:CommonKey");

    /// <summary>The 160-character text mixed into the per-user key.</summary>
    public string MixingText => Require("Cipher:MixingText");

    /// <summary>Reads the settings from a file (or the usual search when null) and the environment.</summary>
    public static ZenthraSettings Load(string? path = null)
    {
        path ??= Environment.GetEnvironmentVariable(PathVariable) ?? Find();
        ConfigurationBuilder builder = new();
        if (path != null)
            builder.AddJsonFile(Path.GetFullPath(path), optional: false, reloadOnChange: false);
        builder.AddEnvironmentVariables(EnvironmentPrefix);
        return new ZenthraSettings(builder.Build(), path);
    }

    /// <summary>A setting by its path ("Links:CdnUrl"), or null when absent.</summary>
    public string? Get(string key) => configuration[key];

    /// <summary>A setting that must be present.</summary>
    public string Require(string key)
    {
        string? value = configuration[key];
        if (string.IsNullOrEmpty(value))
            throw new InvalidOperationException(
                $"The setting \"{key}\" is missing: add it to {FileName} or set {EnvironmentPrefix}{key.Replace(":", "__")}."
            );
        return value;
    }

    // Beside the program first, then up from it and from the working folder: a build output finds the repository's file.
    private static string? Find()
    {
        foreach (
            string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() }
        )
        {
            for (DirectoryInfo? dir = new(start); dir != null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, FileName);
                if (File.Exists(candidate))
                    return candidate;
            }
        }
        return null;
    }
}
