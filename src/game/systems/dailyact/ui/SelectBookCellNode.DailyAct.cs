/*
 * Fills the activity tag on one book cell by matching the book's first type entry to a task type
 * and looking for that type among the current tasks. If the battle, data root or main node is
 * missing, the activity is locked or not shown, no experience remains or no task matches, the cell
 * is left untouched.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Data.Catalogue;
using Zenthra.Systems.DailyAct;

namespace Zenthra.UI.BookUI;

// The daily activity's share of a book offer: a book whose sect serves one of today's tasks shows the activity
// experience that taking it can still bring in this battle.
public partial class SelectBookCellNode
{
    partial void reloadDailyAct(BookObject book)
    {
        BattleObject? battle = mainNode?.battleObject;
        DailyActDataRoot? root = DailyActDataHandler.Instance.dataRoot;
        if (battle == null || root == null || mainNode == null)
            return;
        int remain = battle.remainDailyActTaskExp;
        if (!root.isUnlock || !battle.showDailyAct || remain <= 0)
            return;
        // Just the first type entry counts. A book without one, or with one that is not in the
        // map, gets task type 0.
        string? sect = book.bookConfig.Type.Count > 0 ? book.bookConfig.Type[0] : null;
        int taskType = sect != null ? mainNode.mainData.bookToTask.GetValueOrDefault(sect) : 0;
        foreach (DailyActTaskConfig task in root.currData.config.tasks)
        {
            if (task.type != taskType)
                continue;
            isDailyAct.SelectedIndex = 1;
            tagNode.Alpha = 0;
            // A category missing from the table gives 0, which the share below checks before
            // dividing.
            int perTask = root.config.taskCategoryConfig.GetValueOrDefault(
                root.currData.config.TaskCategory
            );
            int available = root.expData.getCurrAvailableExp();
            int share = perTask == 0 ? 0 : available / perTask;
            // Whole-number share, capped by what the battle has left and never below 1: available
            // 250 at 100 per task with 5 remaining shows +2; available 40 gives share 0 and shows
            // +1.
            tagNode.countLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                "+{0}",
                Math.Max(1, Math.Min(remain, share))
            );
            tagNode.expLoader.Url = ObjectDataHandler
                .Instance.GetObjectConfig(root.currData.config.expKey)
                ?.FullShowUrl
                ?? "";
            // The first matching task settles the tag; later ones of the same type are not looked
            // at.
            return;
        }
    }
}
