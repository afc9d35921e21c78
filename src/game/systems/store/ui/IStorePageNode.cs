using Zenthra.Engine.UI;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A page of the shop: the modules of one tab.</summary>
public interface IStorePageNode
{
    UIList cellList { get; }

    void reload(EducationNode mainNode, StoreTabData tabData);
}
