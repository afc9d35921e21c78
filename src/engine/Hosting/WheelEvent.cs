using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>A scroll over a point of the canvas.</summary>
/// <param name="Position">In design pixels (y down).</param>
/// <param name="Notches">Wheel steps, positive when the wheel turns away from the player (towards the top of a list).</param>
public readonly record struct WheelEvent(SKPoint Position, float Notches);
