using System.Collections.Generic;
using System.Numerics;

namespace Zenthra.Battle.Heroes;

/// <summary>One bullet row: its look, flight, volley layout and the rows it links after loading.</summary>
public sealed partial class BulletConfig
{
    public int id => Id;
    public string className => ClassName;
    public int iconId => IconId;
    public string sa => Sa;

    /// <summary>Display size before scaling; filled by <see cref="reload"/>, the zero vector until then.</summary>
    public Vector2 size { get; private set; }

    /// <summary>The stored scale, or 1 when the table leaves it at zero or below.</summary>
    public float scale => Scale <= 0f ? 1f : Scale;

    public string ani => Ani;
    public IList<string> ani2 => Ani2;
    public float speed => Speed;
    public float warningTime => WarningTime;
    public float interval => Interval;
    public int shootTimes => ShootTimes;
    public int bulletCount => BulletCount;
    public float bulletSpace => BulletSpace;
    public int bulletGroupCount => BulletGroupCount;
    public float bulletGroupSpace => BulletGroupSpace;
    public int count => Count;

    /// <summary>The stored damage factor, or 1 when the table leaves it at zero or below.</summary>
    public double attackRate => AttackRate <= 0d ? 1d : AttackRate;

    public float prepareTime => PrepareTime;
    public float duration => Duration;
    public bool isFollow => IsFollow;
    public bool visible => Visible;

    /// <summary>The row a cross bullet drops where it hits, or null.</summary>
    public BulletConfig? dropout { get; private set; }

    /// <summary>The element rows every bullet of this row carries; null when the row names none.</summary>
    public List<ElementConfig>? elements { get; private set; }

    /// <summary>Links this row into its table: size, dropped row and element rows (unknown ids are skipped).</summary>
    public void reload(BulletConfigRoot root)
    {
        size = new Vector2(Size.Count > 0 ? Size[0] : 0f, Size.Count > 1 ? Size[1] : 0f);
        dropout = root.getConfig(DropoutId);
        if (ElementId.Count == 0)
        {
            elements = null;
            return;
        }
        var rows = new List<ElementConfig>(ElementId.Count);
        foreach (int elementId in ElementId)
            if (root.Element.TryGetValue(elementId, out ElementConfig? row))
                rows.Add(row);
        elements = rows;
    }
}
