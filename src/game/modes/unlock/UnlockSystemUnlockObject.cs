namespace Zenthra.Modes;

/// <summary>One unlock condition: its kind and its thresholds.</summary>
public sealed class UnlockSystemUnlockObject
{
    public UnlockSystemUnlockObject(int type, int count, int count1)
    {
        this.type = type;
        this.count = count;
        this.count1 = count1;
    }

    public int type { get; }
    public int count { get; }

    /// <summary>For a chapter condition, the stage within that chapter; 0 for none.</summary>
    public int count1 { get; }
}
