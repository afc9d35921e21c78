using System.Globalization;

namespace Zenthra.UI.EducationUI;

// The battle's floating texts: one text on all three labels, with an optional icon.
public partial class UnitTextNode
{
    public const string EquipmentIconFormat = "ui://IconUI/equipment_{0}";

    public void showText(string? text, string? url)
    {
        label1.Text = text ?? "";
        label2.Text = text ?? "";
        label3.Text = text ?? "";
        iconNode.Url = url ?? "";
    }

    /// <summary>The text with the icon of that equipment, or on the plain icon page for id 0.</summary>
    public void showText(string? text, int equipmentId)
    {
        if (equipmentId == 0)
        {
            iconPage.SelectedPage = "normal";
            showText(text, (string?)null);
            return;
        }
        iconPage.SelectedPage = "equipment";
        showText(
            text,
            string.Format(CultureInfo.InvariantCulture, EquipmentIconFormat, equipmentId)
        );
    }

    /// <summary>
    /// The pool's texts come back as the last text left them: faded out at the end of its motion, perhaps still in
    /// a motion (motions run on real time, a text's life on the battle's), or sped up or slowed down. A text taken
    /// from the pool starts whole, still, and at the normal speed.
    /// </summary>
    public void startWhole()
    {
        stopMotions();
        ani.TimeScale = 1f;
        ani2.TimeScale = 1f;
        ani3.TimeScale = 1f;
        showAni.TimeScale = 1f;
        Alpha = 1f;
    }

    public void stopMotions()
    {
        ani.Stop();
        ani2.Stop();
        ani3.Stop();
        showAni.Stop();
    }
}
