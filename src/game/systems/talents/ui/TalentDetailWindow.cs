using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Talents.UI;

/// <summary>A talent in effect, its card face up at once and what it gives now; a tap anywhere closes it.</summary>
public sealed class TalentDetailWindow : BattleWindow<TalentDetailMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(Package);

    public TalentDetailWindow(TalentData talent)
    {
        talentData = talent;
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "TalentDetailMainNode";
    }

    public TalentData talentData { get; }

    protected override void OnInit()
    {
        base.OnInit();
        TalentDetailNode view = mainNode!.adapterNode.mainNode;
        view.continueButton.OnClick.Add(CloseBtnEvent);
        view.node.reload(EducationNode.Instance, talentData);
        view.node.node.status.SelectedPage = "unlock";
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
