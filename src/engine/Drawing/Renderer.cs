using SkiaSharp;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Something drawn in the global order: sorting layer, then sorting order, then the one with lower world y in front.
/// Subclasses draw with Skia in their own space (<see cref="Draw"/> gets the canvas already set to the camera).
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.DefaultName;
    internal int LayerIndex;
    internal int LayerVersion = -1;
    internal long Sequence;
    internal bool Listed;

    // Still held by the list: a renderer disabled and enabled again before the next draw keeps its one entry.
    internal bool InList;

    /// <summary>The sorting layer's name; "0" and unknown names mean "Default".</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            LayerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    public RenderSpace Space { get; set; } = RenderSpace.World;

    /// <summary>Multiplies what is drawn; its alpha is the renderer's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity from outside (a cascading parent), multiplied with <see cref="Color"/>'s alpha.</summary>
    public float Opacity { get; set; } = 1f;

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// False hides the renderer while its component keeps ticking (a hidden skeleton still plays and fires events).
    /// Disabling the component stops both.
    /// </summary>
    public bool Visible { get; set; } = true;

    /// <summary>The y used for the "lower in front" rule; the world position's by default.</summary>
    public virtual float SortY => Transform.Position.Y;

    /// <summary>Draws in the transform's own space: the canvas already maps the renderer's space to the window.</summary>
    /// <summary>The look the game gives this renderer (its material), or none; the engine only keeps it.</summary>
    public object? Material { get; set; }

    public abstract void Draw(SKCanvas canvas, DrawContext context);

    protected internal override Component CloneComponent()
    {
        var copy = (Renderer)base.CloneComponent();
        copy.Listed = false;
        copy.InList = false;
        copy.LayerVersion = -1;
        copy.Sequence = 0;
        return copy;
    }

    protected internal override void OnEnable() => GameObject.Runtime.Renderers.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Renderers.Remove(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Renderers.Remove(this);
}
