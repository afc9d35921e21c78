using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class ShownTextsRuleTests
{
    // Code as the game writes it; it is only read, never run.
    static class Written
    {
        const string Empty = "暂时没有奖励";

        sealed class Toast
        {
            readonly UIText label = new();
            string queued = "";

            // The toast keeps its text for a moment before it puts it on its label.
            public void show(string text) => queued = text;

            public void draw() => label.Text = queued;

            public void showKey(string key) => show(LocalizedUtils.StringForKey(key));
        }

        static string reason(bool full) =>
            full ? "背包已满" : LocalizedUtils.StringForKey("等级不足");

        static void Shown(Toast toast, UIText label, int count, bool full)
        {
            toast.show(Empty);
            string notice = count > 0 ? "还有奖励" : "";
            toast.show(notice);
            label.Text = reason(full);
            label.Text = "获得" + count;
            label.Text = LocalizedUtils.Format("获得{0}个{1}", count, "金币");
            label.Text = LocalizedUtils.StringForKey(Empty);
            toast.showKey("已领取");
            toast.showKey("未译的话");
            label.Text = LocalizedUtils.StringForKey("第" + count + "章");
            label.Text = "<img src='ui://CommonUI/宝石_icon' width=100 height=100 />";
        }
    }

    // A text that reaches a label or a toast is found however it travels there: straight, through a local, a
    // field, a returned value, a join or a formatted lookup's argument; one that is looked up on the way is not.
    // A text handed to a method that looks it up needs its translations, and a key joined at run time is found.
    [Fact]
    public void EveryTextThatReachesTheScreenWithoutTheStringTableIsFound()
    {
        using var folder = new ContentFolder();
        foreach (string language in new[] { "zh_Hant", "ko", "jp" })
            folder.Write(
                $"text/{language}/a.json",
                """{ "暂时没有奖励": "a", "等级不足": "b", "获得{0}个{1}": "{0}{1}", "已领取": "c" }"""
            );
        List<string> faults = folder.Faults(new ShownTextsRule(typeof(Written)));
        ContentFolder.AssertFaults(
            faults,
            "shows \"暂时没有奖励\" as written",
            "shows \"还有奖励\" as written",
            "shows \"背包已满\" as written",
            "shows \"获得\" as written",
            "shows \"金币\" as written",
            "hands the text \"未译的话\" to showKey, which looks it up, and it has no zh_Hant, ko, jp translation",
            "looks up a key joined at run time from \"第\"",
            "looks up a key joined at run time from \"章\""
        );
    }
}
