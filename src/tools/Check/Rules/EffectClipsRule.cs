using System.Collections.Generic;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Systems.ForgeAct.UI;
using Zenthra.Tools.Content;
using Zenthra.UI.BookUI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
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
        (EquipmentSkillByShoot.SuperImpactSa, EquipmentSkillByShoot.SuperImpactAni),
        (BookSkill27_1.BurstSheet, BookSkill27_1.BurstClip),
        (LocusAnimationNode.BurstSkeleton, LocusAnimationNode.BurstClip),
        (TalentDisplayNode.Animation, TalentDisplayNode.RevealClip),
        (ForgeActWindow.ClaimEffect, ForgeActWindow.ClaimClip),
        (UnlockSystemWindow.Effect, UnlockSystemWindow.EffectClip),
        (ChapterCellNode.Effect, ChapterCellNode.LockedClip),
        (ChapterCellNode.Effect, ChapterCellNode.UnlockClip),
        (EndlessChapterWindow.Effect, EndlessChapterWindow.PassedClip),
        (EndlessChapterWindow.Effect, EndlessChapterWindow.FirstClip),
        (EventSelectBookWindow.UnlockEffect, EventSelectBookWindow.UnlockClip),
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        // A sheet that is missing altogether is the skeleton references' to name.
        foreach (var (sheet, clip) in Played)
            if (
                content.Skeletons.TryGetValue(sheet, out var skeleton)
                && !skeleton.Clips.ContainsKey(clip)
            )
                report.Fault(
                    skeleton.File,
                    skeleton.Root.Line,
                    $"{sheet} has no clip \"{clip}\", which the game plays"
                );

        // A tips bag drops in and sways by its row's look number, and its pick-up flash goes by the same number.
        if (content.Table("bullet") is not { } bullets)
            return;
        if (bullets.Root["tipsBag"] is not { Kind: JsonKind.Object } bags)
            return;
        foreach (var row in bags.Members)
        {
            string look = row.Value["animeIndex"]?.Text ?? "0";
            foreach (
                var (sheet, clip) in new[]
                {
                    (TipsBagNode.SkeletonName, TipsBagNode.AppearClip + look),
                    (TipsBagNode.SkeletonName, TipsBagNode.HoldClip + look),
                    (TipsBagEffectSkill.FlashSheet, TipsBagEffectSkill.FlashClip + look),
                }
            )
                if (
                    content.Skeletons.TryGetValue(sheet, out var skeleton)
                    && !skeleton.Clips.ContainsKey(clip)
                )
                    report.Fault(
                        bullets.File,
                        row.Value.Line,
                        $"tipsBag.{row.Name} looks like bag {look}, but {sheet} has no clip \"{clip}\""
                    );
        }
    }
}
