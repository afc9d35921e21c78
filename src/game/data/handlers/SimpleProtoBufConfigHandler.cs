using Google.Protobuf;

namespace Zenthra.Data.Handlers;

/// <summary>A config-only handler of a protobuf table, <c>module</c>.bytes.</summary>
public abstract class SimpleProtoBufConfigHandler<TConfigRoot, THandler> : ConfigHandler<THandler>
    where TConfigRoot : class, IMessage<TConfigRoot>, new()
    where THandler : SimpleProtoBufConfigHandler<TConfigRoot, THandler>, new()
{
    /// <summary>The parsed table; a failed load keeps the one before (none on the first load).</summary>
    public TConfigRoot? configRoot { get; protected set; }

    public virtual string module => "";

    protected override void OnInit()
    {
        _configRelativeURL = module + ".bytes";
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
        configError ??= error;
        if (root == null)
            return;
        configRoot = root;
        OnConfigRootLoaded(root);
    }

    /// <summary>Builds the handler's own lookups over a newly loaded table.</summary>
    protected virtual void OnConfigRootLoaded(TConfigRoot root) { }
}
