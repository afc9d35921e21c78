using System.Collections.Generic;
using Zenthra.Systems.Mail;

namespace Zenthra.Server.Http;

/// <summary>
/// The mails the server sends every player. Ids are fixed for good and start at 1,000,000, clear of the ids a
/// client gives its own mails; a mail is never withdrawn and its rewards never change once sent.
/// </summary>
internal static class MailBook
{
    public const int FirstId = 1_000_000;

    private sealed record Entry(
        int Id,
        string Name,
        string Desc,
        IReadOnlyDictionary<string, double> Rewards,
        int EffectDay = 14,
        bool Top = false,
        long BeginTime = 0,
        long EndTime = 0
    );

    private static readonly Entry[] Mails =
    [
        new(
            FirstId + 1,
            "欢迎来到江湖",
            "少侠初入江湖，特备薄礼一份，愿你仗剑天涯，快意恩仇。",
            new Dictionary<string, double> { ["gem"] = 200, ["gold"] = 10000 },
            EffectDay: 30,
            Top: true
        ),
    ];

    /// <summary>The mails a player is shown now; a mail with a window only inside it.</summary>
    public static IEnumerable<MailGetModel> Current(long now)
    {
        foreach (Entry mail in Mails)
        {
            if (
                mail.BeginTime > 0 && now < mail.BeginTime
                || mail.EndTime > 0 && now > mail.EndTime
            )
                continue;
            var model = new MailGetModel
            {
                Id = mail.Id,
                Name = mail.Name,
                Desc = mail.Desc,
                EffectDay = mail.EffectDay,
                Top = mail.Top,
                TabIndex = 1,
            };
            foreach (var reward in mail.Rewards)
                model.Rewards[reward.Key] = reward.Value;
            yield return model;
        }
    }
}
