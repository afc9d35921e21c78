namespace Zenthra.Data.Records;

/// <summary>Instances numbered by the container's counter, saved as a dictionary under "inst".</summary>
public class SimpleDataByInstanceByDict<A, B> : InstanceHoldingData<A, A, B>
    where B : SimpleInstance<A>, new()
{
    protected override string instanceKey => "inst";
    protected override bool savedByDict => true;
    protected override A instanceConfig => config;

    protected override void updateValue()
    {
        base.updateValue();
        instanceDatas.Sort((a, b) => a.id.CompareTo(b.id));
    }

    public void clearInstanceData(bool resetInstId) => clearInstances(resetInstId);
}
