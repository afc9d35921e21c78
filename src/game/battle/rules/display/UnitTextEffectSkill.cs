using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Collections;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Rules.Display;

/// <summary>
/// An effect with a floating text over the unit's head; it lasts the longer of its effect and a short minimum, and
/// follows the unit's head UI as it grows and shrinks.
/// </summary>
public class UnitTextEffectSkill : UnitEffectSkill, IListHandler
{
    /// <summary>Shortest time a floating text stays, in seconds.</summary>
    public const float MinTextTime = 0.8f;

    public UnitTextNode? textNode;

    /// <summary>The UI layer the text stands in.</summary>
    public virtual UIComponent? numberParentNode => EducationNode.Instance?.numberLayer;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (healthUnit != null)
            healthUnit.changeHeadUIEvent.Add(this);
        textNode = EducationNode.Instance?.popUnitTextNode();
        UIComponent? layer = numberParentNode;
        if (textNode != null && layer != null)
        {
            textNode.page.SelectedPage = "normal";
            textNode.iconPage.SelectedPage = "normal";
            textNode.startWhole();
            layer.AddChild(textNode);
            textNode.SetScale(1f, 1f);
            textNode.SetPivot(0.5f, 0.5f, true);
            updateTextNode();
            textNode.Visible = true;
        }
        // A skill without an effect has no length of its own, so it lasts exactly the minimum.
        delay = containEffect ? MathF.Max(delay, MinTextTime) : MinTextTime;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
            healthUnit.changeHeadUIEvent.Remove(this);
        if (textNode != null)
        {
            textNode.stopMotions();
            textNode.RemoveFromParent();
            EducationNode.Instance?.pushUnitTextNode(textNode);
            textNode = null;
        }
        base.stop(dispose);
    }

    public override void enableUpdate(float dt)
    {
        currentDelay += dt;
        if (delay <= currentDelay)
            _normalOver = true;
    }

    public void onChangeHeadUI() => updateTextNode();

    // A hit's number is a skill of its own, made at every hit: it follows the head as itself, with no delegate.
    void IListHandler.OnListCall() => onChangeHeadUI();

    /// <summary>Keeps the text at the unit's head, raised by the unit's head UI.</summary>
    public virtual void updateTextNode()
    {
        if (textNode?.Parent is not { } parent || unit == null)
            return;
        Vector2 at = unit.getHeadXY(parent, new Vector2(0f, healthUnit?.headUIHeight ?? 0f));
        textNode.SetPosition(at.X, at.Y);
    }
}
