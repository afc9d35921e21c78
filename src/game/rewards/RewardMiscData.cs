using System;

namespace Zenthra.Rewards;

/// <summary>What a display-only reward shows: a UI object for the reward cell, a label and an action it carries.</summary>
public class RewardMiscData
{
    public object? instance;
    public string? name;
    public Action? callback;
}
