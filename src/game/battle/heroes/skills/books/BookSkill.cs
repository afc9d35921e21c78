using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// Base of every skill a taken book level starts on the hero: it carries the book, its level row and saved counter,
/// holds one overridable handler on each of the hero's combat hooks while it runs, and offers the ready-made book
/// effects (swords, bags, volleys, flying swords, summoned pets).
/// </summary>
public class BookSkill : HeroHookedSkill
{
    public const string VolleyTarget = "FarthestInScreen";
    public const string NoticeColor = "#FF6600";

    private List<PetConfig>? petIdsByRemove;

    private readonly HeroHookSet _hooks;
    private System.Action<BookBeforeTriggerParameters>? _beforeTriggerFilter;
    private Hero? _chainHooked;

    public BookSkill()
    {
        _hooks = handlerHooks(
            beforeTriggerCriticalOver: ps => beforeTriggerCriticalOverAction(ps),
            afterTriggerCritical: ps => afterTriggerCriticalAction(ps)
        );
    }

    public BookIns? bookIns { get; set; }
    public BookSkillStateIns? bookSkillStateIns { get; set; }
    public BookConfig? bookConfig { get; set; }
    public BookLevelConfig? bookLevelConfig { get; set; }

    // Level values: the first element of each list, 0 when the level has none.

    public float interval => bookLevelConfig?.interval ?? 0f;
    public float range => bookLevelConfig?.range ?? 0f;
    public new float duration => bookLevelConfig?.duration ?? 0f;
    public float mul => bookLevelConfig?.mul ?? 0f;
    public float mul1 => bookLevelConfig?.mul1 ?? 0f;
    public float mul2 => bookLevelConfig?.mul2 ?? 0f;
    public int count => bookLevelConfig?.count ?? 0;
    public int count1 => bookLevelConfig?.count1 ?? 0;
    public int count2 => bookLevelConfig?.count2 ?? 0;
    public int count3 => bookLevelConfig?.count3 ?? 0;
    public float rate => bookLevelConfig?.rate ?? 0f;
    public float rate1 => bookLevelConfig?.rate1 ?? 0f;
    public float rate2 => bookLevelConfig?.rate2 ?? 0f;
    public float attack => bookLevelConfig?.attack ?? 0f;
    public float attack1 => bookLevelConfig?.attack1 ?? 0f;
    public BulletConfig? bullet => bookLevelConfig?.bullet;

    /// <summary>The saved use counter of this level's skill; 0 without a saved state.</summary>
    public int currCount => bookSkillStateIns?.currCount ?? 0;

    public int getIndexByDuration(float t) => bookLevelConfig?.getIndexByDuration(t) ?? -1;

    /// <summary>The element at an index of one of the level's number lists, 0 past its end.</summary>
    public static T at<T>(Google.Protobuf.Collections.RepeatedField<T>? list, int index)
        where T : struct =>
        list != null && index >= 0 && index < list.Count ? list[index] : default;

    protected override void takeParameters(Dictionary<string, object?>? parameters)
    {
        bookIns = parameters?.GetValueOrDefault("bookIns") as BookIns;
        bookSkillStateIns = parameters?.GetValueOrDefault("bookSkillIns") as BookSkillStateIns;
        bookConfig = parameters?.GetValueOrDefault("bookConfig") as BookConfig;
        bookLevelConfig = parameters?.GetValueOrDefault("bookLevelConfig") as BookLevelConfig;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        startAction();
    }

    public override void stop(bool dispose)
    {
        stopAction();
        base.stop(dispose);
    }

    // Hooks.

    public virtual bool registerBookBeforeTriggerEffect => false;

    /// <summary>Subscribes every handler, so a book taken earlier acts first on each hook.</summary>
    public void startAction()
    {
        Hero? h = hero;
        if (h == null || _hooks.hooked != null)
            return;
        if (registerBookBeforeTriggerEffect)
        {
            _beforeTriggerFilter ??= ps =>
            {
                if (hero != null && ps.bookIns != null && ps.bookIns == bookIns)
                    bookBeforeTriggerEffectAction(ps);
            };
            h.bookBeforeTriggerEffectAction += _beforeTriggerFilter;
            _chainHooked = h;
        }
        _hooks.attach(h);
    }

    public void stopAction()
    {
        _hooks.detach();
        if (_chainHooked != null)
        {
            _chainHooked.bookBeforeTriggerEffectAction -= _beforeTriggerFilter;
            _chainHooked = null;
        }
    }

    public virtual void bookBeforeTriggerEffectAction(BookBeforeTriggerParameters ps) { }

    public virtual void beforeTriggerCriticalOverAction(UnitHurtParameters ps) { }

    public virtual void afterTriggerCriticalAction(UnitHurtParameters ps) { }

