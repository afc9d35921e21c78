/*
 * Lists the combined effect of the talents, one row for each TalentObject that has a talent in
 * effect. OnInit picks those lines once from the current EducationNode into talentObjs, then gives
 * the list a renderer and their number. render looks each row up there by index, so talentObjs
 * must keep its order and length while the list is shown.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Talents.UI;

/// <summary>What the talents give together: one line a kind of talent in effect.</summary>
public sealed class TalentInfoWindow : BattleWindow<TalentInfoMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(Package);

    public TalentInfoWindow()
    {
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "TalentInfoMainNode";
    }

    public List<TalentObject> talentObjs { get; } = new();

    protected override void OnInit()
    {
        base.OnInit();
        talentObjs.Clear();
        // With no EducationNode or no data the list gets zero rows. unlocked is what each line's
        // last reloadValue stored.
        if (EducationNode.Instance?.mainData is { } data)
            foreach (TalentObject line in data.talentObjs.Values)
                if (line.unlocked)
                    talentObjs.Add(line);
        TalentInfoNode view = mainNode!.adapterNode.mainNode;
        view.continueButton.OnClick.Add(CloseBtnEvent);
        view.list.ItemRenderer = render;
        view.list.NumItems = 0;
        view.list.NumItems = talentObjs.Count;
    }

    private void render(int index, UIObject item)
    {
        var cell = (TalentInfoCellNode)item;
        cell.titleLabel.Text = talentObjs[index].localizedPropertyDesc;
        cell.countLabel.Text = talentObjs[index].localizedPropertyKey;
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
