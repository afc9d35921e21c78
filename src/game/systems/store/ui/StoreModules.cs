using Zenthra.Engine.UI;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>How a page fills its list: a module a place, then one blank spacer that takes no touches.</summary>
internal static class StoreModules
{
    public static void render(EducationNode? node, StoreTabData? tab, int index, UIObject obj)
    {
        if (tab == null || node == null)
            return;
        if (index < tab.moduleList.Count)
        {
            obj.Alpha = 1f;
            obj.Touchable = true;
            obj.Name = "module" + tab.moduleList[index].id;
            if (obj is IStoreModuleNode module)
                module.reload(node, tab.moduleList[index]);
            return;
        }
        obj.Alpha = 0f;
        obj.Touchable = false;
    }
}
