/*
 * Sorts the keys of a foe row into movement, attack, rest and keep sections by stage, with
 * separate rage sets for movement and attack. readFamilies offers a key to the four readers, and a
 * reader passes over a key without its word. A match is built through SectionClasses and stored in
 * the dictionaries that initializeByParameters has just renewed. Attack, rest and keep keys are
 * split by placeOf, while movement parses its own because it holds one section per stage.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Foundation;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes;

// The keyed sections of a row: "move", "stage2move", "rageattack", "stage3attack2_far", "dull2" and the like.
public sealed partial class FoeConfig
{
    private const string MoveWord = "move";
    private const string AttackWord = "attack";
    private const string DullWord = "dull";
    private const string KeepWord = "keep";

    // One registry of the section classes that rows name by their family.
    private static readonly Dictionary<string, Func<NSObject>> SectionClasses = new(
        StringComparer.Ordinal
    )
    {
        [nameof(FoeMoveConfig)] = () => new FoeMoveConfig(),
        [nameof(FoeAttackConfig)] = () => new FoeAttackConfig(),
        [nameof(FoeDullConfig)] = () => new FoeDullConfig(),
        [nameof(FoeKeepConfig)] = () => new FoeKeepConfig(),
    };

    /// <summary>
    /// The class name must be a key of SectionClasses and T must fit what it makes: an unknown name
    /// throws at the lookup, a wrong T at the cast.
    /// </summary>
    private static T makeSection<T>(string className, Dictionary<string, object?>? tree)
        where T : NSObject
    {
        var section = (T)SectionClasses[className]();
        section.initialize(tree);
        return section;
    }

    // A key may belong to several families; each reads it.
    private void readFamilies(string key, Dictionary<string, object?>? tree)
    {
        initializeMoveConfig(key, tree);
        initializeAttackConfig(key, tree);
        initializeDullConfig(key, tree);
        initializeKeepConfig(key, tree);
    }

    private void initializeDullConfig(string key, Dictionary<string, object?>? tree) =>
        initializeNamedConfig(key, tree, DullWord, nameof(FoeDullConfig), dullConfigs);

    private void initializeKeepConfig(string key, Dictionary<string, object?>? tree) =>
        initializeNamedConfig(key, tree, KeepWord, nameof(FoeKeepConfig), keepConfigs);

    private void initializeMoveConfig(string key, Dictionary<string, object?>? tree)
    {
        // The word must end the key, so "move2" or "move_1" is not a movement section.
        if (!key.EndsWith(MoveWord, StringComparison.Ordinal))
            return;
        bool rageSet = key.StartsWith("rage", StringComparison.Ordinal);
        string rest = rageSet ? key.Replace("rage", "", StringComparison.Ordinal) : key;
        // "stage2move" leaves "2" and lands in stage 2; "ragemove" is cut to "move" and lands in
        // stage 1 of the rage set.
        int stage =
            rest == MoveWord
                ? 1
                : stageNumber(
                    rest.Replace(MoveWord, "", StringComparison.Ordinal)
                        .Replace("stage", "", StringComparison.Ordinal)
                );
        (rageSet ? rageMoveConfigs : moveConfigs)[stage] = makeSection<FoeMoveConfig>(
            nameof(FoeMoveConfig),
            tree
        );
        LogUtils.Log("tmpKey:" + rest);
        LogUtils.Log("key:" + MoveWord);
    }

    private void initializeAttackConfig(string key, Dictionary<string, object?>? tree)
    {
        // The word may stand anywhere, since a stage can come before it and a number or suffix
        // after it.
        if (!key.Contains(AttackWord, StringComparison.Ordinal))
            return;
        bool rageSet = key.StartsWith("rage", StringComparison.Ordinal);
        // The rage prefix goes before placeOf sees the key; left in, "rageattack" would give
        // "rage" as its stage and throw.
        string rest = rageSet ? key.Replace("rage", "", StringComparison.Ordinal) : key;
        (int stage, string name, string entryKey, string baseKey) = placeOf(rest, AttackWord);
        var config = makeSection<FoeAttackConfig>(nameof(FoeAttackConfig), tree);
        // The section keeps the name without its suffix, while the map uses the full entry:
        // "stage3attack2_far" has attackKey "attack2" but is found under "attack2_far".
        config.attackKey = name;
        var stages = rageSet ? rageAttackConfigs : attackConfigs;
        if (!stages.TryGetValue(stage, out Dictionary<string, FoeAttackConfig>? map))
            stages[stage] = map = new();
        // A later key for the same place replaces the earlier one, as "attack" and "stage1attack"
        // would, both being stage 1, "attack".
        map[entryKey] = config;
        if (baseKey != AttackWord)
            LogUtils.Log("initializeAttackConfig.key:" + baseKey);
        LogUtils.Log("tmpKey:" + baseKey);
        LogUtils.Log("finalKey:" + name);
        LogUtils.Log("key:" + AttackWord);
        LogUtils.Log("className:" + nameof(FoeAttackConfig));
    }

    /// <summary>
    /// Shared by rest and keep, which have no rage sets: the prefix is not cut off here, so
    /// "ragedull" fails on its stage.
    /// </summary>
    private static void initializeNamedConfig<T>(
        string key,
        Dictionary<string, object?>? tree,
        string word,
        string className,
        Dictionary<int, Dictionary<string, T>> stages
    )
        where T : NSObject
    {
        if (!key.Contains(word, StringComparison.Ordinal))
            return;
        (int stage, _, string entryKey, _) = placeOf(key, word);
        if (!stages.TryGetValue(stage, out Dictionary<string, T>? map))
            stages[stage] = map = new();
        map[entryKey] = makeSection<T>(className, tree);
    }

    /// <summary>The stage and entry of a family key: "attack2_1" is stage 1, "attack2_1"; "stage3attack2" stage 3, "attack2".</summary>
    internal static (int stage, string name, string entryKey, string baseKey) placeOf(
        string key,
        string word
    )
    {
        string baseKey = key;
        string? suffix = null;
        if (key.Contains('_'))
        {
            // Only the first two pieces count, so "attack2_1_x" is read as "attack2_1".
            string[] pieces = key.Split('_');
            baseKey = pieces[0];
            suffix = pieces[1];
        }
        int stage;
        string name;
        // Digits before the word are the stage and digits after it belong to the name. The order
        // of the tests matters: a key that starts with the word is stage 1 whatever follows.
        if (baseKey == word)
            (stage, name) = (1, word);
        else if (baseKey.StartsWith(word, StringComparison.Ordinal))
            (stage, name) = (1, baseKey);
        else if (baseKey.EndsWith(word, StringComparison.Ordinal))
            (stage, name) = (
                stageNumber(
                    baseKey
                        .Replace("stage", "", StringComparison.Ordinal)
                        .Replace(word, "", StringComparison.Ordinal)
                ),
                word
            );
        else
        {
            // Text on both sides of the word: "stage3attack2" becomes "3,2", which gives stage 3
            // and the name "attack2".
            string[] parts = baseKey
                .Replace("stage", "", StringComparison.Ordinal)
                .Replace(word, ",", StringComparison.Ordinal)
                .Split(',');
            stage = stageNumber(parts[0]);
            name = word + (parts.Length > 1 ? parts[1] : "");
        }
        return (stage, name, suffix == null ? name : name + "_" + suffix, baseKey);
    }

    /// <summary>A stage that is not a whole number, or too large for one, rejects the whole table.</summary>
    private static int stageNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage)
            ? stage
            : throw new FormatException(
                "a section's stage is not a whole number: \"" + text + "\""
            );
}
