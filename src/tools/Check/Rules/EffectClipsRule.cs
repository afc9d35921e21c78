/*
 * Compares the clip and event names the game uses with those in the content's skeletons, which are
 * looked up by sheet name. Fixed names stand in two lists, Played for clips and Awaited for events
 * inside clips, with the battle's share of Played supplied by Battle. Other names depend on table
 * rows: CheckLooks takes the rigs from the skin table, and Check joins clip names to values from
 * the bullet table. Check runs the lists first, then the tables, and Lacks decides whether a clip
 * is missing. Both lists are built once, when the type is initialised, and hold no content.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Battle.Foes.States.Opening;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Battle.Heroes.States;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Display;
using Zenthra.Battle.Rules.Effects;
using Zenthra.Battle.Rules.Status;
using Zenthra.Battle.Rules.Swords;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.ForgeAct.UI;
using Zenthra.Systems.Runes.UI;
using Zenthra.Tools.Content;
using Zenthra.UI.BookUI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The effects the game plays by name find their sheet and clip. An effect whose clip is missing shows nothing, and
/// one that waits for its clip to end before it leaves stays where it was made. The names are the game's own
/// constants, so a renamed clip on either side is caught here.
/// </summary>
public sealed class EffectClipsRule : ContentRule
{
    /// <summary>Sheets and the clips the game plays on them.</summary>
    public static IReadOnlyList<(string Sheet, string Clip)> Played { get; } =
    [
        (EducationNode.PickedEffect, EducationNode.PickedClip),
        (EducationNode.AutoSelectEffect, EducationNode.AutoSelectClip),
        (LocusAnimationNode.BurstSkeleton, LocusAnimationNode.BurstClip),
        (TalentDisplayNode.Animation, TalentDisplayNode.RevealClip),
        (ForgeActWindow.ClaimEffect, ForgeActWindow.ClaimClip),
        (UnlockSystemWindow.Effect, UnlockSystemWindow.EffectClip),
        (ChapterCellNode.Effect, ChapterCellNode.LockedClip),
        (ChapterCellNode.Effect, ChapterCellNode.UnlockClip),
        (EndlessChapterWindow.Effect, EndlessChapterWindow.PassedClip),
        (EndlessChapterWindow.Effect, EndlessChapterWindow.FirstClip),
        (EventSelectBookWindow.UnlockEffect, EventSelectBookWindow.UnlockClip),
        .. Battle(),
    ];

    /// <summary>Sheets, a clip the game plays and the event of that clip it waits for.</summary>
    public static IReadOnlyList<(string Sheet, string Clip, string Event)> Awaited { get; } =
    [
        (TalentDisplayNode.Animation, TalentDisplayNode.RevealClip, TalentDisplayNode.FaceUpEvent),
        (
            RuneChestRewardAnimObject.FlightEffect,
            RuneChestRewardAnimObject.FlightClip,
            RuneChestRewardAnimObject.ShowEvent
        ),
        (
            NPCFriendshipRewardCellNode.StoryEffect,
            NPCFriendshipRewardCellNode.StoryClip,
            NPCFriendshipRewardCellNode.StoryEvent
        ),
        (
            NPCFriendshipCellNode.CardEffect,
            NPCFriendshipCellNode.CardClip,
            NPCFriendshipCellNode.AppearEvent
        ),
        (
            NPCFriendshipCellNode.CardEffect,
            NPCFriendshipCellNode.CardClip,
            NPCFriendshipCellNode.DisappearEvent
        ),
        (
            EquipmentMergeFinishWindow.EquipmentAnimation,
            EquipmentMergeFinishWindow.TwoPiecesClip,
            EquipmentMergeFinishWindow.AppearEvent
        ),
        (
            EquipmentMergeFinishWindow.EquipmentAnimation,
            EquipmentMergeFinishWindow.ThreePiecesClip,
            EquipmentMergeFinishWindow.AppearEvent
        ),
        (
            EquipmentMergeFinishWindow.RuneAnimation,
            EquipmentMergeFinishWindow.TwoPiecesClip,
            EquipmentMergeFinishWindow.AppearEvent
        ),
        (
            EventSelectBookWindow.UnlockEffect,
            EventSelectBookWindow.UnlockClip,
            SelectBookCellNode.AppearEvent
        ),
    ];

    // Every look the hero can wear leaps between stages, charges, shoots a bow and stands on the hero page in clips
    // of its own rig; a leap that never ends would hold the stage, a bow clip that never fires would shoot nothing.
    static void CheckLooks(ContentSet content, CheckReport report)
    {
        // Leaves only this method when there are no looks to check; Check goes on with the bullet
        // table.
        if (content.Table("skin") is not { } skins || skins.Root["config"] is not { } rows)
            return;
        foreach (var row in rows.Members)
        {
            // A row that names no rig, or one the content does not hold, is passed over. After
            // this test both the name and the rig are set for the checks below.
            if (
                row.Value["basic"]?.GetString("sa") is not { Length: > 0 } sa
                || !content.Skeletons.TryGetValue(sa, out var rig)
            )
                continue;
            // These clips must be on each rig a skin row names, whatever the look. Each is tested
            // by itself, so a rig that lacks two of them gets two faults on the same row.
            foreach (
                string clip in new[]
                {
                    HeroJumpStage.JumpAnime,
                    HeroChargeObject.ChargeLoop,
                    HeroAnimeNode.IdleClip,
                }
            )
                if (!rig.Clips.ContainsKey(clip))
                    report.Fault(
                        skins.File,
                        row.Value.Line,
                        $"config.{row.Name} wears {sa}, which has no clip \"{clip}\""
                    );
            // The shot needs both the clip and the event inside it. The event is looked for only
            // once the clip is found, and both failures give the same message, so a rig reported
            // here may lack the whole clip.
            if (
                !rig.Clips.TryGetValue(EquipmentSkillByShoot.ShootAnime, out var shot)
                || !shot.Contains(EquipmentSkillByShoot.TriggerEvent)
            )
                report.Fault(
                    skins.File,
                    row.Value.Line,
                    $"config.{row.Name} wears {sa}, whose \"{EquipmentSkillByShoot.ShootAnime}\" never fires \"{EquipmentSkillByShoot.TriggerEvent}\""
                );
        }
    }

    // The battle's sparks, marks and glows.
    static IEnumerable<(string, string)> Battle()
    {
        // Each pair is the sheet, then the clip. Both are plain strings, so a swapped pair would
        // compile, find no sheet of that name and be passed over in silence.
        yield return (EquipmentSkillByShoot.SuperImpactSa, EquipmentSkillByShoot.SuperImpactAni);
        yield return (UnitHurtSkill.HitSheet, UnitHurtSkill.LightClip);
        yield return (UnitHurtSkill.HitSheet, UnitHurtSkill.FinishClip);
        yield return (UnitHurtSkill.HitSheet, UnitHurtSkill.HeroClip);
        // LightClip is asked for again on each of these sheets, because a clip belongs to its own
        // skeleton and finding it on HitSheet proves nothing for the others.
        yield return (UnitHurtSkill.LQSheet, UnitHurtSkill.LightClip);
        yield return (UnitHurtSkill.JZSheet, UnitHurtSkill.LightClip);
        yield return (UnitHurtSkill.SuperGJSheet, UnitHurtSkill.LightClip);
        yield return (UnitElecHurtSkill.SparkSheet, UnitElecHurtSkill.SparkClip);
        foreach (
            string clip in new[]
            {
                HealthUnit.CureClip,
                HealthUnit.DodgeClip,
                HealthUnit.CritClip,
                HealthUnit.AttackClip,
                HealthUnit.CritDmgClip,
            }
        )
            yield return (HealthUnit.EffectSheet, clip);
        // The loop clips are looked for on a sheet of their own, not on EffectSheet. A clip put in
        // the wrong one of these two groups would be reported missing although it exists.
        foreach (
            string clip in new[]
            {
                HealthUnit.DodgeLoopClip,
                HealthUnit.CritLoopClip,
                HealthUnit.AttackLoopClip,
                HealthUnit.CritDmgLoopClip,
            }
        )
            yield return (HealthUnit.LoopEffectSheet, clip);
        // Clips are numbered from 1 and the last number is included: a ClipCount of 3 asks for
        // clip(1), clip(2) and clip(3). The count and the naming both come from the skill, so a
        // change there is followed here.
        for (int i = 1; i <= HealthUnitElectricSkill.ClipCount; i++)
            yield return (HealthUnitElectricSkill.EffectSheet, HealthUnitElectricSkill.clip(i));
        yield return (HealthUnitDotSkill.EffectSheet, HealthUnitDotSkill.LoopClip);
        yield return (HealthUnitDotSkill.EffectSheet, HealthUnitDotSkill.TickClip);
        yield return (HealthUnitFreezeSkill.IceSheet, HealthUnitFreezeSkill.IceClip);
        yield return (HealthUnitFreezeSkill.ShatterSheet, HealthUnitFreezeSkill.ShatterClip);
        yield return (HealthUnitStunSkill.StarsSheet, HealthUnitStunSkill.StarsClip);
        yield return (UnitRepulseSkill.PushSheet, UnitRepulseSkill.PushClip);
        yield return (HealthUnitJZZSkill.BellSheet, HealthUnitJZZSkill.BellClip);
        yield return (HeroReviveSkill.EffectSheet, HeroReviveSkill.EffectClip);
        yield return (HeroChange.EffectSheet, HeroChange.EffectClip);
        yield return (FoeRageSkill.RageSheet, FoeRageSkill.RageClip);
        yield return (FoePrepare.DustSheet, FoePrepare.DustClip);
        yield return (FoePrepare.DustSheet, FoePrepare.FatDustClip);
        yield return (BookSkill27_1.BurstSheet, BookSkill27_1.BurstClip);
        yield return (HeroChargeObject.NormalSheet, HeroChargeObject.NormalPrepareClip);
        yield return (HeroChargeObject.NormalSheet, HeroChargeObject.NormalUpClip);
        yield return (HeroChargeObject.NormalSheet, HeroChargeObject.NormalDownClip);
        // These names come from the charge object's own lists, so a clip added to either list is
        // checked with no change here.
        foreach (string clip in HeroChargeObject.SRGUpClips)
            yield return (HeroChargeObject.SRGSheet, clip);
        foreach (string clip in HeroChargeObject.SRGDownClips)
            yield return (HeroChargeObject.SRGSheet, clip);
        // What an element looks like goes by its code; a launch without one shows the plain look.
        foreach (
            string element in new List<string>(BulletIns.ElementAnimes.Values)
            {
                BulletIns.NoElementAnime,
            }
        )
        {
            // The clip name is the prefix with the element's value directly after it: a prefix
            // "wave_" and an element "fire" would give "wave_fire". The values of ElementAnimes
            // are used, not its keys, and the look without an element is added to a copy, which
            // leaves the game's dictionary as it is.
            yield return (
                BookSkillByShockwave.EffectSheet,
                BookSkillByShockwave.ElementClip + element
            );
            // The sword's names are made by the game's own clipOf, so the rule cannot drift from
            // the way they are joined. Each look gives four pairs in all, one shockwave and three
            // sword clips: five elements and the plain look would make 24.
            foreach (
                string kind in new[]
                {
                    BulletDFObject.AppearKind,
                    BulletDFObject.HoldKind,
                    BulletDFObject.StrikeKind,
                }
            )
                yield return (BulletDFObject.SwordSheet, BulletDFObject.clipOf(element, kind));
        }
    }

    /// <summary>
    /// The parts that need the bullet table come last because they leave the method early. A check
    /// added at the end would not run when that table or its "tipsBag" is missing, so an unrelated
    /// one belongs before them.
    /// </summary>
    public override void Check(ContentSet content, CheckReport report)
    {
        // A sheet that is missing altogether is the skeleton references' to name.
        foreach (var (sheet, clip) in Played)
            if (Lacks(content, sheet, clip, out var skeleton))
                report.Fault(
                    skeleton.File,
                    skeleton.Root.Line,
                    $"{sheet} has no clip \"{clip}\", which the game plays"
                );

        // Reports a clip that is there but lacks the event. A clip with two awaited events, such
        // as the friendship card's, has an entry for each, and each can be reported by itself.
        foreach (var (sheet, clip, fired) in Awaited)
            if (
                content.Skeletons.TryGetValue(sheet, out var skeleton)
                && skeleton.Clips.TryGetValue(clip, out var events)
                && !events.Contains(fired)
            )
                report.Fault(
                    skeleton.File,
                    skeleton.Root.Line,
                    $"{sheet}'s clip \"{clip}\" never fires \"{fired}\", which the game waits for"
                );

        // Has to stay above the return below, or content without a bullet table would leave the
        // hero's looks unchecked.
        CheckLooks(content, report);
        if (content.Table("bullet") is not { } bullets)
            return;
        // A sword ring's hits spark in the clip its row's "ani" numbers.
        if (bullets.Root["config"] is { Kind: JsonKind.Object } rows)
            foreach (var row in rows.Members)
                if (
                    row.Value.GetString("className") == nameof(JZBullet)
                    && row.Value.GetString("ani") is { Length: > 0 } ani
                    && Lacks(content, UnitHurtSkill.JZSheet, UnitHurtSkill.ImpactClip + ani, out _)
                )
                    report.Fault(
                        bullets.File,
                        row.Value.Line,
                        $"config.{row.Name} strikes with the spark \"{UnitHurtSkill.ImpactClip + ani}\", which {UnitHurtSkill.JZSheet} lacks"
                    );
        // A tips bag drops in and sways by its row's look number, and its pick-up flash goes by the same number.
        if (bullets.Root["tipsBag"] is not { Kind: JsonKind.Object } bags)
            return;
        // Faults here name the bullet table's row rather than the skeleton, since the row's number
        // chose the clip.
        foreach (var row in bags.Members)
        {
            // A row without a number is checked as look 0, so the clips ending in 0 must exist for
            // it.
            string look = row.Value["animeIndex"]?.Text ?? "0";
            // A look needs all three clips, two on the bag's own sheet and one on the flash's.
            // With animeIndex 3 the names end in 3, and a look that has only its bag clips still
            // gets a fault for the flash.
            foreach (
                var (sheet, clip) in new[]
                {
                    (TipsBagNode.SkeletonName, TipsBagNode.AppearClip + look),
                    (TipsBagNode.SkeletonName, TipsBagNode.HoldClip + look),
                    (TipsBagEffectSkill.FlashSheet, TipsBagEffectSkill.FlashClip + look),
                }
            )
                if (Lacks(content, sheet, clip, out _))
                    report.Fault(
                        bullets.File,
                        row.Value.Line,
                        $"tipsBag.{row.Name} looks like bag {look}, but {sheet} has no clip \"{clip}\""
                    );
        }
    }

    /// <summary>True when the content holds the sheet but not the clip; a sheet missing altogether is the skeleton references' to name.</summary>
    private static bool Lacks(
        ContentSet content,
        string sheet,
        string clip,
        out SkeletonSource skeleton
    ) => content.Skeletons.TryGetValue(sheet, out skeleton!) && !skeleton.Clips.ContainsKey(clip);
}
