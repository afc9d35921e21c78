namespace Zenthra.Data.Records;

/// <summary>One numbered record among many that share one config row.</summary>
public class SimpleInstance<A> : UnitSimpleData<A>
{
    public virtual void reloadDataByIdAndConfig(int id, A config)
    {
        this.config = config;
        this.id = id;
    }
}
