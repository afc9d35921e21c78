namespace Zenthra.Shell.App;

/// <summary>The host's clipboard under the game's clipboard interface.</summary>
internal sealed class HostClipboard(Engine.Hosting.IClipboard host) : Foundation.IClipboard
{
    public string? Text
    {
        get => host.GetText();
        set => host.SetText(value ?? "");
    }
}
