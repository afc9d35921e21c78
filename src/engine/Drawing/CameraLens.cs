using System.Numerics;

namespace Zenthra.Engine.Drawing;

/// <summary>A camera setting: half the visible height in units, and an offset from the followed point.</summary>
public readonly record struct CameraLens(float OrthographicSize, Vector2 Offset);
