/*
 * Takes its text and look from the parameters and shows them on the text node that the base class
 * obtains and places. initialize has to come before startWithUnit, because the base start already
 * calls updateTextNode, which reads these fields.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Rules.Display;

/// <summary>A free floating text over the unit, for exactly the minimum text time.</summary>
public class UnitTextSkill : UnitTextEffectSkill
{
    public string? text;
    public float timeScale = 1f;
    public float scale = 1f;
    public string? type;
    public int weaponId;

    /// <summary>
    /// Without an effect the base class sets the delay to MinTextTime, 0.8 seconds.
    /// </summary>
    public override bool containEffect => false;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        text = DictionaryConvert.stringValue(parameters, "text", null);
        timeScale = DictionaryConvert.floatValue(parameters, "timeScale", 1f);
        scale = DictionaryConvert.floatValue(parameters, "scale", 1f);
        type = DictionaryConvert.stringValue(parameters, "type", null);
        weaponId = DictionaryConvert.intValue(parameters, "weaponId", 0);
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        // Plays after the base start, so a node placed in a layer already has its time scale.
        textNode?.ani.Play();
    }

    public override void updateTextNode()
    {
        base.updateTextNode();
        if (textNode == null)
            return;
        // Runs again whenever the head UI changes, and replaces the scale of 1 that the base start
        // set.
        textNode.SetScale(scale, scale);
        textNode.ani.TimeScale = timeScale;
        // Without a type the node keeps the "normal" page chosen by the base start.
        if (type != null)
            textNode.page.SelectedPage = type;
        textNode.showText(text, weaponId);
    }
}
