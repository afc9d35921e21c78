using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes;

/// <summary>
/// The hero's numbers during one battle: health and attack from its row, raised by the battle properties its
/// loadout sets, named float counters of the run, and the one-health lock.
/// </summary>
public class HeroIns : HealthUnitIns
{
    /// <summary>The forward step factor of an attack with nothing to step toward.</summary>
    public const float StepbackRate = 1.536f;

    public HeroData? data;
    public bool isRage;
    public int lockHpCount;
    public Dictionary<int, IWornEquipment> equipments = new();
    public Dictionary<string, float> battleParameters = new();

    /// <summary>The books taken in this run, in the order taken; books replayed from a record are not added again.</summary>
    public List<BookParamIns> bookParamInses = new();

    /// <summary>The book instances of this run, by book id.</summary>
    public Dictionary<int, BookIns> bookInses = new();

    /// <summary>Each book's saved skill counters, kept when the book is removed and carried by the record.</summary>
    public Dictionary<int, BookStateIns> bookStateInses = new();

    /// <summary>How often each book of this run was taken, by book id.</summary>
    public Dictionary<int, int> bookLevels = new();

    /// <summary>The number of distinct books of this run.</summary>
    public int bookIndex;

    /// <summary>Raised with (change, show the change) when the flat attack, the attack rate or the health rate moves.</summary>
    public event Action<double, bool>? additionAttackChangedEvent;
    public event Action<double, bool>? additionAttackRateChangedEvent;
    public event Action<double, bool>? additionHealthRateChangedEvent;

    /// <summary>Raised once by the hero when it has started its loadout and states; the hero clears it.</summary>
    public Action<Hero>? finishCreateAction;

    public HeroIns() { }

    public HeroIns(HeroData data) => this.data = data;

    public HeroConfig? config => data?.config;

    public float stepbackRate => StepbackRate;

    public override void init()
    {
        base.init();
        bookParamInses = new();
        bookInses = new();
        bookStateInses = new();
        bookLevels = new();
        bookIndex = 0;
        battleParameters = new();
    }

    public override void start(UnitInsParameters parameters)
    {
        base.start(parameters);
        if (unit != null)
            unit.changePropertyEvent += changePropertyEvent;
    }

    public override void stop()
    {
        if (unit != null)
            unit.changePropertyEvent -= changePropertyEvent;
        base.stop();
    }

    public override void reloadDataByConfig(UnitInsParameters parameters)
    {
        base.reloadDataByConfig(parameters);
        afterReload();
        // The gear that adds a share of the starting health starts before the hero takes down what its whole
        // loadout gives it; until then the starting health is the hero's own.
        originMaxHealth = maxHealth;
    }

    // The row's health becomes the base of the maximum once, when the instance loads (a load from data runs
    // through here too).
    private void afterReload()
    {
        isRage = false;
        changeMaxHealth(getBaseHealth(), 1f);
        getMaxAttack();
    }

    public void initParameters() => isRage = false;

    public void reloadHealth() => changeMaxHealth(getMaxHealth(), 1f);

    public void reloadAttack() => getMaxAttack();

    public override void clear()
    {
        additionAttackChangedEvent = null;
        additionAttackRateChangedEvent = null;
        additionHealthRateChangedEvent = null;
        base.clear();
    }

    /// <summary>Takes a book, or one more level of a book already taken: each take starts that level's skill.</summary>
    public BookIns? addBook(BookConfig config, bool loadByRecord)
    {
        if (!bookStateInses.TryGetValue(config.Id, out BookStateIns? state))
        {
            state = new BookStateIns();
            state.reloadByValue(config.Id);
            bookStateInses[config.Id] = state;
        }
        bookLevels[config.Id] = bookLevels.GetValueOrDefault(config.Id) + 1;
        BookIns? book = getBookIns(config.Id);
        if (book != null)
        {
            book.addSkill(state);
        }
        else if (unit is Hero hero)
        {
            book = new BookIns(hero, config, bookIndex);
            book.addSkill(state);
            bookInses[config.Id] = book;
            bookIndex++;
        }
        else
        {
            bookIndex++;
        }
        if (!loadByRecord)
        {
            var param = new BookParamIns();
            param.reloadByValue(config.Id, bookIndex);
            bookParamInses.Add(param);
        }
        return book;
    }

    public BookIns? getBookIns(int id) => bookInses.GetValueOrDefault(id);

    public BookStateIns? getBookStateIns(int id) => bookStateInses.GetValueOrDefault(id);

    public int getBookLevel(int id) => bookLevels.GetValueOrDefault(id);

    /// <summary>Stops a book's skills; what was recorded of it stays, so a later take goes on from its state.</summary>
    public BookIns? removeBook(BookConfig config)
    {
        bookLevels.Remove(config.Id);
        if (!bookInses.Remove(config.Id, out BookIns? book))
            return null;
        book.stop(false);
        return book;
    }

    /// <summary>The run is over: no book is kept. The count of distinct books stays.</summary>
    public void clearBook(bool dispose = false)
    {
        foreach (BookIns book in bookInses.Values)
            book.stop(dispose);
        bookInses.Clear();
        bookLevels.Clear();
        bookParamInses.Clear();
        bookStateInses.Clear();
    }

    public float getBattleParameters(string tag) => battleParameters.GetValueOrDefault(tag, 0f);

    public void setBattleParameters(string tag, float value) => battleParameters[tag] = value;

    public double getBaseHealth()
    {
        healthObj.changeBaseValue(config?.basic?.health ?? 0, 1);
        return maxHealth;
    }

    /// <summary>
    /// The maximum as it stands. Reading it must not touch the base: once a cost has pushed the maximum below
    /// the row's health, resetting the base on every read would heal the hero by the gap each time.
    /// </summary>
    public double getMaxHealth() => maxHealth;

