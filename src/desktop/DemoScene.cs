/*
 * Shows pointer, key and focus events on a fixed canvas and is its own sound source. The On...
 * methods record events in fields, Frame adds up the time, and Draw paints from both. A pointer
 * press also sets toneSamplesLeft, which Mix counts down as it fills sound buffers. OnQuit writes
 * the totals into the data folder of the host given to Start.
 */
using System;
using System.IO;
using SkiaSharp;
using Zenthra.Engine.Hosting;

namespace Zenthra.Desktop;

/// <summary>A plain scene that shows what the window hears: a mark where the finger lands, a band per attack key.</summary>
/// <remarks>Opened with --demo, to try a machine's window, input and sound without the game.</remarks>
internal sealed class DemoScene : IHostedApp, IAudioSource
{
    public const string QuitFileName = "demo-quit.txt";

    public static readonly SKColor Paper = new(0xf7, 0xed, 0xd3);
    public static readonly SKColor Vermilion = new(0xd8, 0x43, 0x2f);
    public static readonly SKColor Jade = new(0x4c, 0xc3, 0x9a);
    public static readonly SKColor Indigo = new(0x2f, 0x6f, 0x8f);
    public static readonly SKColor Gold = new(0xe9, 0xb2, 0x3c);

    public const float MarkRadius = 120f;
    public const float BandHeight = 300f;

    // A short tone on each touch, so the sound path can be heard working.
    private const float ToneHertz = 440f;
    private const float ToneSeconds = 0.15f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private HostContext? host;
    private SKPoint? mark;
    private int leftPresses;
    private int rightPresses;
    private int backPresses;
    private int focusLosses;
    private string typed = "";
    private double seconds;
    /// <summary>
    /// Written by OnPointer and Mix, and volatile so that each sees the other's latest value if
    /// they run on different threads. It counts frames, one step for a left and right pair.
    /// </summary>
    private volatile int toneSamplesLeft;
    /// <summary>
    /// Carries on from one tone to the next, so the sine continues across buffers without a jump.
    /// </summary>
    private int tonePhase;

    public IAudioSource? Audio => this;

    public void Start(HostContext host) => this.host = host;

    public void Frame(double realSeconds) => seconds += realSeconds;

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(Paper);
        paint.Color = Gold;
        // The remainder keeps the angle below 360: at 2.5 seconds, 0.5 * 180 gives 90 degrees.
        float sweep = (float)(seconds % 2.0 * 180.0);
        canvas.DrawArc(SKRect.Create(650, 1234, 200, 200), sweep, 90, true, paint);
        if (leftPresses > 0)
            Band(canvas, Indigo, 0);
        if (rightPresses > 0)
            Band(canvas, Jade, DesignCanvas.Height - BandHeight);
        if (mark is { } at)
        {
            paint.Color = Vermilion;
            canvas.DrawCircle(at, MarkRadius, paint);
        }
    }

    public void OnPointer(in PointerEvent e)
    {
        // Moves count as well as presses, so a pointer that only passes over also makes the note
        // say touched=True.
        if (e.Phase is PointerPhase.Down or PointerPhase.Move)
            mark = e.Position;
        // At 48000 samples a second this is 7200 frames; another press during a tone starts the
        // count again.
        if (e.Phase == PointerPhase.Down)
            toneSamplesLeft = (int)(ToneSeconds * AudioFormat.SampleRate);
    }

    /// <summary>
    /// Puts the mark 50 units up per positive notch: 3 notches at y 1000 place it at y 850.
    /// </summary>
    public void OnWheel(in WheelEvent e) =>
        mark = new SKPoint(e.Position.X, e.Position.Y - e.Notches * 50f);

    public void OnKey(in KeyEvent e)
    {
        if (!e.Down || e.Repeat)
            return;
        switch (e.Key)
        {
            case HostKey.AttackLeft:
                leftPresses++;
                break;
            case HostKey.AttackRight:
                rightPresses++;
                break;
            case HostKey.Back:
                backPresses++;
                break;
        }
    }

    public void OnText(in TextEvent e)
    {
        // Text still being composed may change, so only finished text is added.
        if (!e.Composing)
            typed += e.Text;
    }

    public void OnFocusChanged(bool focused)
    {
        if (!focused)
            focusLosses++;
    }

    /// <summary>Leaves a note of what it saw in the data folder, the way the game flushes its saves.</summary>
    public void OnQuit()
    {
        // Without Start there is no data folder to write to.
        if (host is null)
            return;
        string summary = FormattableString.Invariant(
            $"left={leftPresses} right={rightPresses} back={backPresses} touched={mark.HasValue} focuslost={focusLosses} typed={typed}\n"
        );
        File.WriteAllText(Path.Combine(host.DataFolder, QuitFileName), summary);
    }

    public void Mix(Span<float> interleaved)
    {
        int left = toneSamplesLeft;
        // Stops at the end of the buffer or of the tone, whichever comes first, and leaves the
        // samples after the tone as they came. The check on i + 1 keeps the second write inside an
        // odd-sized buffer.
        for (int i = 0; i + 1 < interleaved.Length && left > 0; i += AudioFormat.Channels, left--)
        {
            float sample =
                0.2f * MathF.Sin(2f * MathF.PI * ToneHertz * tonePhase++ / AudioFormat.SampleRate);
            interleaved[i] = sample;
            interleaved[i + 1] = sample;
        }
        toneSamplesLeft = left;
    }

    private void Band(SKCanvas canvas, SKColor color, float top)
    {
        paint.Color = color;
        canvas.DrawRect(0, top, DesignCanvas.Width, BandHeight, paint);
    }
}
