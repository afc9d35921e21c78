using Zenthra.Data.Catalogue;
using Zenthra.Foundation.Locale;

namespace Zenthra.Rewards;

public static partial class Resource
{
    private static ObjectConfig? entry(int id) =>
        ObjectDataHandler.Instance.GetObjectConfig(ObjectType.Resource, id);

    /// <summary>The resource's icon address; the empty text without a catalogue entry.</summary>
    public static string getResourceIcon(int id) => entry(id)?.Url ?? "";

    /// <summary>The resource's large picture address; the empty text without a catalogue entry.</summary>
    public static string getResourceIcon2(int id) => entry(id)?.ShowUrl ?? "";

    /// <summary>The resource's name in the current language; the empty text without a catalogue entry.</summary>
    public static string getResourceName(int id)
    {
        ObjectConfig? config = entry(id);
        return config == null ? "" : LocalizedUtils.StringForKey(config.Title);
    }
}
