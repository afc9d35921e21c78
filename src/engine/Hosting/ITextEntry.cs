using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>Turns the system's text entry (keyboard layouts, input methods) on and off for a text field.</summary>
public interface ITextEntry
{
    bool IsActive { get; }

    /// <summary>Starts text entry for a field; <paramref name="fieldArea"/> (design pixels) is where the input
    /// method places its candidate window. Calling it again moves the area.</summary>
    void Start(SKRect fieldArea);

    void Stop();
}
