namespace Zenthra.Data.Handlers;

/// <summary>A handler of an encrypted JSON table, <c>module</c>.json, with a user-data table named <c>module</c>.</summary>
public abstract class SimpleDataHandler<TConfigRoot, TDataRoot, THandler>
    : RootedDataHandler<TConfigRoot, TDataRoot, THandler>
    where TConfigRoot : Zenthra.Foundation.Records.NSConfigObject, new()
    where TDataRoot : Records.UnitSimpleData<TConfigRoot>, new()
    where THandler : SimpleDataHandler<TConfigRoot, TDataRoot, THandler>, new()
{
    /// <summary>Kept for callers that ask; nothing reads it.</summary>
    public virtual bool restartConfigRoot => true;

    protected override void OnInit()
    {
        _configRelativeURL = module + ".json";
        _tableName = module;
    }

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