    // Shared tests and draws.

    /// <summary>A whole number from min to max, both included.</summary>
    public static int randomBetween(int min, int max) => IC.GetRandom(min, max);

    // Floating texts.

    public static string riseText(string key) =>
        LocalizedUtils.StringForKey(key) + Hero.iconMarkup(true, 60, 60);

    /// <summary>Queues a localised text with the rise icon over the hero.</summary>
    public void addRiseText(string key, int shift) =>
        hero?.addTextAnimeContentMod(LocalizedUtils.StringForKey(key), shift, true, 60, 60);

    /// <summary>Announces a book the hero was just given.</summary>
    public void addGetBookText(BookConfig given) =>
        hero?.addTextAnimeContent(
            LocalizedUtils.Format(
                "获得{0}",
                StringConvert.colorString(given.localizedName, NoticeColor)
            ),
            0
        );

    public double originMaxHealth => heroIns?.originMaxHealth ?? 0;

    /// <summary>Saves the hero's part of the run record, counters included.</summary>
    public void recordHero() => battleObject?.services?.recordHero();

    // Books limited to a number of uses in a run keep the count in their saved state and show it in the book's
    // description while they run.

    /// <summary>Counts one more use on the saved counter while it is below the limit; false once it is reached.</summary>
    public bool spendSavedCount(int limit)
    {
        if (bookSkillStateIns == null || currCount >= limit)
            return false;
        bookSkillStateIns.addCount();
        return true;
    }

    public void showSavedCount()
    {
        if (bookIns != null)
            bookIns.reloadDescAction += reloadDescAction;
    }

    public void hideSavedCount()
    {
        if (bookIns != null)
            bookIns.reloadDescAction -= reloadDescAction;
    }

    public void reloadDescAction(BookInsReloadDescObject o) => o.count = currCount;

    // Before-trigger passes among the skills of one book.

    public BookBeforeTriggerParameters getBeforeTriggerParameters() =>
        new() { bookIns = bookIns, bookLevelConfig = bookLevelConfig };

    /// <summary>
    /// Lets the caller fill the base numbers, then lets every other skill of the same book adjust them.
    /// </summary>
    public BookBeforeTriggerParameters bookBeforeTrigger(
        System.Action<BookBeforeTriggerParameters>? callback
    )
    {
        BookBeforeTriggerParameters ps = getBeforeTriggerParameters();
        callback?.Invoke(ps);
        hero?.bookBeforeTriggerEffectAction?.Invoke(ps);
        return ps;
    }

    // Ready-made effects.

    /// <summary>Orbiting swords drawn from the level's bullets, tallied by row.</summary>
    public void addJZList(int n) =>
        HeroRowEffects.addJZList(hero, bookLevelConfig?.bullets, duration, tag, n);

    public void addTipsBag(bool stat, int maxCountByTag)
    {
        if (healthUnit == null || HeroRowEffects.pickOne(bookLevelConfig?.tipsBag) is not { } row)
            return;
        healthUnit.addTipsBag(
            new TipsBagParameters(row)
            {
                bookConfig = bookConfig,
                bookLevelConfig = bookLevelConfig,
                tag = tag,
                statCount = stat,
                maxCountByTag = maxCountByTag,
            }
        );
    }

    /// <summary>A thrown-sword volley; a rate of 0 or below takes the level's attack.</summary>
    public void addTJQB(int n, string targetType, float attackRate)
    {
        if (hero == null || bullet is not { } row)
            return;
        if (attackRate <= 0f)
            attackRate = attack;
        hero.addTJQB(n, row, targetType, attackRate, interval);
    }

    public void addTJQB(int n) => addTJQB(n, VolleyTarget, 0f);

    public void addDF(int n, string? element)
    {
        if (hero != null && bullet is { } row)
            hero.addDFObj(row, n, element);
    }

    public void triggerSummonPet(int n)
    {
        if (hero != null && HeroRowEffects.pickOne(bookLevelConfig?.pets) is { } row)
            hero.createSummonPet(row, n);
    }

    /// <summary>Summons from a bag that holds every pet of the level once before any comes again.</summary>
    public void triggerSummonPetByRemove(int n)
    {
        if (hero == null || bookLevelConfig == null)
            return;
        petIdsByRemove ??= new List<PetConfig>();
        if (petIdsByRemove.Count == 0)
            petIdsByRemove.AddRange(bookLevelConfig.pets);
        if (petIdsByRemove.Count == 0)
            return;
        int index = IntConvert.toCCRandomIndex(petIdsByRemove.Count);
        PetConfig row = petIdsByRemove[index];
        petIdsByRemove.RemoveAt(index);
        hero.createSummonPet(row, n);
    }
}
