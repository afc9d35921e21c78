/*
 * Checks that two mails with the same id, one from the server and one made by the game, are
 * counted as two red dots in one tab. Both go in through the main data object, and dots.update
 * then sums them into the tab and on into the mail root. The count can be right only if the dots
 * tell mails apart by more than their id.
 */
using Google.Protobuf.Collections;
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Mail;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class MailRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static MailConfigRoot Mailboxes()
    {
        // Both mailboxes need a row because the test fills each of them, and the single tab 1
        // collects the mails of both.
        var table = new MailConfigRoot();
        table.Config[MailConfigRoot.ServerMailbox] = new MailConfig();
        table.Config[MailConfigRoot.RewardMailbox] = new MailConfig();
        table.Tab[1] = new MailTabConfig { Name = "邮件" }; // no unlock: always open
        return table;
    }

    private static SimpleRewardListConfig Gold(double count)
    {
        var list = new SimpleRewardListConfig();
        list.add(new SimpleRewardConfig("gold", null) { count = count });
        return list;
    }

    // The server numbers its mails from 1 and so does the game's own reward mailbox: one tab can hold both a mail 1.
    [Fact]
    public void AServerMailAndARewardMailOfOneIdInOneTabBothCount()
    {
        shared.engine.MakeCurrent();
        GameWorld world = ModesWorld.Start(
            (
                "resource",
                nameof(ResourceDataHandler),
                new ResourceConfigRoot
                {
                    Config = { [Resource.Gold] = new ResourceConfig { Id = Resource.Gold } },
                }
            ),
            ("mail", nameof(MailDataHandler), Mailboxes())
        );
        world.login();
        using var stage = new MainScreenStage(world); // owns the world
        Zenthra.Data.EducationData data = stage.Node.mainData;
        RedDotUtils dots = stage.Node.redDotUtils;

        data.mailGetSuccByRequest(
            new RepeatedField<MailGetModel>
            {
                new MailGetModel { Id = 1, Rewards = { ["gold"] = 5 } },
            }
        );
        MailInstance reward = data.addMailByReward(Gold(7), 0, -1, false)!;
        // Looking up 1 gives the server's mail, so the reward mail has to be kept from the return
        // value above.
        MailInstance server = data.mailData!.instances[1];
        Assert.Equal(server.id, reward.id);
        Assert.NotEqual(server.key, reward.key);

        dots.update(0);
        RedDotObject tab = dots.getObj(RedDotUtils.mailTabKey(1));
        // The registry returns the existing object for a key it knows, so dots keyed by id alone
        // would merge here and give 1 instead of 2.
        Assert.Equal(2, tab.count);
        Assert.Equal(2, dots.getObj(RedDotKey.Mail).count);

        data.claimMail(reward);
        dots.update(0);
        Assert.Equal(1, tab.count);
    }
}
