using Zenthra.Foundation;

namespace Zenthra.Battle.Foes;

/// <summary>A foe reference of a group: the signed id as written (its sign is the facing) and the row.</summary>
public sealed class FoeConfigObject
{
    public FoeConfigObject() { }

    public FoeConfigObject(int id)
        : this(id, FoeDataHandler.Instance.configRoot) { }

    public FoeConfigObject(int id, FoeConfigRoot? table)
    {
        this.id = id;
        config = table?.getConfig(System.Math.Abs(id));
        if (config == null)
            LogUtils.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "foeConfig:{0} not found",
                    id
                )
            );
    }

    public FoeConfig? config { get; set; }
    public int id { get; set; }
}
