using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>Something the engine draws inside a graph (a skeleton, particles), placed, ordered and faded with it.</summary>
public interface IUIDrawable
{
    /// <summary>Draws in the graph's local space at the graph's alpha.</summary>
    void Draw(SKCanvas canvas, float alpha);

    /// <summary>Called when the graph lets go of it.</summary>
    void Release();
}
