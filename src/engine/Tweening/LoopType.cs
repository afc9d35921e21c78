namespace Zenthra.Engine.Tweening;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Starts again from the start value.</summary>
    Restart,

    /// <summary>Goes back and forth.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended.</summary>
    Incremental,
}
