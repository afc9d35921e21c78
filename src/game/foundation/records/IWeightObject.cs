namespace Zenthra.Foundation.Records;

/// <summary>An element of a weighted pick: its relative weight.</summary>
public interface IWeightObject
{
    int weight { get; }
}
