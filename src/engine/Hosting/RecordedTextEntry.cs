using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>Text entry with no system behind it: remembers whether a field asked for it, and where.</summary>
public sealed class RecordedTextEntry : ITextEntry
{
    public bool IsActive { get; private set; }

    public SKRect FieldArea { get; private set; }

    public void Start(SKRect fieldArea)
    {
        IsActive = true;
        FieldArea = fieldArea;
    }

    public void Stop() => IsActive = false;
}
