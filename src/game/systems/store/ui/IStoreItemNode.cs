using System;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A card showing one shop item; it says when it has shown or hidden itself.</summary>
public interface IStoreItemNode
{
    Action? visibleChangeEvent { get; set; }

    void reload(EducationNode mainNode, StoreItemData itemData);
}
