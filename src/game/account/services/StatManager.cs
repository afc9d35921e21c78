/*
 * Turns typed calls into named events: each public method packs its arguments into a new
 * dictionary and passes it to send, which hands it to AnalyticsLog.write. The class keeps no
 * state, so calls need no set order. The line is written during the call, under the log's lock,
 * and an IOException there is logged instead of reaching the caller. Event names and keys are
 * literal strings, so renaming a method or parameter does not change the log.
 */
using System.Collections.Generic;

namespace Zenthra.Account.Services;

/// <summary>
/// The analytics facade: every call records one event. Nothing reads the results, so this build's one provider is the
/// local log.
/// </summary>
public static class StatManager
{
    public static void gt_game_init(int step, string name, string result) =>
        send(
            "gt_game_init",
            new()
            {
                ["step"] = step,
                ["name"] = name,
                ["result"] = result,
            }
        );

    /// <summary>
    /// The registration time is already text and is logged as given, without parsing.
    /// </summary>
    public static void gt_set_userId(string userId, string registerTime) =>
        send("gt_set_userId", new() { ["userId"] = userId, ["registerTime"] = registerTime });

    public static void gt_game_login(int type, string userId) =>
        send("gt_game_login", new() { ["type"] = type, ["userId"] = userId });

    /// <summary>
    /// The duration is stored under "time" inside "ps"; the moment of the event is the separate "t"
    /// that the log adds itself.
    /// </summary>
    public static void gt_alivetime(string userId, int seconds) =>
        send("gt_alivetime", new() { ["userId"] = userId, ["time"] = seconds });

    /// <summary>
    /// The event is logged as "battle_begin", without the method's prefix, so search the log for
    /// the literal and not for the method name.
    /// </summary>
    public static void gt_battle_begin(int chapterMode, int chapterId, int fortune) =>
        send(
            "battle_begin",
            new()
            {
                ["mode"] = chapterMode,
                ["chapterId"] = chapterId,
                ["fortune"] = fortune,
            }
        );

    /// <summary>
    /// The outcome is passed as a bool, so the log holds true or false, not the result text that
    /// gt_ad uses.
    /// </summary>
    public static void gt_battle_end(int chapterMode, int chapterId, int stageId, bool passed) =>
        send(
            "battle_end",
            new()
            {
                ["mode"] = chapterMode,
                ["chapterId"] = chapterId,
                ["stageId"] = stageId,
                ["passed"] = passed,
            }
        );

    /// <summary>
    /// The log widens the float to a double, so a time of 0.1 appears as 0.10000000149011612.
    /// </summary>
    public static void gt_pass_stage(int chapterMode, int chapterId, int curStage, float curTime) =>
        send(
            "af_pass_stage",
            new()
            {
                ["mode"] = chapterMode,
                ["chapterId"] = chapterId,
                ["stage"] = curStage,
                ["time"] = curTime,
            }
        );

    /// <summary>
    /// With nothing to report the dictionary is empty, and the line still carries an empty "ps"
    /// object.
    /// </summary>
    public static void gt_pass_chapter2() => send("pass_chapter2", new());

    /// <summary>
    /// These two keys are all lower case, unlike "chapterId" or "userId" elsewhere.
    /// </summary>
    public static void gt_guide(int guideId, string guideText) =>
        send("game_guide", new() { ["guideid"] = guideId, ["guidedesc"] = guideText });

    public static void gt_chest_draw_bygem() => send("chest_draw_bygem", new());

    public static void gt_choose_one_card_show() => send("gt_choose_one_card_show", new());

    /// <summary>A purchase for money; no money is ever charged in this build, so these record only the attempt.</summary>
    public static void gt_iap(
        string productType,
        string title,
        string productId,
        string currency,
        double price,
        bool firstPurchase,
        bool battleFailPurchase
    ) =>
        send(
            "gt_iap",
            new()
            {
                ["type"] = productType,
                ["title"] = title,
                ["productId"] = productId,
                ["currency"] = currency,
                ["price"] = price,
                ["first"] = firstPurchase,
                ["battleFail"] = battleFailPurchase,
            }
        );

    public static void gt_click_invite_button(string type) =>
        send("gt_click_invite_button", new() { ["type"] = type });

    public static void gt_set_invite_button(int value) =>
        send("gt_set_invite_button", new() { ["value"] = value });

    /// <summary>
    /// The first number is logged as plain "count"; only the social one keeps a telling key.
    /// </summary>
    public static void gt_set_friend_count(int friendCount, int socialFriendCount) =>
        send(
            "gt_set_friend_count",
            new() { ["count"] = friendCount, ["socialCount"] = socialFriendCount }
        );

    /// <summary>
    /// Easily confused with gt_set_invited: this one logs the flag alone, the other adds a user id.
    /// </summary>
    public static void gt_set_invite_friend(bool invited) =>
        send("gt_set_invite_friend", new() { ["invited"] = invited });

    public static void gt_set_invited(bool invited, string userId) =>
        send("gt_set_invited", new() { ["invited"] = invited, ["userId"] = userId });

    public static void gt_invite_friend(string userId, string otherUserId, bool newPlayer) =>
        send(
            "gt_invite_friend",
            new()
            {
                ["userId"] = userId,
                ["otherUserId"] = otherUserId,
                ["new"] = newPlayer,
            }
        );

    public static void gt_add_friend(string userId, string otherUserId) =>
        send("gt_add_friend", new() { ["userId"] = userId, ["otherUserId"] = otherUserId });

    /// <summary>A rewarded ad shown (result empty) or ended, with its scene and the scene's position label.</summary>
    public static void gt_ad(string scene, string position, string adType, string result) =>
        send(
            "af_ad_view",
            new()
            {
                ["scene"] = scene,
                ["position"] = position,
                ["type"] = adType,
                ["result"] = result,
            }
        );

    /// <summary>A user property (level, chapter, purchases) reported at start.</summary>
    public static void gt_set_user(string name, object? value) =>
        send("gt_set_user", new() { [name] = value });

    /// <summary>
    /// The single way out to the log, which picks the JSON form by runtime type: int, long, float
    /// and double become numbers, bool stays a boolean, null stays null, and anything else becomes
    /// culture-invariant text. A decimal 4.99 would therefore be logged as the string "4.99".
    /// </summary>
    private static void send(string name, Dictionary<string, object?> parameters) =>
        AnalyticsLog.write(name, parameters);
}
