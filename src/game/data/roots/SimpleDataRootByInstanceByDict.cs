using Zenthra.Data.Records;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>A module root of numbered instances without config rows, saved as a dictionary under "inst".</summary>
public class SimpleDataRootByInstanceByDict<A, B, C> : InstanceHoldingData<C, A, B>
    where A : NSConfigObject, new()
    where B : SimpleInstance<A>, new()
    where C : SimpleConfigRoot<A>, new()
{
    protected virtual string key => "data";

    protected override string instanceKey => "inst";
    protected override bool savedByDict => true;
    protected override A instanceConfig => default!;

    public void clearInstanceData() => clearInstances(true);
}
