using System.Globalization;
using System.Numerics;

namespace Zenthra.Battle.Foes;

// The body of a kind of foe, with its category and look resolved when the table loads.
public sealed partial class FoePropertyConfig
{
    /// <summary>Seconds a foe ignores further stuns after one; not read from the row.</summary>
    public const float ignoreStunDelay = 5f;

    /// <summary>Body width and height.</summary>
    public Vector2 size { get; private set; }

    public bool unstunned => false;
    public string categoryString { get; private set; } = "0";
    public string characterString { get; private set; } = "0";
    public FoeCategoryConfig? categoryConfig { get; private set; }
    public UnitAnimeConfig? animeConfig { get; private set; }

    public int id => Id;
    public string name => Name;
    public int category => Category;
    public int character => Character;
    public float health => Health;
    public float attack => Attack;
    public int target => Target;
    public int bossIcon => BossIcon;

    /// <summary>The skeleton scale; an unset scale draws at 1.</summary>
    public float scale => Scale == 0f ? 1f : Scale;

    public string job => string.IsNullOrEmpty(Job) ? FoeJob.Mobs : Job;

    public string characterType =>
        string.IsNullOrEmpty(CharacterType) ? FoePropertyCharacterType.None : CharacterType;

    public void reload(FoeCategoryConfigRoot? categories, UnitAnimeConfigRoot? animes)
    {
        size = Size.Count switch
        {
            1 => new Vector2(Size[0], Size[0]),
            2 => new Vector2(Size[0], Size[1]),
            _ => Vector2.Zero,
        };
        categoryString = Category.ToString(CultureInfo.InvariantCulture);
        characterString = Character.ToString(CultureInfo.InvariantCulture);
        categoryConfig =
            categories != null && categories.Config.TryGetValue(Category, out FoeCategoryConfig? c)
                ? c
                : null;
        animeConfig =
            animes != null && animes.Foe.TryGetValue(Character, out UnitAnimeConfig? a) ? a : null;
    }
}
