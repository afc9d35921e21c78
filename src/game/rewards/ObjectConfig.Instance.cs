namespace Zenthra.Rewards;

public sealed partial class ObjectConfig
{
    private IObject? _inst;

    /// <summary>The live object behind the entry: the player's holding for a resource, nothing for other kinds.</summary>
    public IObject? Inst
    {
        get
        {
            if (_inst == null)
                ReloadInstance();
            return _inst;
        }
    }

    public IObjectCount? numerableInst => Inst as IObjectCount;

    public void ReloadInstance()
    {
        if (Type == Zenthra.Data.Catalogue.ObjectType.Resource)
            _inst = ResourceDataHandler.Instance.dataRoot?.getData(Fid);
    }

    public void CleanCache() => _inst = null;
}
