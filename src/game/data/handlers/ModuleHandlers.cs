/*
 * Maps a handler's class name to a delegate that returns its singleton. The first call to find
 * runs registerAll, which calls the register steps one by one; a step with a body calls add, and
 * add only stores the delegate. Handlers are therefore made later, one at a time, when find is
 * asked for their name. The table and the flag are static and last as long as the process, while
 * the delegates look the singleton up anew on each call.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Data.Handlers;

/// <summary>
/// The one place where module handler classes are found by the class names of module.json. Each
/// system registers its handler in its own folder by implementing its register step here, for
/// instance <c>static partial void registerHeroDataHandler() => add("HeroDataHandler", () => HeroDataHandler.Instance);</c>;
/// a system that has not landed yet registers nothing and its entry is skipped.
/// </summary>
public static partial class ModuleHandlers
{
    /// <summary>
    /// Null until the first add creates it. Names compare by ordinal, so case matters:
    /// "herodatahandler" does not find an entry stored as "HeroDataHandler". Adding a name twice
    /// keeps the later delegate and raises no error.
    /// </summary>
    private static Dictionary<string, Func<object>>? _handlers;
    /// <summary>
    /// Kept apart from the null test on _handlers, because add is public and may create the table
    /// before the first find. Were the table itself the sign, such an early add would keep
    /// registerAll from running and leave the other modules unregistered.
    /// </summary>
    private static bool _registered;

    /// <summary>The singleton of the handler class of that name, or null when no such class is registered.</summary>
    public static object? find(string className)
    {
        if (!_registered)
        {
            // Set before the steps run, so a find made from inside a register step looks in the
            // table as filled so far instead of starting registerAll again without end.
            _registered = true;
            registerAll();
        }
        // The delegate runs on every call and its result is not stored here. With delegates that
        // read Instance, repeated calls give the same handler until
        // ConfigHandlerInstances.forgetAll clears it; the next find then makes a new one without
        // registering again. A handler made here may call find from its OnInit, since the steps
        // have finished by then. An unknown name gives null, but a null name throws once the table
        // exists.
        return _handlers != null && _handlers.TryGetValue(className, out Func<object>? instance)
            ? instance()
            : null;
    }

    /// <summary>Registers a handler class by name; the singleton is made only when the registry asks for it.</summary>
    public static void add(string className, Func<object> instance) =>
        (_handlers ??= new(StringComparer.Ordinal))[className] = instance;

    /// <summary>
    /// Calls the steps by hand, so a new handler needs three things: a declaration below, a call
    /// here and a body in another part of the class. With the call left out everything still
    /// compiles, but the name is never registered and find gives null for it. The order makes no
    /// handler earlier than another, as a step only stores a delegate; it would decide the outcome
    /// only if two steps used the same name, where the later one wins.
    /// </summary>
    private static void registerAll()
    {
        registerLocalizableDataHandler();
        registerObjectDataHandler();
        registerBasicSetDataHandler();
        registerBattlePropertyDataHandler();
        registerBgDataHandler();
        registerBulletDataHandler();
        registerDailyTaskDataHandler();
        registerFoeCategoryDataHandler();
        registerFoePropertyDataHandler();
        registerGroupDataHandler();
        registerPetDataHandler();
        registerStageRuleDataHandler();
        registerUnitAnimeDataHandler();
        registerUnitEffectDataHandler();
        registerUnitOtherDataHandler();
        registerFoeDataHandler();
        registerShopProductDataHandler();
        registerSkinOtherDataHandler();
        registerStageDataHandler();
        registerWaveDataHandler();
        registerAccountDataHandler();
        registerPackDataHandler();
        registerSkinDataHandler();
        registerWaveTagDataHandler();
        registerAdventureDataHandler();
        registerBeginnerPackDataHandler();
        registerBookDataHandler();
        registerBpDataHandler();
        registerCardSeasonDataHandler();
        registerChapterPrizeDataHandler();
        registerChestDataHandler();
        registerDailyActDataHandler();
        registerDailyLoginDataHandler();
        registerDuelRankDataHandler();
        registerEnergyDataHandler();
        registerEquipmentDataHandler();
        registerFixDataHandler();
        registerForgeActDataHandler();
        registerFriendDataHandler();
        registerFundDataHandler();
        registerHeroDataHandler();
        registerInnDataHandler();
        registerLimitedBuffDataHandler();
        registerMailDataHandler();
        registerNPCFriendshipDataHandler();
        registerOfflineDataHandler();
        registerOpenDataHandler();
        registerOptDataHandler();
        registerPlayerDataHandler();
        registerPrivilegeCardDataHandler();
        registerPvpRankDataHandler();
        registerRaceDataHandler();
        registerRankDataHandler();
        registerRecordDataHandler();
        registerRedDotDataHandler();
        registerRelicDataHandler();
        registerResourceDataHandler();
        registerRuneDataHandler();
        registerSocketMsgDataHandler();
        registerStatisticDataHandler();
        registerStoreDataHandler();
        registerTalentDataHandler();
        registerUnlockSystemDataHandler();
        registerChapterDataHandler();
        registerTestChapterDataHandler();
        registerCoinChapterDataHandler();
        registerEndlessChapterDataHandler();
        registerChapterDialogueDataHandler();
        registerDuelChapterDataHandler();
        registerPvpChapterDataHandler();
        registerGuideDataHandler();
        registerUserDefaultsDataHandler();
    }

    /// <summary>
    /// These declarations must stay void and without an access modifier: that form lets C# accept a
    /// partial method with no body and drop the calls to it. A body elsewhere must match its
    /// declaration exactly, since one with a misspelt name has nothing to implement and does not
    /// compile.
    /// </summary>
    static partial void registerLocalizableDataHandler();

    static partial void registerObjectDataHandler();

    static partial void registerBasicSetDataHandler();

    static partial void registerBattlePropertyDataHandler();

    static partial void registerBgDataHandler();

    static partial void registerBulletDataHandler();

    static partial void registerDailyTaskDataHandler();

    static partial void registerFoeCategoryDataHandler();

    static partial void registerFoePropertyDataHandler();

    static partial void registerGroupDataHandler();

    static partial void registerPetDataHandler();

    static partial void registerStageRuleDataHandler();

    static partial void registerUnitAnimeDataHandler();

    static partial void registerUnitEffectDataHandler();

    static partial void registerUnitOtherDataHandler();

    static partial void registerFoeDataHandler();

    static partial void registerShopProductDataHandler();

    static partial void registerSkinOtherDataHandler();

    static partial void registerStageDataHandler();

    static partial void registerWaveDataHandler();

    static partial void registerAccountDataHandler();

    static partial void registerPackDataHandler();

    static partial void registerSkinDataHandler();

    static partial void registerWaveTagDataHandler();

    static partial void registerAdventureDataHandler();

    static partial void registerBeginnerPackDataHandler();

    static partial void registerBookDataHandler();

    static partial void registerBpDataHandler();

    static partial void registerCardSeasonDataHandler();

    static partial void registerChapterPrizeDataHandler();

    static partial void registerChestDataHandler();

    static partial void registerDailyActDataHandler();

    static partial void registerDailyLoginDataHandler();

    static partial void registerDuelRankDataHandler();

    static partial void registerEnergyDataHandler();

    static partial void registerEquipmentDataHandler();

    /// <summary>
    /// For example, this step's body adds "FixDataHandler", so find("FixDataHandler") runs its
    /// delegate and returns FixDataHandler.Instance.
    /// </summary>
    static partial void registerFixDataHandler();

    static partial void registerForgeActDataHandler();

    static partial void registerFriendDataHandler();

    static partial void registerFundDataHandler();

    static partial void registerHeroDataHandler();

    static partial void registerInnDataHandler();

    static partial void registerLimitedBuffDataHandler();

    static partial void registerMailDataHandler();

    static partial void registerNPCFriendshipDataHandler();

    static partial void registerOfflineDataHandler();

    static partial void registerOpenDataHandler();

    static partial void registerOptDataHandler();

    static partial void registerPlayerDataHandler();

    static partial void registerPrivilegeCardDataHandler();

    static partial void registerPvpRankDataHandler();

    static partial void registerRaceDataHandler();

    static partial void registerRankDataHandler();

    static partial void registerRecordDataHandler();

    static partial void registerRedDotDataHandler();

    static partial void registerRelicDataHandler();

    static partial void registerResourceDataHandler();

    static partial void registerRuneDataHandler();

    static partial void registerSocketMsgDataHandler();

    static partial void registerStatisticDataHandler();

    static partial void registerStoreDataHandler();

    static partial void registerTalentDataHandler();

    static partial void registerUnlockSystemDataHandler();

    static partial void registerChapterDataHandler();

    static partial void registerTestChapterDataHandler();

    static partial void registerCoinChapterDataHandler();

    static partial void registerEndlessChapterDataHandler();

    static partial void registerChapterDialogueDataHandler();

    static partial void registerDuelChapterDataHandler();

    static partial void registerPvpChapterDataHandler();

    static partial void registerGuideDataHandler();

    /// <summary>
    /// Coming last gives this step no special standing, as find goes by name and not by position.
    /// </summary>
    static partial void registerUserDefaultsDataHandler();
}
