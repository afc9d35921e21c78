namespace Zenthra.Data.Handlers;

/// <summary>A config-only handler of an encrypted JSON table, <c>module</c>.json.</summary>
public abstract class SimpleConfigHandler<TConfigRoot, THandler> : ConfigHandler<THandler>
    where TConfigRoot : Zenthra.Foundation.Records.NSConfigObject, new()
    where THandler : SimpleConfigHandler<TConfigRoot, THandler>, new()
{
    public TConfigRoot? configRoot { get; protected set; }

    public virtual string module => "";

    protected override void OnInit() => _configRelativeURL = module + ".json";

    // A missing file still gives a root, built from no dictionary.
    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        base.OnLoadConfig(asset);
        if (isProtobuf)
            return;
        var root = new TConfigRoot();
        root.initialize(_config);
        configRoot = root;
    }
}
