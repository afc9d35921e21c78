/*
 * Tests a single MailInstance without a mailbox or game state: its version check, its lifetime,
 * its defaults and its saved form. Arrived builds a mail the way a server reply does, under a
 * clock fixed by the test. The save tests pass the output of toCacheData, or a hand-made
 * dictionary, to reloadByData on a fresh instance.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Systems.Mail;

namespace Zenthra.Game.Tests.Systems.Mail;

[Collection(EngineCollection.Name)]
public sealed class MailStateTests
{
    /// <summary>
    /// The clock is set first because the mail's end time is counted from it. serverNow is static,
    /// so the latest call decides the time for mails built earlier as well.
    /// </summary>
    private static MailInstance Arrived(MailGetModel model, int now)
    {
        MailInstance.serverNow = () => now;
        var mail = new MailInstance();
        mail.reloadDataByIdAndConfig(model.Id, new MailConfig { Id = 1 });
        mail.reloadByModel(model);
        return mail;
    }

    /// <summary>
    /// The mail is shown when the app version is at least its own, compared part by part: 2.4.9 is
    /// below 2.5 because 4 &lt; 5, and a missing part equals 0, so 2.5 matches 2.5.0. An empty
    /// version suits any app, and so does "0.1.0", which is shown even to 0.0.1.
    /// </summary>
    [Theory]
    [InlineData("0.1.0", "0.0.1", true)]
    [InlineData("", "1.0", true)]
    [InlineData("2.5", "2.4.9", false)]
    [InlineData("2.5", "2.5", true)]
    [InlineData("2.5", "2.5.0", true)]
    [InlineData("1.10", "1.9", false)] // parts are whole numbers: 10 is above 9
    public void AMailForALaterAppVersionIsHidden(string version, string app, bool shown)
    {
        // The app version is static, so it is put back in the finally block; otherwise a failing
        // row would change the outcome of later tests.
        string before = VersionUtils.appVersion;
        VersionUtils.appVersion = app;
        try
        {
            MailInstance mail = Arrived(new MailGetModel { Id = 1, Version = version }, 0);
            Assert.Equal((shown, shown), (mail.checkCanDisplay, mail.isNew));
        }
        finally
        {
            VersionUtils.appVersion = before;
        }
    }

    [Fact]
    public void AMailRunsOutOnTheFirstTickAtItsEndAndAForeverMailNever()
    {
        const int T = 5_000;
        MailInstance mail = Arrived(new MailGetModel { Id = 1, EffectDay = 3 }, T);
        MailInstance forever = Arrived(new MailGetModel { Id = 2, Forever = true }, T);
        // Both mails report into this one list, so a report from the forever mail would show up as
        // an extra entry.
        var remaining = new List<int>();
        int deleted = 0;
        mail.updateRemainTimeAction += remaining.Add;
        mail.deleteEvent += _ => deleted++;
        forever.updateRemainTimeAction += remaining.Add;

        // The end is 5_000 + 3 * 86_400 = 264_200. One second earlier the tick returns false and
        // reports 1 second left; at the end it returns true and reports nothing.
        Assert.False(mail.updateByNtpTime(T + 3 * 86_400 - 1));
        Assert.True(mail.updateByNtpTime(T + 3 * 86_400));
        Assert.False(mail.updateByNtpTime(T + 3 * 86_400 + 1)); // gone once, for good
        Assert.False(forever.updateByNtpTime(T + 400 * 86_400));
        Assert.Equal([1], remaining);
        Assert.Equal((MailStatus.Delete, 1), (mail.status, deleted));
        Assert.False(mail.canClaim);
    }

    [Fact]
    public void AServerMailWithoutDaysOrTabGetsTheFortnightAndTabOne()
    {
        MailInstance mail = Arrived(new MailGetModel { Id = 4, Rewards = { ["gem"] = 5 } }, 100);
        Assert.Equal((14, 1, 100 + 14 * 86_400), (mail.effectDay, mail.tabIndex, mail.endTime));
        Assert.True(mail.containsGemReward);
        Assert.Equal("MailTab1Mail1MailInstance4", mail.key); // tab 1, mailbox 1, mail 4
    }

    [Fact]
    public void ADeletedMailIsSavedAsItsIdAndStatusAloneAndMissingKeysLoadTheirDefaults()
    {
        MailInstance mail = Arrived(
            new MailGetModel
            {
                Id = 12,
                Name = "n",
                TabIndex = 2,
                Rewards = { ["gold"] = 9 },
            },
            0
        );
        mail.delete();
        var loaded = new MailInstance();
        loaded.reloadByData(
            new Dictionary<string, object?>(mail.toCacheData()),
            new MailConfig { Id = 1 }
        );
        // Tab index 0 and no rewards show that a deleted mail does not even get the usual
        // defaults, where a live one would get tab 1.
        Assert.Equal(
            (12, MailStatus.Delete, 0, 0),
            (loaded.id, loaded.status, loaded.tabIndex, loaded.rewardList.count)
        );
        // The sorted set fixes the order of the keys, so the check does not depend on how the
        // dictionary lists them.
        Assert.Equal(["id", "status"], new SortedSet<string>(loaded.toCacheData().Keys));

        var bare = new MailInstance();
        bare.reloadByData(
            new Dictionary<string, object?> { ["id"] = 3 },
            new MailConfig { Id = 1 }
        );
        Assert.Equal(
            (1000, "0.1.0", 14, 1),
            (bare.order, bare.version, bare.effectDay, bare.tabIndex)
        );
    }
}
