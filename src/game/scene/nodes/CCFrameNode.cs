using System.Numerics;
using Zenthra.Engine;
using Zenthra.Foundation.Objects;

namespace Zenthra.Scene.Nodes;

/// <summary>A node that shows one frame of the image store by name; naming another frame loads it.</summary>
public abstract class CCFrameNode : CCNode
{
    private string? _bundleName;
    private string? _frameName;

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

    /// <summary>Forgets the frame without loading anything, so that the next name given loads again.</summary>
    protected void forgetFrame() => _frameName = null;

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
