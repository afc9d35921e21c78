using Zenthra.Engine.UI;
using Zenthra.Scene.Layout;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A shop tab's page: its modules one under another, and a blank spacer after the last.</summary>
public partial class StorePageNode : IStorePageNode
{
    public EducationNode? educationNode { get; private set; }
    public StoreTabData? tabData { get; private set; }

    public UIList cellList => list;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemProvider = moduleUrl;
        list.ItemRenderer = renderModule;
    }

    public void reload(EducationNode mainNode, StoreTabData data)
    {
        educationNode = mainNode;
        tabData = data;
        list.NumItems = 0;
        list.NumItems = data.moduleList.Count + 1;
        list.EnsureLayout();
    }

    /// <summary>Scrolls the module of the first card with a new red dot into the middle of the page.</summary>
    public void reloadRedPoint()
    {
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is not StoreNormalModuleNode module)
                continue;
            UIList cards = module.list;
            for (int k = 0; k < cards.NumChildren; k++)
            {
                if (
                    cards.GetChildAt(k) is not { } card
                    || card is not IRedDotNode { redDotObject.isNew: true }
                )
                    continue;
                GObjectConvert.scrollToCenter(list, module, card.Y, true, false);
                return;
            }
        }
    }

    private string moduleUrl(int index) => tabData?.getUrl(index) ?? "";

    private void renderModule(int index, UIObject obj) =>
        StoreModules.render(educationNode, tabData, index, obj);
}
