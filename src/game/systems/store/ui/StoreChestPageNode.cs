using Zenthra.Engine.UI;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A page of a tab that is not a plain one: its modules, without scrolling to red dots.</summary>
public partial class StoreChestPageNode : IStorePageNode
{
    public EducationNode? educationNode { get; private set; }
    public StoreTabData? tabData { get; private set; }

    public UIList cellList => list;

    public void reload(EducationNode mainNode, StoreTabData data)
    {
        educationNode = mainNode;
        tabData = data;
        list.ItemProvider = index => data.getUrl(index);
        list.ItemRenderer = (index, obj) => StoreModules.render(mainNode, data, index, obj);
        list.NumItems = 0;
        list.NumItems = data.moduleList.Count + 1;
        list.EnsureLayout();
    }
}
