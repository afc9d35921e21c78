/*
 * Shows a text above a unit by borrowing a node from EducationNode, filling it from the public
 * fields and playing the chosen transition. Those fields are read in start, so they must be set
 * before it. While it is up, each LateUpdated re-anchors the text to the unit's head, and the end
 * of the transition raises deleteLater. stop drops the subscriptions and hands the node back.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Core.View;

/// <summary>One short-lived floating text over a health unit, played once and dropped when its animation ends.</summary>
public class DamageTextObject : UnitObject
{
    public HealthUnit? healthUnit;
    public UnitTextNode? textNode;
    public bool deleteLater;
    public int currentDeleteLaterCount;
    /// <summary>
    /// start resets this to 1, so another threshold only holds if set afterwards.
    /// </summary>
    public int deleteLaterCount = 1;
    public string countText = "";
    public int textType;
    public int iconType;
    public int animeType;
    public float unitScaleX;
    public string? url;
    public float scale = 1f;
    public float alpha = 1f;
    /// <summary>
    /// Added to the head point on each update, so changing it mid-play shifts the text by the
    /// difference.
    /// </summary>
    public Vector2 offset;
    public string? tag;
    public float timeScale = 1f;

    private Action? cameraHandler;
    private Action<bool>? hideHandler;

    // The animation that plays the text, and the head point it was last put at: the text follows the head by the
    // head's moves, so what the animation has moved it stays on top.
    private UITransition? playing;
    private Vector2? placed;

    public override void start()
    {
        healthUnit = unit as HealthUnit;
        EducationNode? main = EducationNode.Instance;
        textNode = main?.popUnitTextNode();
        deleteLater = false;
        currentDeleteLaterCount = 0;
        deleteLaterCount = 1;
        if (textNode == null || main == null)
            return;
        textNode.startWhole();
        textNode.page.SelectedIndex = textType;
        textNode.iconPage.SelectedIndex = iconType;
        // Must come before onPositionChanged, which returns early while the node has no parent.
        main.battleNode.frontHeroUINode.AddChild(textNode);
        textNode.SetScale(scale, scale);
        textNode.Alpha = alpha;
        textNode.SetPivot(0.5f, 0.5f, true);
        textNode.showText(countText, url);
        // Placed before it plays, so the animation's moves are counted from the head.
        placed = null;
        onPositionChanged();
        // skill, strongCrit and jz yield null: nothing plays, and no end callback raises
        // deleteLater.
        UITransition? ani = animeType switch
        {
            DamageAnimeType.normal => textNode.ani,
            DamageAnimeType.show => textNode.showAni,
            DamageAnimeType.crit => textNode.ani2,
            _ => null,
        };
        playing = ani;
        if (ani != null)
        {
            ani.TimeScale = timeScale;
            ani.Play(setDeleteDirty);
        }
        if (healthUnit != null)
        {
            textNode.Visible = !healthUnit.hideDamage;
            hideHandler = hidden =>
            {
                if (textNode != null)
                    textNode.Visible = !hidden;
            };
            healthUnit.hideDamageChangedEvent += hideHandler;
        }
        cameraHandler = onCameraUpdate;
        EngineRuntime.Current.LateUpdated += cameraHandler;
        deleteLater = false;
        currentDeleteLaterCount = 0;
        deleteLaterCount = 1;
    }

    public void setDeleteDirty()
    {
        // With a threshold of 1 the first call raises the flag; with 2 it takes a second call.
        currentDeleteLaterCount++;
        if (currentDeleteLaterCount >= deleteLaterCount)
            deleteLater = true;
    }

    public void onPositionChanged()
    {
        if (textNode?.Parent is not { } parent || unit == null)
            return;
        // Heroes and foes use their head height, or 0 without a health unit; other groups use a
        // fixed (1, 1).
        Vector2 headOffset =
            unit.group == UnitGroup.Hero || unit.group == UnitGroup.Foe
                ? new Vector2(0f, healthUnit?.getHeadHeight(HeadUIOrder.Health) ?? 0f)
                : new Vector2(1f, 1f);
        Vector2 at = unit.getHeadXY(parent, headOffset) + offset;
        if (placed is not { } was)
            textNode.SetPosition(at.X, at.Y);
        else if (at != was)
        {
            // Only the difference is applied: from (100, 50) to (104, 50) the text shifts by (4,
            // 0). playing stays set until stop, so the shift goes through the transition even
            // after it has finished.
            Vector2 moved = at - was;
            if (playing != null)
                playing.Carry(moved.X, moved.Y);
            else
                textNode.SetPosition(textNode.X + moved.X, textNode.Y + moved.Y);
        }
        placed = at;
    }

    public void onCameraUpdate() => onPositionChanged();

    public override void stop()
    {
        // The stored delegates are the same instances that were added, which removal needs.
        // Clearing them makes a repeated stop skip this step.
        if (cameraHandler != null)
            EngineRuntime.Current.LateUpdated -= cameraHandler;
        cameraHandler = null;
        if (healthUnit != null && hideHandler != null)
            healthUnit.hideDamageChangedEvent -= hideHandler;
        hideHandler = null;
        if (textNode != null)
        {
            textNode.ani.Stop();
            textNode.showAni.Stop();
            textNode.ani2.Stop();
            textNode.RemoveFromParent();
            EducationNode.Instance?.pushUnitTextNode(textNode);
        }
        textNode = null;
        playing = null;
        placed = null;
    }
}
