/*
 * Gives named access to the player's lock records, each accessor passing a fixed system id to
 * getData. The results are nullable and looked up again on each read, so callers check for null
 * and, like the trial hub, hold on to a record they subscribe to.
 */
using Zenthra.Data.Roots;

namespace Zenthra.Modes;

/// <summary>The lock state of every lockable system, with accessors for the systems the code opens by id.</summary>
public sealed class UnlockSystemDataRoot
    : SimpleProtobufDataRoot<UnlockSystemConfig, UnlockSystemData, UnlockSystemConfigRoot>
{
    /// <summary>
    /// The numbers must match the keys of the system table; renumbering a row there would make an
    /// accessor return another system's record without any compile error.
    /// </summary>
    public UnlockSystemData? dailyTaskData => getData(1);
    public UnlockSystemData? storeUnlockData => getData(2);
    public UnlockSystemData? equipmentUnlockData => getData(3);
    public UnlockSystemData? clanUnlockData => getData(4);
    public UnlockSystemData? signInUnlockData => getData(5);
    public UnlockSystemData? offlineUnlockData => getData(6);
    public UnlockSystemData? offlineQuickUnlockData => getData(7);
    public UnlockSystemData? trialUnlockData => getData(8);
    public UnlockSystemData? coinChapterUnlockData => getData(9);
    public UnlockSystemData? endlessChapterUnlockData => getData(12);
    public UnlockSystemData? bpUnlockData => getData(13);
    public UnlockSystemData? runeUnlockData => getData(14);
    public UnlockSystemData? pvpChapterUnlockData => getData(15);
    /// <summary>
    /// Ids 13, 16 and 18 also stand in EducationData's ReviewUnlockIds, so a change to one of them
    /// has to be made in both places.
    /// </summary>
    public UnlockSystemData? privilegeCardUnlockData => getData(16);
    public UnlockSystemData? relicUnlockData => getData(18);
    public UnlockSystemData? duelChapterUnlockData => getData(19);
    public UnlockSystemData? beginnerPackData => getData(24);
    public UnlockSystemData? innUnlockData => getData(25);
    public UnlockSystemData? cardUnlockData => getData(26);
    public UnlockSystemData? dailyActUnlockData => getData(27);
    public UnlockSystemData? rankUnlockData => getData(28);
    public UnlockSystemData? npcFriendshipUnlockData => getData(29);
    public UnlockSystemData? dailyLoginUnlockData => getData(30);
    public UnlockSystemData? forgeActUnlockData => getData(31);
    public UnlockSystemData? autoModeUnlockData => getData(32);
    public UnlockSystemData? raceUnlockData => getData(33);

    /// <summary>The fund of type 1 or 2; none for any other type.</summary>
    public UnlockSystemData? fundUnlockData(int fundType) =>
        fundType switch
        {
            1 => getData(22),
            2 => getData(23),
            _ => null,
        };
}
