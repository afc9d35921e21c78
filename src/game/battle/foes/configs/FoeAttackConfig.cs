/*
 * Holds the settings of one foe attack, filled from a parsed key-value tree by
 * initializeByParameters. The load gives missing keys a fallback, builds the nested parts as
 * objects (textsOrOne and countList handle values that may be written in two forms), and looks up
 * bullets by id through FoeTableLinks.current, so those links must be in place before an attack is
 * loaded. Afterwards checkNextIndex works on the loaded melee steps. Setters are private except
 * for attackKey, which this load leaves alone.
 */
using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes.Configs;

/// <summary>One attack of a foe: its animations, reach, timings, follow-ups, bullets and melee steps.</summary>
public sealed class FoeAttackConfig : NSObject
{
    public float damageRange { get; private set; }
    public List<string> atkName { get; private set; } = new();
    public string atkNameGetType { get; private set; } = FoeAttackNameGetType.Sequence;
    public float speed { get; private set; }
    public float attackRate { get; private set; } = 1f;
    public bool moveIgnoreTarget { get; private set; }
    public float warningTime { get; private set; }
    public float moveTime { get; private set; }
    public float dullTime { get; private set; }
    public float keepTime { get; private set; }
    /// <summary>
    /// Besides being an attack setting, this text is the extra key that FoeIns.dullStateType passes
    /// when it looks up the dull state.
    /// </summary>
    public string dull { get; private set; } = "dull";
    public string keep { get; private set; } = "keep";
    public string? nextAttack { get; private set; }

    /// <summary>The attack's name without its suffix; written by the foe table's loader.</summary>
    public string? attackKey { get; set; }

    public float prepareTime { get; private set; }
    public FoeAttackSuicideConfig? suicide { get; private set; }
    public List<float> moveDistance { get; private set; } = [0f];
    public string? type { get; private set; }
    public float duration { get; private set; }
    public bool blink { get; private set; }
    public bool ignoreStun { get; private set; }
    public float turnProbability { get; private set; }
    public float turnDelay { get; private set; } = 0.5f;
    public BulletConfig? bullet { get; private set; }
    public BulletConfig? dropout { get; private set; }
    public int bulletId { get; private set; }
    public int dropoutId { get; private set; }
    public bool loop { get; private set; } = true;
    public float damageInterval { get; private set; }
    public List<float> holdTime { get; private set; } = new();
    public int hitCount { get; private set; }
    public float bloody { get; private set; }
    /// <summary>
    /// Unlike moveDistance, this list gets no filler element when the key is missing, so check
    /// Count before indexing or taking a remainder by it.
    /// </summary>
    public List<float> bulletDistance { get; private set; } = new();
    public string bulletDistanceType { get; private set; } = FoeAttackBulletDistanceType.Hero;
    public string bulletDistanceGetType { get; private set; } = FoeAttackBulletGetType.Random;
    public List<float> bulletDelay { get; private set; } = new();
    public List<float> bulletWarningTime { get; private set; } = new();
    public List<float> bulletAnimeDelay { get; private set; } = new();
    public float dashSpeed { get; private set; }
    public float dashTime { get; private set; }
    /// <summary>
    /// Null when the key is missing, otherwise a list that can be empty; checkNextIndex treats both
    /// as having no steps.
    /// </summary>
    public List<FoeMeleeAttackCountObject>? count { get; private set; }
    public float hiddenTime { get; private set; }
    public List<float> distance { get; private set; } = new();
    public bool warning { get; private set; }
    public float damageWidth { get; private set; }
    public float startOffsetY { get; private set; }
    public bool byCenter { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        // The key in the data is "range", not the property's name.
        damageRange = DictionaryConvert.floatValue(p, "range", 0f);
        atkName = textsOrOne(p, "atkName");
        // Only null is replaced here; a text that matches none of the known names is stored as it
        // stands, without an error.
        atkNameGetType = DictionaryConvert.stringValue(p, "atkNameGetType", null)
            ?? FoeAttackNameGetType.Sequence;
        speed = DictionaryConvert.floatValue(p, "speed", 0f);
        // The fallbacks repeat the property initializers (1 here, 0.5 for turnDelay, true for
        // loop). Change both together, or an attack that was never loaded will differ from one
        // loaded from an empty tree.
        attackRate = DictionaryConvert.floatValue(p, "attackRate", 1f);
        moveIgnoreTarget = DictionaryConvert.boolValue(p, "moveIgnoreTarget", false);
        warningTime = DictionaryConvert.floatValue(p, "warningTime", 0f);
        moveTime = DictionaryConvert.floatValue(p, "moveTime", 0f);
        dullTime = DictionaryConvert.floatValue(p, "dullTime", 0f);
        keepTime = DictionaryConvert.floatValue(p, "keepTime", 0f);
        dull = DictionaryConvert.stringValue(p, "dull", null) ?? "dull";
        keep = DictionaryConvert.stringValue(p, "keep", null) ?? "keep";
        nextAttack = DictionaryConvert.stringValue(p, "nextAttack", null);
        prepareTime = DictionaryConvert.floatValue(p, "prepareTime", 0f);
        Dictionary<string, object?>? suicideTree = DictionaryConvert.dictionaryValue(
            p,
            "suicide",
            null
        );
        // Stays null without a "suicide" section, so a null test tells whether the attack has one.
        suicide = suicideTree == null ? null : new FoeAttackSuicideConfig(suicideTree);
        moveDistance = DictionaryConvert.floatListValue(p, "moveDistance");
        // A single number becomes a list of one and a missing key becomes [0], so after loading
        // there is at least one element: 2.5 gives [2.5]. Add writes into the list that
        // floatListValue returned, which therefore has to be one that can grow.
        if (moveDistance.Count == 0)
            moveDistance.Add(DictionaryConvert.floatValue(p, "moveDistance", 0f));
        type = DictionaryConvert.stringValue(p, "type", null);
        duration = DictionaryConvert.floatValue(p, "duration", 0f);
        blink = DictionaryConvert.boolValue(p, "blink", false);
        ignoreStun = DictionaryConvert.boolValue(p, "ignoreStun", false);
        turnProbability = DictionaryConvert.floatValue(p, "turnProbability", 0f);
        turnDelay = DictionaryConvert.floatValue(p, "turnDelay", 0.5f);
        bulletId = DictionaryConvert.intValue(p, "bulletId", 0);
        dropoutId = DictionaryConvert.intValue(p, "dropoutId", 0);
        // Resolved once, during the load, from the ids read just above; replacing
        // FoeTableLinks.current later does not change the bullets held here. The lookup is made
        // for id 0 too, the value of a missing key.
        bullet = FoeTableLinks.current.bullet(bulletId);
        dropout = FoeTableLinks.current.bullet(dropoutId);
        loop = DictionaryConvert.boolValue(p, "loop", true);
        damageInterval = DictionaryConvert.floatValue(p, "damageInterval", 0f);
        holdTime = DictionaryConvert.floatListValue(p, "holdTime");
        hitCount = DictionaryConvert.intValue(p, "hitCount", 0);
        bloody = DictionaryConvert.floatValue(p, "bloody", 0f);
        bulletDistance = DictionaryConvert.floatListValue(p, "bulletDistance");
        bulletDistanceType = DictionaryConvert.stringValue(p, "bulletDistanceType", null)
            ?? FoeAttackBulletDistanceType.Hero;
        bulletDistanceGetType = DictionaryConvert.stringValue(p, "bulletDistanceGetType", null)
            ?? FoeAttackBulletGetType.Random;
        bulletDelay = DictionaryConvert.floatListValue(p, "bulletDelay");
        bulletWarningTime = DictionaryConvert.floatListValue(p, "bulletWarningTime");
        bulletAnimeDelay = DictionaryConvert.floatListValue(p, "bulletAnimeDelay");
        dashSpeed = DictionaryConvert.floatValue(p, "dashSpeed", 0f);
        dashTime = DictionaryConvert.floatValue(p, "dashTime", 0f);
        count = countList(p);
        hiddenTime = DictionaryConvert.floatValue(p, "hiddenTime", 0f);
        distance = DictionaryConvert.floatListValue(p, "distance");
        warning = DictionaryConvert.boolValue(p, "warning", false);
        damageWidth = DictionaryConvert.floatValue(p, "damageWidth", 0f);
        startOffsetY = DictionaryConvert.floatValue(p, "startOffsetY", 0f);
        byCenter = DictionaryConvert.boolValue(p, "byCenter", false);
    }

