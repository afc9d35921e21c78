using System.Collections.Generic;
using Xunit;
using Zenthra.Systems.RedDot;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class RedDotKeysRuleTests
{
    // Code as the game writes it; it is only read, never run.
    static class Written
    {
        static void Wire(RedDotUtils dots, IRedDotNode node, IRedDotSource source, int id)
        {
            dots.getObj(RedDotKey.Mail);
            dots.registerNode(RedDotKey.Mail, node);
            dots.registerNode(RedDotKey.MailTab, node);
            dots.registerNode(RedDotKey.StoreItem + id, node);
            dots.setDirty(RedDotKey.Mail);
            dots.setDirty(RedDotKey.Fund);
            dots.registerSource(RedDotKey.Inn, source);
        }
    }

    // A key shown or raised by its written name must be made; one the code finishes with a number is left alone.
    [Fact]
    public void EveryRedDotShownOrRaisedByNameIsMade()
    {
        using var folder = new ContentFolder();
        List<string> faults = folder.Faults(new RedDotKeysRule(typeof(Written)));
        ContentFolder.AssertFaults(
            faults,
            "shows the red dot \"MailTab\", which nothing makes",
            "raises the red dot \"Fund\", which nothing makes",
            "raises the red dot \"Inn\", which nothing makes"
        );
    }
}
