using Zenthra.Engine.Drawing;

namespace Zenthra.Scene.Nodes;

/// <summary>Title hashing and sorting-layer names shared by every node kind.</summary>
public static class NodeName
{
    /// <summary>FNV-1a over the UTF-16 code units; 0 for none.</summary>
    public static int hash(string? text)
    {
        if (text == null)
            return 0;
        uint h = 2166136261;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    /// <summary>A node's layer "0" (never set) is the default sorting layer.</summary>
    public static string sortingLayer(string zLayer) =>
        zLayer == "0" || zLayer.Length == 0 ? SortingLayers.DefaultName : zLayer;
}
