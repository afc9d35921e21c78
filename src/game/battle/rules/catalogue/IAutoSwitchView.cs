using System;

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