    public double getBaseAttack()
    {
        attackObj.setBaseValue(config?.basic?.attack ?? 0);
        return attackObj.baseResult;
    }

    public double getMaxAttack()
    {
        getBaseAttack();
        return attackObj.maxResult;
    }

    /// <summary>A grown maximum lifts a hero that now stands above the old maximum by that excess.</summary>
    public void changeBaseHealth(double health, bool byAdd, string key)
    {
        double before = getMaxHealth();
        healthObj.changeMaxByBaseValue(key, health, byAdd);
        changeHealth(currentHealth > before ? currentHealth - before : 0);
        triggerHealthEvent();
    }

    public double changeBaseHealthRate(
        double rate,
        bool showAni,
        bool byAdd,
        string key,
        bool byExtraRate
    )
    {
        double before = getMaxHealth();
        healthObj.changeMaxByBaseRate(key, rate, byAdd, byExtraRate);
        changeHealth(currentHealth > before ? currentHealth - before : 0);
        triggerHealthEvent();
        double change = maxHealth - before;
        additionHealthRateChangedEvent?.Invoke(change, showAni);
        return change;
    }

    public void changeBaseAttack(double value, bool showAni, bool byAdd, string key)
    {
        double before = getMaxAttack();
        attackObj.setBase(key, value, byAdd);
        additionAttackChangedEvent?.Invoke(getMaxAttack() - before, showAni);
    }

    public double changeBaseAttackRate(
        double rate,
        bool showAni,
        bool byAdd,
        string key,
        bool byExtraRate
    )
    {
        double before = getMaxAttack();
        attackObj.setBaseRate(key, rate, byAdd, byExtraRate);
        double change = getMaxAttack() - before;
        additionAttackRateChangedEvent?.Invoke(change, showAni);
        return change;
    }

    /// <summary>Each of the four properties keeps one keyed entry here, replaced on every change.</summary>
    public void changePropertyEvent(string name, BattlePropertyObject obj, bool byExtraRate)
    {
        switch (name)
        {
            case "attack":
                changeBaseAttack(obj.result, false, false, "attack");
                break;
            case "attackRate":
                changeBaseAttackRate(
                    byExtraRate ? obj.extraRateObj.result : obj.result,
                    false,
                    false,
                    "attackRate",
                    byExtraRate
                );
                break;
            case "health":
                changeBaseHealth(obj.result, false, "health");
                break;
            case "healthRate":
                changeBaseHealthRate(
                    byExtraRate ? obj.extraRateObj.result : obj.result + 1,
                    false,
                    false,
                    "healthRate",
                    byExtraRate
                );
                break;
        }
    }

    /// <summary>Writes the hero's run state into its saved-run part: health, books, locks and counters.</summary>
    public void saveRecord(Dictionary<string, object?> cacheData, IRecordHeroData part)
    {
        cacheData["currentHealth"] = currentHealth;
        part.bookParams.Clear();
        foreach (BookParamIns param in bookParamInses)
            part.bookParams.Add(param.toCacheData());
        cacheData["bookParams"] = part.bookParams;
        part.bookStates.Clear();
        foreach (BookStateIns state in bookStateInses.Values)
            part.bookStates.Add(state.toCacheData());
        cacheData["bookStates"] = part.bookStates;
        part.lockHpCount = lockHpCount;
        cacheData["lockHpCount"] = lockHpCount;
        part.battleParameters.Clear();
        foreach (KeyValuePair<string, float> entry in battleParameters)
            part.battleParameters[entry.Key] = entry.Value;
        IRecordHeroData.writeBattleParameters(cacheData, part.battleParameters);
        cacheData["extraMaxResult"] = healthObj.maxObj.extraMaxResult;
    }

    /// <summary>
    /// Takes back a saved run's book takes, book counters, health and counters. The hero then gives the books
    /// again from the restored takes and reloads the health once more against the final maximum.
    /// </summary>
    public void reloadByRecord(IRecordHeroData part)
    {
        foreach (Dictionary<string, object?> saved in part.bookParams)
        {
            var param = new BookParamIns();
            param.initialize(saved);
            bookParamInses.Add(param);
        }
        foreach (Dictionary<string, object?> saved in part.bookStates)
        {
            var state = new BookStateIns();
            state.initialize(saved);
            bookStateInses[state.id] = state;
        }
        reloadHealthByRecord(part);
        foreach (KeyValuePair<string, float> entry in part.battleParameters)
            battleParameters[entry.Key] = entry.Value;
    }

    /// <summary>
    /// The saved health (full when none was saved) clamped to the maximum as it stands, then the locks, then the
    /// flat extra of the maximum; the second reading, after the books, clamps against the final maximum.
    /// </summary>
    public void reloadHealthByRecord(IRecordHeroData part)
    {
        Dictionary<string, object?> data = part.cacheData;
        double health = DictionaryConvert.doubleValue(data, "currentHealth", maxHealth);
        setCurrentHealth(Math.Clamp(health, 0, maxHealth), false);
        lockHpCount = DictionaryConvert.intValue(data, "lockHpCount", 0);
        healthObj.maxObj.extraMaxResult = DictionaryConvert.doubleValue(
            data,
            "extraMaxResult",
            0.0
        );
    }

    /// <summary>A lethal hit while locks remain leaves the hero at exactly one health.</summary>
    public override void changeCurrentHealth(double change, bool showAni)
    {
        if (change < 0 && lockHpCount > 0 && currentHealth + change <= 0)
        {
            lockHpCount--;
            change = -(currentHealth - 1);
        }
        base.changeCurrentHealth(change, showAni);
    }
}
