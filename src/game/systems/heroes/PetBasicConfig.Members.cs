using System.Numerics;

namespace Zenthra.Systems.Heroes;

/// <summary>A pet's skeleton character and node size.</summary>
public sealed partial class PetBasicConfig
{
    public int character => Character;

    /// <summary>(width, height) from the first two stored sizes; a missing entry counts as 0.</summary>
    public Vector2 size { get; private set; }

    public void reload() =>
        size = new Vector2(Size.Count > 0 ? Size[0] : 0f, Size.Count > 1 ? Size[1] : 0f);
}
