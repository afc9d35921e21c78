using Zenthra.Engine.UI;

namespace Zenthra.UI.CommonUI;

/// <summary>Where the fly-in effect objects come from and go back to.</summary>
public interface IObjectPool
{
    UIObject? GetFromPool(string url);

    void ReturnToPool(UIObject obj);
}
