using Zenthra.Engine.Drawing;
using Zenthra.Engine.Particles;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Foundation.Render;

/// <summary>Opacity and visibility of renderers.</summary>
public static class RendererSetter
{
    /// <summary>
    /// Sprites take the alpha into their colour; particles, meshes and skeletons keep theirs; any other renderer (a
    /// label's text, for one) takes it into the colour it draws with.
    /// </summary>
    public static void setOpacity(Renderer renderer, float a)
    {
        switch (renderer)
        {
            case ParticleSystemRenderer:
            case MeshRenderer:
            case SkeletonRenderer:
                return;
            default:
                renderer.Color = renderer.Color.WithAlpha(a);
                return;
        }
    }

    public static void setVisible(Renderer renderer, bool visible) => renderer.Enabled = visible;
}
