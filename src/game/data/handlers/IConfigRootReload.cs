namespace Zenthra.Data.Handlers;

/// <summary>A protobuf config root that builds its own lookups once it is parsed.</summary>
public interface IConfigRootReload
{
    void reload();
}
