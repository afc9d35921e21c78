namespace Zenthra.Systems.Equipment;

/// <summary>What a merge list needs of the copies it lists.</summary>
public interface IMergeCopy
{
    int quality { get; }

    /// <summary>Set by the merge list on the copy that is worn.</summary>
    bool isEquiped { get; }

    bool reachMaxQuality { get; }

    /// <summary>Whether owned copies would lift this one a quality now.</summary>
    bool canMerge { get; }
}
