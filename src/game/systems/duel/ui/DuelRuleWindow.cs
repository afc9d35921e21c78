/*
 * Builds a popup that shows the rule paragraphs for one battle mode. The constructor stores the
 * mode and adds the UI package, and OnInit later reads that mode to pick the paragraphs through
 * textsOf. It writes them into four labels and hands the labels to stack, which spaces them by
 * their heights. Dispose removes the package that the constructor's source stands for.
 */
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Systems.Duel.UI;

/// <summary>The rules of the main and endless boards (modes 0 and 2) or of the duel league (mode 5).</summary>
public sealed class DuelRuleWindow : PopupWindow<DuelRuleMainNode>
{
    public const string Package = "TrialUI";

    public const string BoardRule1 =
        "[color=#616161][size=50][align=center]◆分服与排名规则◆[/size][/color][/align]\n[color=#827f82][size=45]将依据少侠所在服进行排行。\n主线进度是以最高通关章节来进行本服排名，比武大会是以最高通关层来进行本服排名。[/size][/color]";
    public const string BoardRule2 =
        "[color=#616161][size=50][align=center]◆进度奖励◆[/size][/color][/align]\n[color=#827f82][size=45]在挑战主线、比武大会的章节时，会对本服最快通关、最早通关和最快无伤通关等进行记录。\n数据会在功能上线后开始进行记录。如果记录相同，则以记录上传时间先后进行排名。\n“无伤”是指不被打到（闪避、金钟罩等都不算无伤）[/size][/color]";
    public const string BoardRule3 =
        "[color=#616161][size=50][align=center]◆数据更新◆[/size][/color][/align]\n[color=#827f82][size=45]排行榜和进度奖励将每隔一段时间进行更新。[/size][/color]";
    public const string DuelRule1 =
        "[color=#616161][size=50][align=center]◆玩法规矩◆[/size][/color][/align]\n[color=#827f82][size=45]每日可前往切磋挑战2次，每次可和对手切磋120秒，依据生存时长领取奖励，存活期间积累的伤害将累计作为成绩上传至排行榜。\n存活期间随时间掉落经验石，拾取后即可升级进行秘籍选择\n头目伤害将随时间逐步增加，越到最后越需谨慎～";
    /// <summary>
    /// The {0} is filled with the season number by textsOf, so an edited text has to keep that
    /// placeholder.
    /// </summary>
    public const string DuelRule2 =
        "[color=#616161][size=50][align=center]◆开放时间◆[/size][/color][/align]\n[color=#827f82][size=45]当前为【切磋】第{0}赛季，持续28日。\n每个赛季下，共有4期比拼，每期将出现1个头目，可持续挑战7日。\n每期挑战将于最后十分钟进入结算阶段，届时将不可进入[/size][/color]";
    public const string DuelRule3 =
        "[color=#616161][size=50][align=center]◆分组与排名规则◆[/size][/color][/align]\n[color=#827f82][size=45]初入切磋时，将依据少侠初入江湖的时间进行分组\n每期挑战以总伤害进行组内排名\n本期结束时，下一期将根据排名表现重新分组\n进入下个赛季时，会根据上赛季所在分组降级[/size][/color]";
    public const string DuelRule4 =
        "[color=#616161][size=50][align=center]◆奖励说明◆[/size][/color][/align]\n[color=#827f82][size=45]赛季期间累计参与挑战次数可获得对应奖励\n每期头目挑战结束，将依据当前所处分组与排名，发放奖励[/size][/color]";

    private readonly BaseUISource _uiSource = new(Package);

    public DuelRuleWindow(int battleMode)
    {
        this.battleMode = battleMode;
        TrialUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "DuelRuleMainNode";
    }

    public int battleMode { get; }
    /// <summary>
    /// Null until OnInit has run, despite the non-nullable type, so nothing may read it between
    /// construction and initialisation.
    /// </summary>
    public DuelRuleNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        // The season falls back to 0 when the education node, the duel ranking data or its current
        // entry is absent. Mode 5 would then print season 0, while modes 0 and 2 ignore the
        // number.
        string[]? texts = textsOf(
            battleMode,
            EducationNode.Instance?.mainData.duelRankDataRoot?.curr?.season ?? 0
        );
        // For a mode without rules the labels keep the text and positions they already have.
        if (texts == null)
            return;
        DuelRuleContentNode desc = viewNode.descLabel;
        // Fixed indexes work because textsOf gives four entries for each mode it knows; a shorter
        // array would throw here.
        desc.titleLabel1.Text = texts[0];
        desc.titleLabel2.Text = texts[1];
        desc.titleLabel3.Text = texts[2];
        desc.titleLabel4.Text = texts[3];
        stack(desc);
    }

    public const float ParagraphGap = 40f;

    // The paragraphs grow with their text, so they are stacked anew once written.
    private static void stack(DuelRuleContentNode desc)
    {
        // The first label keeps its own Y and anchors the rest. With Y 20 and heights 300 and 200,
        // the second label lands at 20 + 300 + 40 = 360 and the third at 360 + 200 + 40 = 600. An
        // empty fourth paragraph is still placed, below the third.
        float y = desc.titleLabel1.Y;
        foreach (
            var label in new[]
            {
                desc.titleLabel1,
                desc.titleLabel2,
                desc.titleLabel3,
                desc.titleLabel4,
            }
        )
        {
            label.SetPosition(label.X, y);
            y += label.Height + ParagraphGap;
        }
    }

    /// <summary>The four paragraphs of a mode's rules in the player's language; none for a mode without rules.</summary>
    public static string[]? textsOf(int battleMode, int season) =>
        battleMode switch
        {
            0 or 2 =>
            [
                LocalizedUtils.Format(BoardRule1),
                LocalizedUtils.Format(BoardRule2),
                LocalizedUtils.Format(BoardRule3),
                "",
            ],
            5 =>
            [
                LocalizedUtils.Format(DuelRule1),
                LocalizedUtils.Format(DuelRule2, season),
                LocalizedUtils.Format(DuelRule3),
                LocalizedUtils.Format(DuelRule4),
            ],
            _ => null,
        };

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
