using Zenthra.Data.Roots;
using Zenthra.Engine;
using Zenthra.Foundation.Locale;

namespace Zenthra.Rewards;

/// <summary>The player's resources, one holding per configured id.</summary>
public sealed class ResourceDataRoot
    : SimpleProtobufDataRoot<ResourceConfig, ResourceData, ResourceConfigRoot>
{
    public bool checkEnough(int id, double cost, bool considerTempResource)
    {
        ResourceData? data = getData(id);
        if (data != null)
            return data.checkEnough(cost);
        EngineLog.Error(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "不存在id为{0}的资源",
                id
            )
        );
        return false;
    }

    /// <summary>An id without a holding lacks the whole cost.</summary>
    public double getLackCount(int id, double cost, bool considerTempResource) =>
        getData(id)?.getLackCount(cost) ?? System.Math.Max(0, cost);

    /// <summary>An id without a holding counts 0.</summary>
    public float getCount(int id) => (float)(getData(id)?.count ?? 0);
}
