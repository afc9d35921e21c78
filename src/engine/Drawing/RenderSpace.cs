namespace Zenthra.Engine.Drawing;

/// <summary>Which camera a renderer is seen through.</summary>
public enum RenderSpace
{
    /// <summary>The battle camera; world units, y up.</summary>
    World,

    /// <summary>The UI camera; UI world units (a design pixel is 0.01), y up, origin at the canvas's top-left.</summary>
    UiWorld,

    /// <summary>Design pixels, y down, no camera: the UI toolkit draws here.</summary>
    Screen,
}
