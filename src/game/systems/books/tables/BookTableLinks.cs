/*
 * Gathers the loaded tables into one object that book rows receive in their reload;
 * BookSelectFortuneByPropertyConfig, for one, reads its basic-set thresholds through it. The links
 * take whatever roots the handlers hold at the moment of the fromHandlers call, so those tables
 * have to be loaded first. A missing table stays null, and the lookups into it answer null.
 */
using System.Collections.Generic;
using System.Linq;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Modes.Chapters;
using Zenthra.Systems.Heroes;

namespace Zenthra.Systems.Books;

/// <summary>The tables the book table points into, loaded before it: bullets, pets, difficulty and chapters.</summary>
public sealed class BookTableLinks
{
    public BulletConfigRoot? bullets { get; init; }
    public PetConfigRoot? pets { get; init; }
    public BasicSetConfigRoot? basicSet { get; init; }

    /// <summary>Main chapter ids in ascending order.</summary>
    public IReadOnlyList<int> mainChapterIds { get; init; } = [];

    /// <summary>Endless chapter ids in ascending order.</summary>
    public IReadOnlyList<int> endlessChapterIds { get; init; } = [];

    public static BookTableLinks fromHandlers() =>
        new()
        {
            bullets = BulletDataHandler.Instance.configRoot,
            pets = PetDataHandler.Instance.configRoot,
            basicSet = BasicSetDataHandler.Instance.configRoot,
            mainChapterIds = sortedIds(ChapterDataHandler.Instance.configRoot?.configs.Keys),
            endlessChapterIds = sortedIds(
                EndlessChapterDataHandler.Instance.configRoot?.configs.Keys
            ),
        };

    /// <summary>
    /// Copies the keys into a new sorted list, so 30, 10, 20 gives 10, 20, 30; a table without a
    /// root gives an empty list rather than null.
    /// </summary>
    private static List<int> sortedIds(IEnumerable<int>? ids) =>
        ids == null ? new List<int>() : ids.OrderBy(id => id).ToList();

    public ElementConfig? element(int id) => bullets?.getElement(id);

    public BulletConfig? bullet(int id) => bullets?.getConfig(id);

    public TipsBagConfig? tipsBag(int id) => bullets?.getTipsBag(id);

    public PetConfig? pet(int id) => pets?.getConfig(id);
}
