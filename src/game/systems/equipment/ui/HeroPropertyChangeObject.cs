/*
 * Turns changes of attack and health into the text of a floating notice. A change can be shown at
 * once through PlayEquipNotice, or gathered with saveEquipNotice and shown later by
 * playSavedEquipNotice. Both ways use BuildEquipNotice, which gives an empty string when nothing
 * changed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Shell;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>A change of the hero's attack and health still to be shown as the floating notice.</summary>
public sealed class HeroPropertyChangeObject
{
    private const double ShortNumberCut = 999;
    private const string AttackIcon = "<img src='ui://CommonUI/攻击箭头' width=75 height=93 />";
    private const string HealthIcon = "<img src='ui://CommonUI/红心' width=90 height=75 />";
    private const string UpArrow = "<img src='ui://CommonUI/绿色箭头' width=75 height=88 />";
    private const string DownArrow = "<img src='ui://CommonUI/红色箭头' width=75 height=88 />";

    public double atk { get; set; }
    public double hp { get; set; }

    /// <summary>One line for each of attack and health that changed at all: icon, signed amount, arrow.</summary>
    public static string BuildEquipNotice(double attack, double health)
    {
        var text = new StringBuilder();
        append(text, AttackIcon, attack);
        append(text, HealthIcon, health);
        return text.ToString();
    }

    private static void append(StringBuilder text, string icon, double change)
    {
        // An unchanged value adds nothing, and playSavedEquipNotice relies on the empty text this
        // leaves.
        if (change == 0)
            return;
        text.Append("      ");
        // The sign comes from the format and the number from the absolute value, so -50 is written
        // with one minus and the down arrow.
        text.Append(
            string.Format(
                CultureInfo.InvariantCulture,
                change > 0 ? "{0}  +{2}  {1}" : "{0}  -{2}  {1}",
                icon,
                change > 0 ? UpArrow : DownArrow,
                ObjectConvert.toMPString(System.Math.Abs(change), ShortNumberCut)
            )
        );
    }

    public static void PlayEquipNotice(double attack, double health)
    {
        if (attack == 0 && health == 0)
            return;
        Global.Instance.playEquipInformationNode(BuildEquipNotice(attack, health), Vector2.Zero);
    }

    public void saveEquipNotice(HeroPropertyChangeObject other)
    {
        // Changes add up before they are shown: +30 followed by -30 leaves 0 and no line for that
        // value.
        atk += other.atk;
        hp += other.hp;
    }

    /// <summary>Shows what was kept, once.</summary>
    public void playSavedEquipNotice()
    {
        string text = BuildEquipNotice(atk, hp);
        // Empty text means both sums are 0, so there is nothing to reset.
        if (text.Length == 0)
            return;
        Global.Instance.playEquipInformationNode(text, Vector2.Zero);
        // Cleared after showing, so a second call shows nothing until a new change is saved.
        atk = 0;
        hp = 0;
    }
}
