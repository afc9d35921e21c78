using System;
using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>
/// A theme picture drawn in code at any size: panels, frames, buttons, bars, icons. A piece looks the same for the
/// same rectangle and state, so its drawing is recorded once and played back on later frames; a few recent
/// rectangles are kept (a bar that grows records again).
/// </summary>
public sealed class ThemePiece : UIPicture
{
    private const int KeptRecordings = 8;

    private readonly Action<SKCanvas, SKRect, UIPictureState> draw;
    private readonly SKSize natural;
    private readonly List<Recording> recordings = new();

    public ThemePiece(SKSize natural, Action<SKCanvas, SKRect, UIPictureState> draw)
    {
        this.natural = natural;
        this.draw = draw;
    }

    public override SKSize NaturalSize => natural;

    public override void Draw(
        SKCanvas canvas,
        SKRect rect,
        float alpha,
        bool grayed,
        UIPictureState state
    )
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        bool layered = alpha < 1f || grayed;
        if (layered)
        {
            UIPaint.SaveLayer(canvas, UIPaint.SharedLayer(alpha, grayed));
        }
        Recording recording = RecordingFor(rect, state);
        canvas.DrawPicture(recording.Picture);
        // The played-back drawing counts as what it draws.
        DrawTally.Images += recording.Images;
        DrawTally.Texts += recording.Texts;
        DrawTally.Shapes += recording.Shapes;
        if (layered)
            UIPaint.RestoreLayer(canvas);
    }

    private Recording RecordingFor(SKRect rect, UIPictureState state)
    {
        lock (recordings)
        {
            for (int i = 0; i < recordings.Count; i++)
            {
                Recording kept = recordings[i];
                if (kept.Rect == rect && kept.State == state)
                    return kept;
            }
            (long images, long texts, long shapes) = (
                DrawTally.Images,
                DrawTally.Texts,
                DrawTally.Shapes
            );
            using var recorder = new SKPictureRecorder();
            // Shadows and strokes reach past the rectangle; the bounds only decide what is skipped as off-screen.
            float reach = Math.Max(rect.Width, rect.Height) + 64f;
            SKCanvas into = recorder.BeginRecording(SKRect.Inflate(rect, reach, reach));
            draw(into, rect, state);
            var made = new Recording(
                rect,
                state,
                recorder.EndRecording(),
                DrawTally.Images - images,
                DrawTally.Texts - texts,
                DrawTally.Shapes - shapes
            );
            (DrawTally.Images, DrawTally.Texts, DrawTally.Shapes) = (images, texts, shapes);
            if (recordings.Count >= KeptRecordings)
            {
                recordings[0].Picture.Dispose();
                recordings.RemoveAt(0);
            }
            recordings.Add(made);
            return made;
        }
    }

    private sealed record Recording(
        SKRect Rect,
        UIPictureState State,
        SKPicture Picture,
        long Images,
        long Texts,
        long Shapes
    );
}
