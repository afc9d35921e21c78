using System;

namespace Zenthra.Foundation.Records;

/// <summary>Marks a member written as a CSV column: its position, and a title when it differs from the member's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CSVField : Attribute
{
    public CSVField(int order)
        : this("", order) { }

    public CSVField(string name, int order)
    {
        this.name = name;
        this.order = order;
    }

    public int order { get; }

    public string name { get; }
}
