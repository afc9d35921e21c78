using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Cuts renderers that ask for it (<see cref="Renderer.MaskInteraction"/>) to the opaque part of a sprite (alpha
/// above 0.01), but only renderers whose sorting layer and order lie in the mask's range, both ends included.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public string BackSortingLayer { get; set; } = SortingLayers.DefaultName;

    public int BackSortingOrder { get; set; } = int.MinValue;

    public string FrontSortingLayer { get; set; } = SortingLayers.DefaultName;

    public int FrontSortingOrder { get; set; } = int.MaxValue;

    public RenderSpace Space { get; set; } = RenderSpace.World;

    /// <summary>Sets both ends of the range on one layer.</summary>
    public void SetRange(string layer, int backOrder, int frontOrder)
    {
        BackSortingLayer = layer;
        FrontSortingLayer = layer;
        BackSortingOrder = backOrder;
        FrontSortingOrder = frontOrder;
    }

    internal bool Covers(SortingLayers layers, int layerIndex, int order)
    {
        int back = layers.IndexOf(BackSortingLayer);
        int front = layers.IndexOf(FrontSortingLayer);
        if (layerIndex < back || layerIndex > front)
            return false;
        if (layerIndex == back && order < BackSortingOrder)
            return false;
        return layerIndex != front || order <= FrontSortingOrder;
    }

    protected internal override void OnEnable() => GameObject.Runtime.Renderers.AddMask(this);

    protected internal override void OnDisable() => GameObject.Runtime.Renderers.RemoveMask(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Renderers.RemoveMask(this);
}
