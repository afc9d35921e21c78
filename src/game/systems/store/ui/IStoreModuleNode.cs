using Zenthra.Engine.UI;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A block of a shop page holding the cards of one module.</summary>
public interface IStoreModuleNode
{
    UIList cellList { get; }

    float alpha { get; set; }

    bool touchable { get; set; }

    void reload(EducationNode educationNode, StoreModuleData moduleData);
}
