/*
 * Draws a test picture that answers pointer and keys, counts what arrives, and writes the totals
 * to a note on quitting. OnEnable registers the board as an input handler and OnDisable takes it
 * off again. In between, HandleInput changes the mark, the counters and the typed text, Update
 * advances the seconds, and Draw reads that state to paint the frame. OnQuit writes the same state
 * to DataFolder, which must be set before then.
 */
using System;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Input;

namespace Zenthra.Desktop.Demo;

/// <summary>Paper with a mark where the finger lands and a band per attack key; on quit it notes what it saw.</summary>
internal sealed class DemoBoard : Renderer, IInputHandler
{
    public const string QuitNoteName = "demo-quit.txt";
    public const float MarkRadius = 120f;
    public const float BandHeight = 300f;

    public static readonly SKColor Paper = new(0xf7, 0xed, 0xd3);
    public static readonly SKColor Vermilion = new(0xd8, 0x43, 0x2f);
    public static readonly SKColor Jade = new(0x4c, 0xc3, 0x9a);
    public static readonly SKColor Indigo = new(0x2f, 0x6f, 0x8f);
    public static readonly SKColor Gold = new(0xe9, 0xb2, 0x3c);

    /// <summary>
    /// Null until the first pointer press or move, and never cleared afterwards, so the circle
    /// stays after release and the quit note then says touched=True.
    /// </summary>
    private Vector2? mark;
    private int leftPresses;
    private int rightPresses;
    private int backPresses;
    private int focusLosses;
    private string typed = "";
    private float seconds;

    public string DataFolder { get; set; } = "";

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        Screen screen = EngineRuntime.Current.Screen;
        context.SetLocal(canvas, Matrix3x2.Identity);
        SKPaint paint = context.Paint;
        // The paint comes from the context, so style and colour are set here rather than assumed
        // from earlier use.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Paper;
        canvas.DrawRect(0, 0, screen.DesignWidth, screen.DesignHeight, paint);
        // A turning arc, to see at a glance that frames keep coming.
        paint.Color = Gold;
        // The quarter arc sits in a 200 by 200 box around the centre and turns once in two
        // seconds: at 3 seconds, 540 % 360 starts it at 180 degrees.
        float centreX = screen.DesignWidth / 2f;
        float centreY = screen.DesignHeight / 2f;
        canvas.DrawArc(
            SKRect.Create(centreX - 100, centreY - 100, 200, 200),
            seconds * 180f % 360f,
            90,
            true,
            paint
        );
        // A count never goes down, so a band stays from its first key press on.
        if (leftPresses > 0)
            Band(canvas, paint, Indigo, 0, screen.DesignWidth);
        if (rightPresses > 0)
            Band(canvas, paint, Jade, screen.DesignHeight - BandHeight, screen.DesignWidth);
        // Drawn last so that the mark lies over the arc and the bands.
        if (mark is { } at)
        {
            paint.Color = Vermilion;
            canvas.DrawCircle(at.X, at.Y, MarkRadius, paint);
        }
    }

    public bool HandleInput(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                mark = e.Position;
                EngineRuntime.Current.Audio.PlayEffect(DemoTone.Name);
                return true;
            case InputEventKind.PointerMove:
                mark = e.Position;
                return true;
            // A held key's repeats miss this case and fall to the default, so one long press
            // counts once.
            case InputEventKind.KeyDown when !e.Repeat:
                return CountKey(e.Key);
            case InputEventKind.Text:
                typed += e.Text;
                return true;
            default:
                return false;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Space = RenderSpace.Screen;
        EngineRuntime.Current.Input.AddHandler(this);
    }

    protected override void OnDisable()
    {
        EngineRuntime.Current.Input.RemoveHandler(this);
        base.OnDisable();
    }

    /// <summary>
    /// Unscaled time keeps the arc turning whatever the game's time scale is.
    /// </summary>
    protected override void Update() => seconds += EngineRuntime.Current.Clock.UnscaledDeltaTime;

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            focusLosses++;
    }

    // The demo's "save": what it saw, written when the window closes.
    protected override void OnQuit() =>
        File.WriteAllText(
            Path.Combine(DataFolder, QuitNoteName),
            FormattableString.Invariant(
                $"left={leftPresses} right={rightPresses} back={backPresses} touched={mark.HasValue} focuslost={focusLosses} typed={typed}\n"
            )
        );

    /// <summary>
    /// Returns true only for a key it counted, and HandleInput passes that on as its own answer.
    /// </summary>
    private bool CountKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.A:
                leftPresses++;
                return true;
            case Key.Right or Key.D:
                rightPresses++;
                return true;
            case Key.Escape:
                backPresses++;
                return true;
            default:
                return false;
        }
    }

    private static void Band(SKCanvas canvas, SKPaint paint, SKColor colour, float top, float width)
    {
        paint.Color = colour;
        canvas.DrawRect(0, top, width, BandHeight, paint);
    }
}
