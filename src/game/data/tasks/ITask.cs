namespace Zenthra.Data.Tasks;

/// <summary>A task record that counts one kind of event.</summary>
public interface ITask
{
    int taskType { get; }
}
