namespace Zenthra.Foundation.Records;

/// <summary>A table row that knows its own id.</summary>
public interface IConfigRow
{
    int id { get; }
}
