using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>Built objects kept by address for reuse; a returned object keeps its state (no reset).</summary>
public sealed class UIObjectPool
{
    private readonly Dictionary<string, Stack<UIObject>> bins = new();

    // Objects come and go many times a second (floating numbers): each address is put in its one form once.
    private readonly Dictionary<string, string> keys = new();

    /// <summary>A pooled object of this address, or a new one; null for an unknown address.</summary>
    public UIObject? Get(string url)
    {
        string key = Key(url);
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
        string key = Key(obj.ResourceUrl);
        if (!bins.TryGetValue(key, out Stack<UIObject>? bin))
        {
            bin = new Stack<UIObject>();
            bins[key] = bin;
        }
        bin.Push(obj);
    }

    public int CountOf(string url) =>
        bins.TryGetValue(Key(url), out Stack<UIObject>? bin) ? bin.Count : 0;

    // An address that names no loaded package yet is not kept: its package may come later.
    private string Key(string url)
    {
        if (keys.TryGetValue(url, out string? key))
            return key;
        key = UIPackage.NormalizeUrl(url);
        if (UIPackage.IsComponent(key) || UIPackage.HasOwnPicture(key))
            keys[url] = key;
        return key;
    }

    /// <summary>Frees everything kept.</summary>
    public void Clear()
    {
        foreach (Stack<UIObject> bin in bins.Values)
        {
            foreach (UIObject o in bin)
                o.Dispose();
        }
        bins.Clear();
        keys.Clear();
    }
}
