namespace Zenthra.Engine.Hosting;

/// <summary>The device services a host offers the game.</summary>
public sealed record PlatformServices(
    IClipboard Clipboard,
    ILocaleSource Locale,
    ILinkOpener Links,
    ITextEntry TextEntry,
    IHaptics Haptics
);
