using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>
/// Attack, and a third of each stage's foes carry gold: the stage's share of the chapter's pass gold, times rate1,
/// split among the carriers. The k-th foe to die in a stage carries when position k was drawn. A carrier's gold
/// flies from the foe to the gold counter and is the player's when it lands.
/// </summary>
public class BookSkill53_1 : BookSkill
{
    public const int CarrierShare = 3;

    /// <summary>Where a saved run keeps, by the book's tag, the stage's carriers still unpaid.</summary>
    public const string RecordKey = "goldCarriers";

    /// <summary>The gold each foe of the stage carries, by the order of their falls; a paid carrier's is 0.</summary>
    public List<int> counts = new();

    /// <summary>The stage the carriers were drawn for, and how many of its foes have fallen since it began.</summary>
    public int countsStage;
    public int fallen;

    private BattleObject? _hooked;

    // Taken up from a saved run: the carriers of the stage played again, with those paid before already at 0.
    private int _keptStage;
    private List<int>? _keptCounts;

    // Gold on its way to the counter: counted among the run's rewards, not the player's until it lands.
    private sealed record InAir(int stage, int index, SimpleRewardConfig reward);

    private readonly List<InAir> _inAir = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        counts = new List<int>();
        countsStage = fallen = 0;
        _inAir.Clear();
        _hooked = battleObject;
        if (_hooked != null)
        {
            _hooked.battleChangeStageEvent += battleChangeStageEvent;
            _hooked.enemyDeadEvent += enemyDeadEvent;
            _hooked.saveRecordEvent += saveRecordEvent;
            takeUpCarriers(_hooked);
        }
        setHeroProperty("attackRate", rate);
    }

    public override void stop(bool dispose)
    {
        if (_hooked != null)
        {
            _hooked.battleChangeStageEvent -= battleChangeStageEvent;
            _hooked.enemyDeadEvent -= enemyDeadEvent;
            _hooked.saveRecordEvent -= saveRecordEvent;
        }
        _hooked = null;
        _keptCounts = null;
        setHeroProperty("attackRate", 0);
        base.stop(dispose);
    }

    // A run taken up again plays its stage from the start, with the carriers it had drawn: those that fell before the
    // game closed were paid then, so the foes falling in their places carry nothing. Drawing again would pay the
    // stage's gold once more for every time the game was closed mid-stage.
    private void takeUpCarriers(BattleObject battle)
    {
        _keptCounts = null;
        if (
            battle.takenUpEntry(RecordKey) is not { } byTag
            || DictionaryConvert.dictionaryValue(byTag, tag ?? "", null) is not { } kept
        )
            return;
        _keptStage = DictionaryConvert.intValue(kept, "stage", 0);
        _keptCounts = DictionaryConvert.intListValue(kept, "counts");
    }

    public void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        if (DictionaryConvert.dictionaryValue(cacheData, RecordKey, null) is not { } byTag)
        {
            byTag = new Dictionary<string, object?>();
            cacheData[RecordKey] = byTag;
        }
        // Taken up and not back in its stage yet (still on the start screen), the run owes the carriers it had drawn.
        bool waiting = _keptCounts != null;
        List<int> owed = new(_keptCounts ?? counts);
        // Gold still in the air is lost with the game if it closes now: its carrier is kept unpaid, for the foe that
        // falls in its place to carry again, and the run does not count it among what it got.
        double flying = 0;
        if (!waiting)
            foreach (InAir gold in _inAir)
                if (gold.stage == countsStage && gold.index < owed.Count)
                {
                    owed[gold.index] = (int)gold.reward.count;
                    flying += gold.reward.count;
                }
        byTag[tag ?? ""] = new Dictionary<string, object?>
        {
            ["stage"] = waiting ? _keptStage : countsStage,
            ["counts"] = owed.ConvertAll(static c => (object?)c),
        };
        if (flying > 0)
            notGotYet(cacheData, flying);
    }

    // Takes gold still flying out of the run's rewards as the record keeps them.
    private static void notGotYet(Dictionary<string, object?> cacheData, double gold)
    {
        if (
            DictionaryConvert.dictionaryValue(cacheData, "extraReward", null) is not { } got
            || Resource.Keys.GetValueOrDefault(Resource.Gold) is not { } key
            || !got.TryGetValue(key, out object? held)
            || held is not double amount
        )
            return;
        var left = new Dictionary<string, object?>(got);
        if (amount > gold)
            left[key] = amount - gold;
        else
            left.Remove(key);
        cacheData["extraReward"] = left;
    }

    // The player's data the gold is paid into.
    private EducationData? playerData => hero?.mainData ?? battleObject?.mainData;

    private void battleChangeStageEvent()
    {
        if (hero == null || battleObject?.chapterConfig is not { passReward: { } pass } chapter)
            return;
        counts.Clear();
        countsStage = battleObject.currentStageIndex;
        fallen = 0;
        if (_keptCounts is { } kept && _keptStage == countsStage)
        {
            _keptCounts = null;
            counts.AddRange(kept);
            return;
        }
        _keptCounts = null;
        int battleCount = playerData?.statisticData?.battleCount ?? battleObject.battleCount;
        double gold = lastGold(pass, battleCount) / Math.Max(chapter.max, 1);
        if (gold <= 0 || battleObject.stageIns is not { } stage)
            return;
        int n = stage.totalEnemyCount;
        int carriers = (int)Math.Ceiling(n / (double)CarrierShare);
        for (int i = 0; i < n; i++)
            counts.Add(0);
        if (carriers < 1)
            return;
        int each = (int)Math.Ceiling(gold * rate1 / carriers);
        var open = new List<int>(n);
        for (int i = 0; i < n; i++)
            open.Add(i);
        for (int i = 0; i < carriers && open.Count > 0; i++)
        {
            int pick = IntConvert.toCCRandomIndex(open.Count);
            counts[open[pick]] = each;
            open.RemoveAt(pick);
        }
    }

    /// <summary>The gold of the pass reward open at this battle count: its last gold entry.</summary>
    public static double lastGold(SimpleRewardListConfigByProtobuf pass, int battleCount)
    {
        double gold = 0;
        foreach (SimpleRewardConfig reward in pass.getRewardConfig(battleCount))
            if (reward.rewardType == SimpleRewardType.Resource && reward.rewardId == Resource.Gold)
                gold = reward.count;
        return gold;
    }

    private void enemyDeadEvent(Foe foe, string state)
    {
        if (hero == null || state != "death" || fallen >= counts.Count)
            return;
        int index = fallen;
        int carried = counts[index];
        counts[index] = 0;
        fallen++;
        if (carried <= 0)
            return;
        var reward = new SimpleRewardConfig
        {
            rewardKey = Resource.Keys.GetValueOrDefault(Resource.Gold),
            rewardType = SimpleRewardType.Resource,
            rewardId = Resource.Gold,
            count = carried,
        };
        battleObject?.addExtraRewardOne(reward);
        // Paid by whoever held the book when the foe fell, even if the book or the battle is over by the landing.
        EducationData? data = playerData;
        var gold = new InAir(countsStage, index, reward);
        _inAir.Add(gold);
        flyToCounter(foe, reward, () =>
        {
            pay(data, reward);
            // The run's record is saved with the gold in the same frame, so a game closed now has its carrier
            // paid, not owed a second time.
            if (_inAir.Remove(gold))
                _hooked?.recordHeroParameters();
        });
    }

    private static void pay(EducationData? data, SimpleRewardConfig reward)
    {
        if (data == null)
            return;
        var list = new SimpleRewardListConfig();
        list.add(reward.copy());
        data.addSimpleRewardList(list, RewardChannel.ChannelBattle);
    }

    // The gold's icons burst out of the fallen foe and dive onto the gold counter; the last one to land pays. With no
    // main screen to fly over, or no icon to fly, the gold is paid at once rather than lost.
    private static readonly SKSize CoinSize = new(80f, 80f);

    private static void flyToCounter(Foe foe, SimpleRewardConfig reward, Action landed)
    {
        if (
            EducationNode.Instance is not { Root: { } root } main
            || EducationNode.getRewardIcon(reward).Length == 0
        )
        {
            landed();
            return;
        }
        Vector2 from = foe.getBodyOffsetXY(root, Vector2.Zero, Vector2.Zero);
        main.runResourceMoveAnimation(
            new SKPoint(from.X, from.Y),
            main.getResourceTargetGObj(reward.rewardType, reward.rewardId),
            reward,
            reward.count,
            null,
            landed,
            null,
            CoinSize
        );
    }
}
