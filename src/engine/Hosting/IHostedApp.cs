using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>What a host drives: one game, fed with time, input and device services, drawn on request.</summary>
/// <remarks>
/// Every call comes from the host's main thread except <see cref="IAudioSource.Mix"/>, which the sound device calls
/// from its own thread.
/// </remarks>
public interface IHostedApp
{
    /// <summary>Called once before the first frame; the context lives as long as the host.</summary>
    void Start(HostContext host);

    /// <summary>Runs one display frame; <paramref name="realSeconds"/> is the real time since the last one.</summary>
    void Frame(double realSeconds);

    /// <summary>Draws the whole design canvas (<see cref="DesignCanvas"/>, y down) onto <paramref name="canvas"/>.</summary>
    void Draw(SKCanvas canvas);

    void OnPointer(in PointerEvent e);

    void OnWheel(in WheelEvent e);

    void OnKey(in KeyEvent e);

    void OnText(in TextEvent e);

    /// <summary>The window gained or lost the player's attention.</summary>
    void OnFocusChanged(bool focused);

    /// <summary>The host is about to end the process: everything worth keeping must be on disk when this returns.</summary>
    void OnQuit();

    /// <summary>The mixer the sound device pulls from, or null for a silent game.</summary>
    IAudioSource? Audio { get; }
}
