using System.Globalization;

namespace Zenthra.UI.EducationUI;

/// <summary>The count of foes left in the wave on the battle overlay.</summary>
public partial class EnemyWaveNode
{
    public int count { get; private set; }

    public void reload(int foes)
    {
        count = foes;
        show();
    }

    public void addFoe(int foes)
    {
        count += foes;
        show();
    }

    /// <summary>One foe fewer; a foe that does not count for the wave leaves the number alone.</summary>
    public void killFoe(bool statCount)
    {
        if (!statCount || count <= 0)
            return;
        count--;
        show();
    }

    private void show() => waveLabel.Text = count.ToString(CultureInfo.InvariantCulture);
}