    /// <summary>Whether the melee step at <paramref name="index"/> is over after <paramref name="count"/> attacks in it.</summary>
    public bool checkNextIndex(int index, int count)
    {
        // The parameter hides the property of the same name, so this.count is the list of steps
        // and plain count is the number of attacks made.
        List<FoeMeleeAttackCountObject>? steps = this.count;
        if (steps == null || steps.Count == 0)
            return false;
        // The index wraps round: with 3 steps, index 4 uses step 1, so a caller can keep counting
        // upwards. A negative index would throw.
        FoeMeleeAttackCountObject step = steps[index % steps.Count];
        // Below the minimum the step goes on and no random number is drawn; with min 2, one attack
        // returns false here.
        if (count < step.min)
            return false;
        int r = IntConvert.toCCRandomIndex(step.max - step.min);
        return step.min + r >= count;
    }

    /// <summary>A list of texts, or a single text as a list of one; an empty text gives an empty list.</summary>
    internal static List<string> textsOrOne(Dictionary<string, object?>? p, string key)
    {
        // Null entries are dropped and later names move up, so positions can differ from the data:
        // [a, null, b] gives [a, b].
        var names = new List<string>();
        foreach (string? name in DictionaryConvert.stringListValue(p, key))
            if (name != null)
                names.Add(name);
        if (names.Count == 0)
        {
            string? one = DictionaryConvert.stringValue(p, key, null);
            // The listValue test keeps a value that is really a list, but held no usable names,
            // from being read again as a single text.
            if (!string.IsNullOrEmpty(one) && DictionaryConvert.listValue(p, key, null) == null)
                names.Add(one);
        }
        return names;
    }

    /// <summary>
    /// Accepts a list of step sections or a bare number.
    /// </summary>
    private static List<FoeMeleeAttackCountObject>? countList(Dictionary<string, object?>? p)
    {
        if (p == null || !p.TryGetValue("count", out object? value) || value == null)
            return null;
        if (value is List<object?> elements)
        {
            // Steps keep the order of the data, which is the order checkNextIndex indexes them in.
            var steps = new List<FoeMeleeAttackCountObject>(elements.Count);
            foreach (object? element in elements)
            {
                var step = new FoeMeleeAttackCountObject();
                step.initialize(ObjectConvert.toDictionary(element, null));
                steps.Add(step);
            }
            return steps;
        }
        // A bare number other than 0 makes a single step, which checkNextIndex then uses for every
        // index, since any index modulo 1 is 0. Zero takes the predefined Objs instead.
        int n = ObjectConvert.toInt(value, 0);
        return n == 0 ? FoeMeleeAttackCountObject.Objs : [new(n, int.MaxValue, int.MaxValue)];
    }
}
