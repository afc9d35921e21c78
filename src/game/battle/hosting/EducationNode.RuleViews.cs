/*
 * Hands the battle's rules small view objects and methods that act on battleUINode. The switch and
 * arrow wrappers are built on first use and then kept in fields, so later reads return the same
 * instance. Level bar and record calls pass straight to the overlay, while the duel calls write to
 * the boxes, clock and damage label under gameInfoNode.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// The overlay parts the battle's rules drive: the auto switches, the level bar, the edge arrows and the duel's clock.
public partial class EducationNode : IRuleSkillViews, IDuelStageView
{
    /// <summary>
    /// Kept after the first read because each AutoSwitch adds a click handler to its node. Building
    /// one per read would stack handlers and spread subscribers over several wrappers.
    /// </summary>
    private AutoSwitch? _autoAttackSwitch;
    private AutoSwitch? _autoSelectSwitch;
    private WarnArrow? _leftWarn;
    private WarnArrow? _rightWarn;

    public IAutoSwitchView? autoAttackSwitch =>
        _autoAttackSwitch ??= new AutoSwitch(battleUINode.autoAttackNode);

    public IAutoSwitchView? autoSelectSwitch =>
        _autoSelectSwitch ??= new AutoSwitch(battleUINode.autoSelectNode);

    public object? topWindow => PopupManager.Instance.getTopWindow();

    public bool choiceOpen
    {
        get
        {
            if (UIRoot.Instance is not { } root)
                return false;
            // A window implementing IAutoSelect counts as an open choice, except a popup that has
            // already asked to close but is still listed here.
            foreach (UIWindow window in root.Windows)
                if (window is IAutoSelect && window is not IPopupWindow { closeRequested: true })
                    return true;
            return false;
        }
    }

    public void reloadExpObj(
        int maxCount,
        int count,
        int level,
        bool needReload,
        Action? callback
    ) => battleUINode.levelNode.reloadExpObj(maxCount, count, level, needReload, callback);

    public void reloadBestRecord(Zenthra.Battle.Core.BattleObject battle) =>
        battleUINode.reloadBestRecord(battle);

    /// <summary>The sect choice of a run; the answer carries the tier and the sects chosen.</summary>
    public void showSelectBookSectWindow(Action<int, List<string>> closed) =>
        Zenthra.Shell.Popup.PopupManager.Instance.showWindow(
            new Zenthra.UI.BookUI.SelectBookSectWindow(closed)
        );

    public IWarnArrowView? leftWarnNode => _leftWarn ??= new WarnArrow(battleUINode.leftWarnNode);

    public IWarnArrowView? rightWarnNode =>
        _rightWarn ??= new WarnArrow(battleUINode.rightWarnNode);

    public (float left, float right)? screenEdgesInBattle
    {
        get
        {
            // Null tells the caller that there are no usable edges, either because the scene is
            // missing or because the camera's view has no width.
            if (
                battleWorld.scene is not { } scene
                || EngineRuntime.Current.BattleCamera.ViewSize.X <= 0f
            )
                return null;
            (float left, float right) = screenEdgesInHeroSpace;
            // The conversion takes a full point, so both edges use the camera's height; only the X
            // of each result is kept.
            float y = EngineRuntime.Current.BattleCamera.Position.Y;
            return (
                scene.heroNode.convertToNodeSpace(left, y).X,
                scene.heroNode.convertToNodeSpace(right, y).X
            );
        }
    }

    // The duel.

    public const int DuelBoxCount = 4;

    /// <summary>
    /// Boxes are numbered from 1. For an index that duelBox cannot resolve, the call does nothing.
    /// </summary>
    public void setDuelBox(int index, int seconds)
    {
        if (duelBox(index) is not { } box)
            return;
        box.status.SelectedPage = DuelStageBoxNode.LockedPage;
        box.timeLabel.Text = DateTimeFormatter.ClockMinute.GetFormatString(seconds);
    }

    public void unlockDuelBox(int index)
    {
        if (duelBox(index) is { } box)
            box.status.SelectedPage = DuelStageBoxNode.OpenPage;
    }

    public void setDuelClock(float duration, float time)
    {
        DuelBoxNode node = battleUINode.gameInfoNode.duelBoxNode;
        // The cast drops the fraction, so 59.9 is formatted as 59 seconds. The label takes the
        // time unclamped, unlike the bar.
        node.timeLabel.Text = DateTimeFormatter.ClockMinute.GetFormatString((int)time);
        // A maximum of at least 1 keeps the bar's range valid for a duration of 0, and the value
        // is clamped to that same range. With duration 90 and time 95, the bar stands full at 90.
        node.timeBar.Max = Math.Max(1d, duration);
        node.timeBar.Value = Math.Clamp(time, 0f, MathF.Max(1f, duration));
    }

    public void setDuelDamage(string text) =>
        battleUINode.gameInfoNode.duelDamage.recordLabel.Text = text;

    /// <summary>
    /// Looks the box up by child name, so index 2 finds "stageBoxNode2". The result is null outside
    /// 1 to 4, or when the child is not a DuelStageBoxNode.
    /// </summary>
    private DuelStageBoxNode? duelBox(int index) =>
        index is >= 1 and <= DuelBoxCount
            ? battleUINode.gameInfoNode.duelBoxNode.GetChild(
                "stageBoxNode" + index.ToString(CultureInfo.InvariantCulture)
            ) as DuelStageBoxNode
            : null;

    private sealed class AutoSwitch : IAutoSwitchView
    {
        private readonly AutoNode _node;

        public AutoSwitch(AutoNode node)
        {
            _node = node;
            node.OnClick.Add(clicked);
        }

        public bool visible
        {
            get => _node.Visible;
            set => _node.Visible = value;
        }

        public void setLabels(string label1, string label2)
        {
            _node.label1.Text = label1;
            _node.label2.Text = label2;
        }

        /// <summary>
        /// An index outside the existing pages is ignored and the current page stays; with 2 pages,
        /// only 0 and 1 take effect.
        /// </summary>
        public void selectIndex(int index)
        {
            if (index >= 0 && index < _node.status.PageCount)
                _node.status.SelectedIndex = index;
        }

        public void selectPage(string page) => _node.status.SelectedPage = page;

        public event Action? onClick;

        private void clicked() => onClick?.Invoke();
    }

    private sealed class WarnArrow(WarnAniNode node) : IWarnArrowView
    {
        public void selectPage(string page) => node.page.SelectedPage = page;

        public int isAppearIndex
        {
            get => node.isAppear.SelectedIndex;
            set
            {
                // Read before the write, so that the blink starts only on the change to 1; setting
                // 1 again does not restart it. Any other value is stored as 0 and stops the blink.
                int was = node.isAppear.SelectedIndex;
                node.isAppear.SelectedIndex = value == 1 ? 1 : 0;
                if (value == 1 && was != 1)
                    node.blinkAni.Play(null, -1, 0f);
                else if (value != 1)
                    node.blinkAni.Stop();
            }
        }
    }
}
