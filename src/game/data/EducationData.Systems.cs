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
    partial void startRankUpload();

    partial void startChapter();

    partial void startGuide();

    partial void startEnergy();

    partial void startEquipment();

    partial void startTalent();

    partial void startShop();

    /// <summary>Reports the user properties to analytics.</summary>
    partial void startAccount();

    partial void startFriend();

    partial void startMail();

    partial void startBp();

    partial void startPlayer();

    partial void startOffline();

    partial void startChapterPrize();

    partial void startRecordData();

    partial void startBook();

    partial void startPrivilege();

    partial void startHero();

    partial void startWaveTag();

    partial void startFund();

    partial void startInn();

    partial void startDailyAct();

    partial void startCard();

    partial void startBeginnerPack();

    partial void startRank();

    partial void startRace();

    partial void startNPCFriendship();

    partial void startForgeAct();

    partial void stopNPCFriendship();

    partial void stopForgeAct();

    partial void stopRank();

    partial void stopRace();

    partial void stopDailyAct();

    partial void stopCard();

    partial void stopInn();

    partial void stopFund();

    partial void stopHero();

    partial void stopPrivilege();

    partial void stopBook();

    partial void stopRecordData();

    partial void stopOffline();

    partial void stopBp();

    partial void stopMail();

    partial void stopFriend();

    partial void stopShop();

    partial void stopTalent();

    partial void startResource();

    partial void stopResource();

    partial void stopEnergy();

    partial void stopGuide();

    partial void stopChapter();

    partial void stopBeginnerPack();

    /// <summary>Sends queued deep-link friend requests once a second.</summary>
    partial void updateGlobal(float dt);

    /// <summary>Uploads the hero's properties every 5 s when they changed.</summary>
    partial void updateHero(float dt);

    /// <summary>Ticks every leaderboard upload job.</summary>
    partial void updateRankUpload(float dt);

    /// <summary>Writes the running hero into the run record and saves the record at once.</summary>
    partial void recordHero();

    /// <summary>The signed-in account's user id (the account share).</summary>
    partial void readUserId(ref string? userId);

    /// <summary>Reports the user properties to analytics again (the account share).</summary>
    partial void statUserProperty();

    /// <summary>Follows the service hub's focus event (the shell).</summary>
    partial void subscribeFocus();

    partial void unsubscribeFocus();

    /// <summary>Takes the hub's loading-time pack collector off a handler (the shell).</summary>
    partial void stopParkingPack(IDataHandler handler);

    /// <summary>Moves the texts the hub parked while loading into the list and empties the hub's store.</summary>
    partial void takeParkedPackValues(List<KeyValuePair<string, string>> parked);

    /// <summary>On the first login of the process: offers the main chapters and the battle count to every unlock condition.</summary>
    partial void unlockByLoginProgress();

    /// <summary>While the build is under store review: unlocks the battle pass, privilege cards and relics.</summary>
    partial void unlockSystemsInReview();

    /// <summary>Takes the avatar of a bound sign-in account into the profile.</summary>
    partial void updatePlayerAvatar();

    /// <summary>One-time rewards of bound sign-in accounts.</summary>
    partial void checkBindReward();

    /// <summary>Asks for the friend list.</summary>
    partial void friendGet();

    /// <summary>The daily-login task statistic after the login reply.</summary>
    partial void statDLAfterLogin();

    /// <summary>Unlocks the duel and card systems when their unlock data says so.</summary>
    partial void unlockSystemsAfterLogin();

    /// <summary>Every chapter mode re-checks the unlock of its last chapter.</summary>
    partial void refreshChapterAfterLogin();

    /// <summary>Asks for the player's accounts on every server area.</summary>
    partial void requestAllUserAccounts();

    /// <summary>Sets every chapter mode's limit from the "ChapterLimit" settings (absent: null).</summary>
    partial void applyChapterLimits(Dictionary<string, object?>? limits);

    /// <summary>The rank block flag and the account's area ids of the common settings.</summary>
    partial void applyCommonSettings(Dictionary<string, object?> ps);

    /// <summary>The leaderboard's upload block of the common settings (the rank share).</summary>
    partial void applyRankCommonSettings(Dictionary<string, object?> ps);

    /// <summary>Removes the leaderboard records that the server ordered removed (the rank share).</summary>
    partial void removeUserData(Dictionary<string, object?>? ps);

    partial void webSocketRequestSuccEventByFriend(WebSocketRequest request);

    partial void webSocketRequestFailEventByFriend(WebSocketRequest request);

    partial void webSocketRequestSuccEventByPvpRank(WebSocketRequest request);

    partial void webSocketRequestFailEventByPvpRank(WebSocketRequest request);

    partial void webSocketRequestSuccEventByDuelRank(WebSocketRequest request);

    partial void webSocketRequestFailEventByDuelRank(WebSocketRequest request);

    partial void webSocketRequestSuccEventByWaveTag(WebSocketRequest request);

    partial void webSocketRequestFailEventByWaveTag(WebSocketRequest request);

    partial void webSocketRequestSuccEventByRank(WebSocketRequest request);

    partial void webSocketRequestFailEventByRank(WebSocketRequest request);

    partial void webSocketRequestSuccEventByRace(WebSocketRequest request);

    partial void webSocketRequestFailEventByRace(WebSocketRequest request);

    /// <summary>The friend list pushed by the server, with the pop-up flag set.</summary>
    partial void receiveFriendListPush(WebSocketMessage message);
}
