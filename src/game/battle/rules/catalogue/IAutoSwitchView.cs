using System;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>One on/off switch of the battle overlay: two labels, pages "YES" and "NO", a click.</summary>
public interface IAutoSwitchView
{
    bool visible { get; set; }

    void setLabels(string label1, string label2);

    void selectIndex(int index);

    void selectPage(string page);

    event Action? onClick;
}

/// <summary>Every automatic mode shows and hides its overlay switch the same way.</summary>
public static class AutoSwitch
{
    /// <summary>Shows the switch labelled "自动" over the mode's word, on its first page, and hears its clicks.</summary>
    public static void show(IAutoSwitchView? node, string modeKey, Action onClick)
    {
        if (node == null)
            return;
        node.visible = true;
        node.onClick += onClick;
        node.setLabels(LocalizedUtils.StringForKey("自动"), LocalizedUtils.StringForKey(modeKey));
        node.selectIndex(0);
    }

    public static void hide(IAutoSwitchView? node, Action onClick)
    {
        if (node == null)
            return;
        node.onClick -= onClick;
        node.visible = false;
    }
}
