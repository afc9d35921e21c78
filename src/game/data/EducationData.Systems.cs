using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Data;

// The steps that the other systems supply, each in its own folder's share of this class, for
// instance "partial void startEnergy() { ... }" in the energy system. Until a system has its
// share, its steps are left out and the rest runs as before.
public sealed partial class EducationData
{
    private partial void startRankUpload();

    private partial void startChapter();

    private partial void startGuide();

    private partial void startEnergy();

    private partial void startEquipment();

    private partial void startTalent();

    private partial void startShop();

    /// <summary>Reports the user properties to analytics.</summary>
    private partial void startAccount();

    private partial void startFriend();

    private partial void startMail();

    private partial void startBp();

    private partial void startPlayer();

    private partial void startOffline();

    private partial void startChapterPrize();

    private partial void startBook();

    private partial void startPrivilege();

    private partial void startHero();

    private partial void startWaveTag();

    private partial void startFund();

    private partial void startInn();

    private partial void startDailyAct();

    private partial void startCard();

    private partial void startBeginnerPack();

    private partial void startRank();

    private partial void startRace();

    private partial void startNPCFriendship();

    private partial void startForgeAct();

    private partial void stopNPCFriendship();

    private partial void stopForgeAct();

    private partial void stopRank();

    private partial void stopRace();

    private partial void stopDailyAct();

    private partial void stopCard();

    private partial void stopInn();

    private partial void stopFund();

    private partial void stopHero();

    private partial void stopPrivilege();

    private partial void stopBook();

    private partial void stopOffline();

    private partial void stopBp();

    private partial void stopMail();

    private partial void stopFriend();

    private partial void stopShop();

    private partial void stopTalent();

    private partial void stopResource();

    private partial void stopEnergy();

    private partial void stopGuide();

    private partial void stopChapter();

    private partial void stopBeginnerPack();

    /// <summary>Sends queued deep-link friend requests once a second.</summary>
    private partial void updateGlobal(float dt);

    /// <summary>Uploads the hero's properties every 5 s when they changed.</summary>
    private partial void updateHero(float dt);

    /// <summary>Ticks every leaderboard upload job.</summary>
    private partial void updateRankUpload(float dt);

    /// <summary>Writes the running hero into the run record and saves the record at once.</summary>
    private partial void recordHero();

    /// <summary>The signed-in account's user id (the account share).</summary>
    private partial void readUserId(ref string? userId);

    /// <summary>Reports the user properties to analytics again (the account share).</summary>
    private partial void statUserProperty();

    /// <summary>Follows the service hub's focus event (the shell).</summary>
    private partial void subscribeFocus();

    private partial void unsubscribeFocus();

    /// <summary>Takes the hub's loading-time pack collector off a handler (the shell).</summary>
    private partial void stopParkingPack(IDataHandler handler);

    /// <summary>Moves the texts the hub parked while loading into the list and empties the hub's store.</summary>
    private partial void takeParkedPackValues(List<KeyValuePair<string, string>> parked);

    /// <summary>On the first login of the process: offers the main chapters and the battle count to every unlock condition.</summary>
    private partial void unlockByLoginProgress();

    /// <summary>While the build is under store review: unlocks the battle pass, privilege cards and relics.</summary>
    private partial void unlockSystemsInReview();

    /// <summary>Takes the avatar of a bound sign-in account into the profile.</summary>
    private partial void updatePlayerAvatar();

    /// <summary>One-time rewards of bound sign-in accounts.</summary>
    private partial void checkBindReward();

    /// <summary>Asks for the friend list.</summary>
    private partial void friendGet();

    /// <summary>The daily-login task statistic after the login reply.</summary>
    private partial void statDLAfterLogin();

    /// <summary>Unlocks the duel and card systems when their unlock data says so.</summary>
    private partial void unlockSystemsAfterLogin();

    /// <summary>Every chapter mode re-checks the unlock of its last chapter.</summary>
    private partial void refreshChapterAfterLogin();

    /// <summary>Asks for the player's accounts on every server area.</summary>
    private partial void requestAllUserAccounts();

    /// <summary>Sets every chapter mode's limit from the "ChapterLimit" settings (absent: null).</summary>
    private partial void applyChapterLimits(Dictionary<string, object?>? limits);

    /// <summary>The rank block flag and the account's area ids of the common settings.</summary>
    private partial void applyCommonSettings(Dictionary<string, object?> ps);

    /// <summary>The leaderboard's upload block of the common settings (the rank share).</summary>
    private partial void applyRankCommonSettings(Dictionary<string, object?> ps);

    /// <summary>Removes the leaderboard records that the server ordered removed (the rank share).</summary>
    private partial void removeUserData(Dictionary<string, object?>? ps);

    private partial void webSocketRequestSuccEventByFriend(WebSocketRequest request);

    private partial void webSocketRequestFailEventByFriend(WebSocketRequest request);

    private partial void webSocketRequestSuccEventByPvpRank(WebSocketRequest request);

    private partial void webSocketRequestFailEventByPvpRank(WebSocketRequest request);

    private partial void webSocketRequestSuccEventByDuelRank(WebSocketRequest request);

    private partial void webSocketRequestFailEventByDuelRank(WebSocketRequest request);

    private partial void webSocketRequestSuccEventByWaveTag(WebSocketRequest request);

    private partial void webSocketRequestFailEventByWaveTag(WebSocketRequest request);

    private partial void webSocketRequestSuccEventByRank(WebSocketRequest request);

    private partial void webSocketRequestFailEventByRank(WebSocketRequest request);

    private partial void webSocketRequestSuccEventByRace(WebSocketRequest request);

    private partial void webSocketRequestFailEventByRace(WebSocketRequest request);

    /// <summary>The friend list pushed by the server, with the pop-up flag set.</summary>
    private partial void receiveFriendListPush(WebSocketMessage message);
}
