using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Cache;

namespace Zenthra.Scene.Nodes;

/// <summary>A node that shows one frame of the image store by name; naming another frame loads it.</summary>
public abstract class CCFrameNode : CCNode
{
    private string? _bundleName;
    private string? _frameName;

    // The plain picture this node holds one reference of in the counted texture cache, if any.
    private string? _heldTexture;

    public string? bundleName
    {
        get => _bundleName;
        set => _bundleName = value;
    }

    public string? frameName
    {
        get => _frameName;
        set
        {
            if (_frameName == value)
                return;
            _frameName = value;
            updateTexture();
        }
    }

    /// <summary>Loads the named frame and sizes the node to it.</summary>
    public abstract void updateTexture();

    /// <summary>
    /// Forgets the frame without loading anything, so that the next name given loads again, and gives back the
    /// plain picture it held.
    /// </summary>
    protected void forgetFrame()
    {
        _frameName = null;
        releasePlainTexture();
    }

    /// <summary>
    /// A plain picture from the counted texture cache. The node holds one reference whatever number of times it
    /// loads (every change of anchor reloads): the new one is taken before the old is given back, so reloading the
    /// same picture never lets it go in between.
    /// </summary>
    protected SKImage? holdPlainTexture(string name)
    {
        SKImage? texture = CacheManager.AddTexture(name, bundleName);
        releasePlainTexture();
        _heldTexture = name;
        return texture;
    }

    /// <summary>Gives back the plain picture's reference, when the node holds one (a package picture holds none).</summary>
    protected void releasePlainTexture()
    {
        if (_heldTexture is not { } held)
            return;
        _heldTexture = null;
        CacheManager.RemoveTexture(held);
    }

    /// <summary>A node from the named pool template showing the frame, at scale 1, unturned and untinted.</summary>
    protected static T? fromTemplate<T>(string? frameName, string? bundleName, string name)
        where T : CCFrameNode
    {
        T? node = GameObjectCreate.createByPrefab<T>(name);
        if (node == null)
            return null;
        node.bundleName = bundleName;
        node.frameName = frameName;
        node.scale = 1f;
        node.rotation = 0f;
        node.color = Color.White;
        return node;
    }
}
