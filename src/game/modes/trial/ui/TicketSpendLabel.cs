/*
 * Lifts and fades a cost label over a node, then hands control back to the caller. The label is
 * created on the first call and returned, and the caller passes it in again to reuse it. A tween
 * moves it while a separate timer hides it and runs onDone.
 */
using System;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The "-1 pass" that rises and fades over a start button before a paid run begins.</summary>
public static class TicketSpendLabel
{
    public const float Rise = 200f;
    public const float Seconds = 0.5f;

    /// <summary>Plays the label over <paramref name="node"/>; the callback runs at four fifths of the time.</summary>
    public static ResourceAniNode play(
        UIComponent window,
        ResourceAniNode? label,
        string icon,
        float time,
        UIObject node,
        int energy,
        Action onDone
    )
    {
        if (label == null)
        {
            label = (ResourceAniNode)UIPackage.CreateObject("CommonUI", "ResourceAniNode")!;
            label.iconLoader.Url = icon;
            label.needIcon.SelectedIndex = 1;
            label.SetPivot(0.5f, 0.5f, true);
            window.AddChild(label);
        }
        // Goes through global coordinates because the node may sit deeper in the tree, while the
        // label is a child of the window.
        SKPoint centre = window.GlobalToLocal(node.LocalToGlobal(node.Width / 2, node.Height / 2));
        label.SetPosition(centre.X, centre.Y);
        label.Visible = true;
        label.Alpha = 1f;
        label.titleLabel.Text = "-" + ObjectConvert.toMPLString(energy);
        ResourceAniNode shown = label;
        UITweens.Kill(shown);
        UITweens
            .To(0f, 1f, time)
            .SetTarget(shown)
            .SetEase(UIEase.Linear)
            .OnUpdate(t =>
            {
                shown.Alpha = 1f - t;
                shown.SetPosition(centre.X, centre.Y - Rise * UIEase.QuadOut(t));
            });
        // With 0.5 seconds this fires at 0.4, when the label's alpha is down to about 0.2.
        UITimers.Once(time * 0.8f, _ =>
        {
            shown.Visible = false;
            onDone();
        });
        return label;
    }
}
