using Zenthra.Foundation.Records;

namespace Zenthra.Data.Records;

/// <summary>Instances numbered by the container's counter, saved as a list under "list" in add order.</summary>
public class SimpleDataByInstance<A, B> : InstanceHoldingData<A, A, B>
    where A : NSConfigObject
    where B : SimpleInstance<A>, new()
{
    protected override string instanceKey => "list";
    protected override bool savedByDict => false;
    protected override A instanceConfig => config;

    public void clearInstanceData() => clearInstances(true);
}
