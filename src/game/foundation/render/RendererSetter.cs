using Zenthra.Engine.Drawing;

namespace Zenthra.Foundation.Render;

/// <summary>Opacity and visibility of renderers.</summary>
public static class RendererSetter
{
    /// <summary>Sprites take the alpha; other kinds (skeletons, meshes, particles) keep theirs.</summary>
    public static void setOpacity(Renderer renderer, float a)
    {
        if (renderer.GetType() == typeof(SpriteRenderer))
            renderer.Color = renderer.Color.WithAlpha(a);
    }

    public static void setVisible(Renderer renderer, bool visible) => renderer.Enabled = visible;
}
