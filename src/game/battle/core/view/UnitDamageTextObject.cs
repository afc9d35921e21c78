/*
 * Holds one unit's floating texts from creation to removal. addText builds a text, starts it and
 * lists it in objs; update advances the list and stops and drops texts whose deleteLater is set;
 * stop ends the rest. start empties the list without stopping anything, so live texts need stop
 * first.
 */
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Core.View;

/// <summary>A health unit's floating texts: heals, dodges and effect names, each living for one animation.</summary>
public class UnitDamageTextObject : UnitObject
{
    public readonly List<DamageTextObject> objs = new();
    private readonly List<DamageTextObject> snapshot = new();

    public DamageTextObject addText(
        string text,
        int textType,
        int animeType,
        int iconType,
        float unitScaleX,
        string? url,
        float scale,
        float offsetX,
        float offsetY,
        float timeScale = 1f,
        float alpha = 1f
    )
    {
        // A scale of 0 falls back to the unit's own, or 1 without a unit. The offset follows the
        // argument's sign: offsetX 20 becomes -20 at scale 1 and stays 20 at -1.
        DamageTextObject made = new()
        {
            unit = unit,
            countText = text,
            textType = textType,
            animeType = animeType,
            iconType = iconType,
            unitScaleX = unitScaleX != 0f ? unitScaleX : unit?.scaleX ?? 1f,
            url = url,
            scale = scale,
            offset = new Vector2(unitScaleX > 0f ? -offsetX : offsetX, offsetY),
            timeScale = timeScale,
            alpha = alpha,
        };
        made.start();
        objs.Add(made);
        return made;
    }

    public override void start() => objs.Clear();

    public override void stop()
    {
        foreach (DamageTextObject obj in objs)
            obj.stop();
        objs.Clear();
    }

    public override void update(float dt)
    {
        // Looping over a copy lets objs gain texts during an update without breaking the
        // enumeration.
        snapshot.Clear();
        snapshot.AddRange(objs);
        foreach (DamageTextObject obj in snapshot)
        {
            obj.update(dt);
            if (obj.deleteLater)
                obj.stop();
        }
        objs.RemoveAll(o => o.deleteLater);
    }
}
