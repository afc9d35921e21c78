using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>A finger touching, moving on or leaving the canvas, in design pixels (y down).</summary>
/// <param name="Finger">Tells simultaneous touches apart; the mouse is finger 0.</param>
public readonly record struct PointerEvent(PointerPhase Phase, int Finger, SKPoint Position);
