using System.Text;

namespace Zenthra.Data.Handlers;

/// <summary>A loaded config file, as text and as raw bytes.</summary>
public sealed class ConfigAsset(byte[] bytes)
{
    private string? _text;

    public byte[] bytes { get; } = bytes;

    public string text => _text ??= new UTF8Encoding(false).GetString(bytes);
}
