/*
 * Links a resource row to its catalogue entry by Id and reads its picture, title and key through
 * that link.
 */
using Zenthra.Data.Catalogue;
using Zenthra.Engine;
using Zenthra.Foundation.Locale;

namespace Zenthra.Rewards;

/// <summary>A resource's starting amount and limit, linked to its catalogue entry.</summary>
public sealed partial class ResourceConfig
{
    /// <summary>
    /// Null until reload finds an entry; url, name and key need it set.
    /// </summary>
    public ObjectConfig? objectConfig { get; private set; }

    public string url => objectConfig!.ShowUrl;
    public string name => LocalizedUtils.StringForKey(objectConfig!.Title);
    public string key => objectConfig!.Key;

    public void reload()
    {
        objectConfig = ObjectDataHandler.Instance.GetObjectConfig(ObjectType.Resource, Id);
        if (objectConfig == null)
            EngineLog.Error("resource without a catalogue entry: " + Id);
    }
}
