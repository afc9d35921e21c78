namespace Zenthra.Battle.Core.Units;

/// <summary>One row of a unit's state table: the state it stands for, the name it is kept under and its class.</summary>
public sealed class StateObject
{
    public string? sourceState;
    public string? showState;
    public string? actualState;

    public StateObject() { }

    public StateObject(string? sourceState, string? showState, string? actualState)
    {
        this.sourceState = sourceState;
        this.showState = showState;
        this.actualState = actualState;
    }
}
