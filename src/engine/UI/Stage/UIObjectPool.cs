using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>Built objects kept by address for reuse; a returned object keeps its state (no reset).</summary>
public sealed class UIObjectPool
{
    private readonly Dictionary<string, Stack<UIObject>> bins = new();

    /// <summary>A pooled object of this address, or a new one; null for an unknown address.</summary>
    public UIObject? Get(string url)
    {
        string key = UIPackage.NormalizeUrl(url);
        if (bins.TryGetValue(key, out Stack<UIObject>? bin))
        {
            while (bin.Count > 0)
            {
                UIObject o = bin.Pop();
                if (!o.IsDisposed)
                    return o;
            }
        }
        return UIPackage.CreateObjectFromUrl(url);
    }

    /// <summary>Takes the object off its parent and keeps it for its address.</summary>
    public void Return(UIObject obj)
    {
        if (obj.IsDisposed)
            return;
        obj.RemoveFromParent();
        string key = UIPackage.NormalizeUrl(obj.ResourceUrl);
        if (!bins.TryGetValue(key, out Stack<UIObject>? bin))
        {
            bin = new Stack<UIObject>();
            bins[key] = bin;
        }
        bin.Push(obj);
    }

    public int CountOf(string url) =>
        bins.TryGetValue(UIPackage.NormalizeUrl(url), out Stack<UIObject>? bin) ? bin.Count : 0;

    /// <summary>Frees everything kept.</summary>
    public void Clear()
    {
        foreach (Stack<UIObject> bin in bins.Values)
        {
            foreach (UIObject o in bin)
                o.Dispose();
        }
        bins.Clear();
    }
}
