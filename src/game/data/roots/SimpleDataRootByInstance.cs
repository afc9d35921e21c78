using Zenthra.Data.Records;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>
/// A module root of numbered instances without config rows, saved as a list under <see cref="key"/>;
/// loading and saving use that one entry, so the instances survive a reload.
/// </summary>
public class SimpleDataRootByInstance<A, B, C> : InstanceHoldingData<C, A, B>
    where A : NSConfigObject, new()
    where B : SimpleInstance<A>, new()
    where C : SimpleConfigRoot<A>, new()
{
    protected virtual string key => "data";

    protected override string instanceKey => key;
    protected override bool savedByDict => false;
    protected override A instanceConfig => default!;

    public void clearInstanceData() => clearInstances(true);
}
