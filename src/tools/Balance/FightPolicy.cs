using System;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.Hosting;
using Zenthra.Engine.UI;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Balance;

/// <summary>
/// How the bot plays a fight: it looks at the screen, and a quarter second later presses the attack button its look
/// called for; windows that come up in a run are answered the way a hurried player would.
/// </summary>
public static class FightPolicy
{
    /// <summary>The time between a look and the press it calls for, and so between two presses.</summary>
    public static readonly TimeSpan ReactionTime = TimeSpan.FromSeconds(0.25);

    public static int ReactionFrames { get; } =
        (int)Math.Round(ReactionTime.TotalSeconds * HeadlessHost.FramesPerSecond);

    /// <summary>Half the visible field: a foe with no part of its body nearer than this is off the screen.</summary>
    public const float SightRange = 7.5f;

    public const string BattleUi = "EducationAdapterNode.adapterNode.battleUINode";

    /// <summary>
    /// The button a player would press on what is on the screen now (-1 left, 1 right, 0 none): towards the nearest
    /// foe with any of its body in sight, or, with none in sight, towards an edge arrow that tells of one beyond.
    /// </summary>
    public static int choosePress(UIRoot root)
    {
        EducationNode? main = EducationNode.Instance;
        BattleObject? battle = main?.battleObject;
        Hero? hero = battle?.hero;
        if (main == null || battle == null || hero == null || !hero.nodeExist || !hero.active)
            return 0;
        if (UiPath.Find(root, BattleUi + ".leftPunchBtn") is not { } punch || !UiPath.Shown(punch))
            return 0;
        float hx = hero.node!.x;
        Foe? nearest = null;
        float best = float.MaxValue;
        foreach (Unit unit in main.unitMgr.enemies)
        {
            if (unit is not Foe foe || !foe.active || !foe.nodeExist || !foe.assailable)
                continue;
            float d = Math.Abs(foe.node!.x - hx) - foe.node.width * 0.5f;
            if (d < best)
            {
                best = d;
                nearest = foe;
            }
        }
        if (nearest != null && best <= SightRange)
            return nearest.node!.x >= hx ? 1 : -1;
        if (arrowShowing(root, "leftWarnNode"))
            return -1;
        if (arrowShowing(root, "rightWarnNode"))
            return 1;
        return 0;
    }

    static bool arrowShowing(UIRoot root, string name) =>
        UiPath.Find(root, BattleUi + "." + name) is UIComponent arrow
        && arrow.GetController("isAppear")?.SelectedIndex == 1;

    /// <summary>
    /// Where to tap to get on through a window of a run: the first book offered and its confirmation; a revive offer
    /// is turned down. None for a window the bot has no answer for.
    /// </summary>
    public static string[] waysThrough(string window) =>
        window switch
        {
            "BookWindow" => ["BookWindow.adapterNode.mainNode.list.SelectBookCellNode"],
            "GetBookWindow" => ["GetBookWindow.adapterNode.mainNode.getBtn"],
            "ReviveWindow" => ["ReviveWindow.ReviveMainNode.adapterNode.mainNode.fullBtn"],
            // A friend on the road: the first of the books offered. The wanderer's bargain is turned down, like the
            // revive offer: it costs the hero health that the bot has no way to weigh.
            "EventSelectBookWindow" =>
            [
                "EventSelectBookWindow.adapterNode.mainNode.list.SelectBookCellNode",
            ],
            "BZSelectBookWindow" => ["BZSelectBookWindow.adapterNode.mainNode.cancelBtn"],
            "SelectAutoBookWindow" =>
            [
                "SelectAutoBookWindow.SelectAutoBookMainNode.adapterNode.mainNode.list.SelectBookCellNode",
            ],
            // An encounter: its reward taken, else the window closed on no reward, else the first answer.
            "AdventureWindow" =>
            [
                "AdventureWindow.AdventureMainNode.adapterNode.mainNode.btn4",
                "AdventureWindow.AdventureMainNode.adapterNode.mainNode.btn3",
                "AdventureWindow.AdventureMainNode.adapterNode.mainNode.btn1",
            ],
            "TalentResultWindow" =>
            [
                "TalentResultWindow.TalentResultMainNode.adapterNode.mainNode.continueButton",
            ],
            _ => [],
        };

    public const string GuideHand = "GuideNodeLayer.guideGesture.gesturesNode";

    // What the master's hand may point at, in the order it is looked for: only the pointed one takes a finger.
    static readonly string[] GuideTargets =
    [
        "GameResultsWindow.GameResultsMainNode.adapterNode.mainNode.okBtn",
        "EducationAdapterNode.adapterNode.uiNode.tabNode.tabBtn2",
        "EducationAdapterNode.adapterNode.uiNode.talentNode.upgradeNode.upgradeBtn",
        "EducationAdapterNode.adapterNode.uiNode.tabNode.tabBtn4",
        "EducationAdapterNode.adapterNode.uiNode.heroEquipNode.list.EquipmentCellNode2",
        "EquipmentUpgradeWindow.EquipmentUpgradeMainNode.adapterNode.mainNode.equipBtn",
        BattleUi + ".rightPunchBtn",
        BattleUi + ".leftPunchBtn",
    ];

    /// <summary>
    /// Where a player would tap to go on with a guide, in stage pixels: where the hand points, or anywhere while the
    /// master talks without one; none while no guide is on.
    /// </summary>
    public static System.Numerics.Vector2? guidePoint(UIRoot root)
    {
        if (!guideShowing(root))
            return null;
        if (
            UiPath.Find(root, GuideHand) is { } hand
            && UiPath.Shown(hand)
            && UiPath.Find(root, "GuideNodeLayer.guideGesture") is { } gesture
        )
        {
            var p = gesture.LocalToGlobal(0f, 0f);
            return new System.Numerics.Vector2(p.X, p.Y);
        }
        return new System.Numerics.Vector2(root.Width / 2f, root.Height / 2f);
    }

    /// <summary>Whether a guide is on: its hand, or the master's words waiting for a tap.</summary>
    public static bool guideShowing(UIRoot root) =>
        UiPath.Find(root, GuideHand) is { } hand && UiPath.Shown(hand)
        || UiPath.Find(root, "GuideNodeLayer") is { } layer && UiPath.Shown(layer);

    /// <summary>
    /// While a guide's hand shows, the object it points at once the guide lets a finger through to it; else null.
    /// </summary>
    public static UIObject? guideTarget(UIRoot root)
    {
        if (UiPath.Find(root, GuideHand) is not { } hand || !UiPath.Shown(hand))
            return null;
        foreach (string path in GuideTargets)
            if (UiPath.Find(root, path) is { } target && UiPath.Reachable(root, target))
                return target;
        return null;
    }
}
