/*
 * Connects a protobuf config table to the user-data root kept by the base class, taking both the
 * file name and the table name from module. A load replaces configRoot only after a successful
 * parse; a missing or corrupt file leaves the earlier root, or null on a first load.
 */
using Google.Protobuf;

namespace Zenthra.Data.Handlers;

/// <summary>A handler of a protobuf table, <c>module</c>.bytes, with a user-data table named <c>module</c>.</summary>
public abstract class SimpleProtoBufDataHandler<TConfigRoot, TDataRoot, THandler>
    : RootedDataHandler<TConfigRoot, TDataRoot, THandler>
    where TConfigRoot : class, IMessage<TConfigRoot>, new()
    where TDataRoot : Records.UnitSimpleData<TConfigRoot>, new()
    where THandler : SimpleProtoBufDataHandler<TConfigRoot, TDataRoot, THandler>, new()
{
    protected override void OnInit()
    {
        _configRelativeURL = module + ".bytes";
        _tableName = module;
        isProtobuf = true;
    }

    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        base.OnLoadConfig(asset);
        if (asset == null)
            return;
        var root = ProtobufConfigFile<TConfigRoot>.parse(
            asset,
            _configRelativeURL,
            out string? error
        );
        // Keeps the first error, so a later one does not hide it.
        configError ??= error;
        if (root == null)
            return;
        configRoot = root;
        // Runs after configRoot is set, and again on every successful reload, so overrides must
        // replace their lookups rather than add to them.
        OnConfigRootLoaded(root);
    }

    /// <summary>Builds the handler's own lookups over a newly loaded table.</summary>
    protected virtual void OnConfigRootLoaded(TConfigRoot root) { }
}
