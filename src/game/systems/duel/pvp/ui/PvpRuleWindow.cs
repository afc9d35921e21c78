/*
 * Fills three rule paragraphs and stacks them by their measured heights. OnInit writes the text
 * first and lays it out second; the season number comes from the current PvP period, and the
 * package name and paragraph gap are shared with the duel's rule window.
 */
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The rules of the ranked arena: how a bout is scored, the season, and what the places pay.</summary>
public sealed class PvpRuleWindow : PopupWindow<PvpRuleMainNode>
{
    public const string Rule2 =
        "[color=#616161][size=50][align=center]◆玩法规矩◆[/size][/color][/align]\n[color=#827f82][size=45]每场较量与同组的一位对手比拼成绩，胜者的成绩计入本期排名。[/size][/color]";
    /// <summary>
    /// {0} takes the season number in OnInit; a translated text has to keep that placeholder.
    /// </summary>
    public const string Rule3 =
        "[color=#616161][size=50][align=center]◆开放时间◆[/size][/color][/align]\n[color=#827f82][size=45]当前为【竞技场】第{0}赛季，每个赛季共有4期比拼。[/size][/color]";
    public const string Rule4 =
        "[color=#616161][size=50][align=center]◆奖励说明◆[/size][/color][/align]\n[color=#827f82][size=45]每期结束时，将依据所处段位与排名发放奖励，排名靠前者晋级。[/size][/color]";

    private readonly BaseUISource _uiSource = new(DuelRuleWindow.Package);

    public PvpRuleWindow()
    {
        TrialUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelRuleWindow.Package;
        ResourceName = "PvpRuleMainNode";
    }

    public PvpRuleNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        PvpRuleContentNode desc = viewNode.descLabel;
        // Falls back to 0 when there is no current period, so the paragraph is still written, with
        // season 0.
        int season = EducationNode.Instance?.mainData.pvpRankDataRoot?.curr?.season ?? 0;
        desc.title2.Text = LocalizedUtils.Format(Rule2);
        desc.title3.Text = LocalizedUtils.Format(Rule3, season);
        desc.title4.Text = LocalizedUtils.Format(Rule4);
        // The paragraphs grow with their text, so they are stacked anew once written.
        float y = desc.title2.Y;
        // title2 keeps its place and the others follow it. With title2 at 100 and 200 high, title3
        // goes to 300 plus the gap. The order of this array is the order on screen, and Height
        // must be read after the text is set.
        foreach (var label in new[] { desc.title2, desc.title3, desc.title4 })
        {
            label.SetPosition(label.X, y);
            y += label.Height + DuelRuleWindow.ParagraphGap;
        }
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
