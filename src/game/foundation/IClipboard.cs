namespace Zenthra.Foundation;

/// <summary>The system clipboard as the host provides it.</summary>
public interface IClipboard
{
    string? Text { get; set; }
}
