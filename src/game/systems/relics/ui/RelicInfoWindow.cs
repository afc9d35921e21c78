/*
 * Shows one relic in a popup and lets the player spend its chips. OnInit fills the parts that stay
 * fixed, tells the game state that the relic was viewed, and subscribes to the unlock and upgrade
 * events; reloadView draws all that depends on level and chips. A click on the button goes through
 * onClickUpgrade to the game state, and the window redraws only when one of those events comes
 * back for its own relic. Dispose ends the subscriptions and removes the UI package.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Relics.UI;

/// <summary>A relic's detail, where its chips unlock it or raise it a star.</summary>
public sealed class RelicInfoWindow : PopupWindow<RelicInfoMainNode>
{
    public const string Package = "EducationUI";
    public const string Normal = "normal";
    public const string ChestRate = "chestRate";

    public const string AttackName = "攻击力";
    public const string HealthName = "最大血量";
    public const string NoSkillText = "该宝物无特殊属性";
    public const string UpgradeTitle = "升星";
    public const string UnlockTitle = "解锁";
    public const string MaxTitle = "已满级";
    public const string ShortToast = "升星材料不足";
    public const string UnlockToastFormat = "集齐{0}个对应碎片后解锁";
    public const string ShortColor = "#ff450c";

    /// <summary>What the explanation button says: how chips and stars open a relic's effects.</summary>
    public const string InfoToast = "碎片可解锁宝物并升星，星数达到效果所标的星数即生效。";

    private readonly BaseUISource _uiSource = new(true, Package);
    private EducationData? _data;

    public RelicInfoWindow(RelicData relicData, string displayType)
    {
        this.relicData = relicData;
        this.displayType = displayType;
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "RelicInfoMainNode";
    }

    public RelicData relicData { get; }
    public string displayType { get; }
    public RelicInfoNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        // Everything below draws through viewNode, which is null until this line, so reloadView
        // cannot be called before OnInit has come this far.
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.infoBtn.OnClick.Add(static () =>
            Global.Instance.showNoticeInformationNodeByString(
                LocalizedUtils.StringForKey(InfoToast),
                Vector2.Zero,
                false
            )
        );
        viewNode.upgradeButton.OnClick.Add(onClickUpgrade);
        viewNode.iconLoader.Url = relicData.config.url;
        if (
            viewNode.chipNode.GetChild("iconNode") is Zenthra.Engine.UI.UIComponent icon
            && icon.GetChild("iconLoader") is Zenthra.Engine.UI.UILoader chip
        )
            chip.Url = relicData.config.url;
        viewNode.bgLabel.Title = relicData.config.localizedName;
        viewNode.qualityNode.quality.SelectedIndex = System.Math.Clamp(
            relicData.config.Quality,
            0,
            viewNode.qualityNode.quality.PageCount - 1
        );
        // The picture sits on the frame of its grade, as it does in the collection.
        viewNode.quality.SelectedIndex = System.Math.Clamp(
            relicData.config.Quality,
            0,
            viewNode.quality.PageCount - 1
        );
        // Without an EducationNode the window still draws, but it hears no events and its upgrade
        // button does nothing.
        _data = EducationNode.Instance?.mainData;
        _data?.viewRelic(relicData);
        reloadView();
        if (_data != null)
        {
            _data.relicUpgradeEvent += onRelicChanged;
            _data.relicUnlockEvent += onRelicChanged;
        }
        viewNode.displayType.SelectedPage = displayType;
    }

    public override void Dispose()
    {
        // Uses the instance kept from OnInit, so the handlers come off the same object they were
        // added to; a window that never had one skips this.
        if (_data != null)
        {
            _data.relicUpgradeEvent -= onRelicChanged;
            _data.relicUnlockEvent -= onRelicChanged;
        }
        _data = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }

    /// <summary>
    /// The events report whichever relic changed, so others are filtered out by reference.
    /// </summary>
    private void onRelicChanged(RelicData relic)
    {
        if (relic == relicData)
            reloadView();
    }

    /// <summary>Its values, one line each: attack and health are named, other keys have no line.</summary>
    public static string propertyText(RelicData relic)
    {
        var lines = new List<string>();
        foreach (var pair in relic.propertys)
        {
            // A key without a name yields null and is skipped below, so a new property stays
            // invisible here until it gets a case.
            string? name = pair.Key switch
            {
                "attack" => AttackName,
                "health" => HealthName,
                _ => null,
            };
            if (name != null)
                lines.Add(
                    LocalizedUtils.StringForKey(name)
                        + "+"
                        + pair.Value.ToString(CultureInfo.InvariantCulture)
                );
        }
        return string.Join("\n", lines);
    }

    /// <summary>Every skill row of the relic, whatever its level; a set phrase when it has none.</summary>
    public static string skillText(RelicData relic)
    {
        var lines = new List<string>();
        // Level plays no part here: the rows list what the relic can reach, not what is in force.
        foreach (var skill in relic.config.skills)
            lines.Add(LocalizedUtils.StringForKey(skill.localizedDesc));
        return lines.Count == 0
            ? LocalizedUtils.StringForKey(NoSkillText)
            : string.Join("\n", lines);
    }

    public void reloadView()
    {
        // Level 3 lights children 0 to 2 and turns the rest off, so a redraw also corrects stars
        // left from before.
        for (int i = 0; i < viewNode.starList.NumChildren; i++)
        {
            if (viewNode.starList.GetChildAt(i) is RelicStarNode star)
                star.isActive.SelectedIndex = i < relicData.level ? 1 : 0;
        }
        viewNode.propertyDescLabel.Text = propertyText(relicData);
        viewNode.skillDescLabel.Text = skillText(relicData);
        int held = relicData.chipCount;
        int need = relicData.getNeedChipByNextLevel;
        bool max = relicData.reachMaxLevel;
        // Holding exactly the needed number is enough: 5 of 5 is not short, 4 of 5 is.
        bool shortOfChips = held < need;
        viewNode.upgradeButton.Title = LocalizedUtils.StringForKey(
            max ? MaxTitle
            : relicData.isUnlock ? UpgradeTitle
            : UnlockTitle
        );
        viewNode.iconLoader.Grayed = !relicData.isUnlock;
        // A button short of chips looks grey but stays touchable, so that a click still reaches
        // onClickUpgrade and explains what is missing. Only the top level blocks touches.
        viewNode.upgradeButton.Grayed = shortOfChips || max;
        viewNode.upgradeButton.Touchable = !max;
        // At the top level only the held count is shown. Otherwise it reads held/need, with the
        // held part coloured when short: 3 of 5 gives a coloured 3 followed by "/5".
        viewNode.countLabel.Text = max
            ? text(held)
            : (shortOfChips ? IntConvert.colorString(held, ShortColor) : text(held))
                + "/"
                + text(need);
    }

    private static string text(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void onClickUpgrade()
    {
        // Checked again on the click itself, since _data is null when no EducationNode was found
        // or after Dispose.
        if (relicData.reachMaxLevel || _data == null)
            return;
        int need = relicData.getNeedChipByNextLevel;
        // Too few chips ends in a toast without touching the game state: a locked relic names the
        // number of chips needed, an unlocked one only says that they are short.
        if (relicData.chipCount < need)
        {
            string toast = relicData.isUnlock
                ? LocalizedUtils.StringForKey(ShortToast)
                : LocalizedUtils.Format(UnlockToastFormat, text(need));
            Global.Instance.showNoticeInformationNodeByString(toast, Vector2.Zero, false);
            return;
        }
        // The callback below captures this local rather than the field, which Dispose sets to
        // null, so it still has its data if the window closes before it runs.
        EducationData data = _data;
        data.playPropertyUpdateNotice(
            () =>
            {
                // A refused upgrade returns false and must neither be counted in the statistics
                // nor mark the relic as viewed.
                if (!data.upgradeRelicLevel(relicData))
                    return;
                data.statRelicUpgrade();
                // Found here, it is seen here: its "new" dot is not left for the next visit.
                data.viewRelic(relicData);
            },
            true
        );
    }
}
