using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Zenthra.Systems.Mail;

namespace Zenthra.Server.Http;

/// <summary>
/// The mails the server sends every player, read from the server's mail table. Ids start above 1,000,000, clear of
/// the ids a client gives its own mails; a mail is never withdrawn and its rewards never change once sent, so a
/// table that breaks either rule is refused whole.
/// </summary>
internal sealed class MailBook
{
    public const int FirstId = 1_000_000;
    public const string FallbackLanguage = "zh_Hant";
    public const string TableName = "mails.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = true,
    };

    private readonly List<Entry> mails;

    private MailBook(List<Entry> mails) => this.mails = mails;

    public sealed class Entry
    {
        public int Id { get; init; }
        public int Tab { get; init; } = 1;
        public bool Top { get; init; }
        public int Order { get; init; }
        public bool Forever { get; init; }
        public int EffectDay { get; init; }
        public long BeginTime { get; init; }
        public long EndTime { get; init; }
        public Dictionary<string, double> Rewards { get; init; } = new();
        public Dictionary<string, string> Name { get; init; } = new();
        public Dictionary<string, string> Desc { get; init; } = new();
    }

    private sealed class Table
    {
        public List<Entry> Mails { get; init; } = new();
    }

    /// <summary>The table shipped inside the server.</summary>
    public static MailBook Shipped { get; } = Load();

    private static MailBook Load()
    {
        using Stream stream = typeof(MailBook).Assembly.GetManifestResourceStream(TableName)
            ?? throw new InvalidOperationException("the server's mail table is missing");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads a mail table; a repeated or low id, or a reward that is no positive finite amount, refuses it.</summary>
    public static MailBook Parse(string json)
    {
        Table table = JsonSerializer.Deserialize<Table>(json, Options)
            ?? throw new InvalidDataException("the mail table is empty");
        var seen = new HashSet<int>();
        foreach (Entry mail in table.Mails)
        {
            if (mail.Id <= FirstId || !seen.Add(mail.Id))
                throw new InvalidDataException(
                    $"mail {mail.Id}: ids are unique and above {FirstId}"
                );
            if (mail.Tab < 1)
                throw new InvalidDataException($"mail {mail.Id}: the tab counts from 1");
            foreach (var (key, amount) in mail.Rewards)
            {
                if (key.Length == 0 || !double.IsFinite(amount) || amount <= 0)
                    throw new InvalidDataException(
                        $"mail {mail.Id}: reward \"{key}\" is no positive amount"
                    );
            }
            if (
                !mail.Name.ContainsKey(FallbackLanguage) || !mail.Desc.ContainsKey(FallbackLanguage)
            )
                throw new InvalidDataException(
                    $"mail {mail.Id}: it needs its {FallbackLanguage} texts"
                );
        }
        return new MailBook(table.Mails);
    }

    /// <summary>The mails a player is shown now, in their language; a mail with a window only inside it.</summary>
    public IEnumerable<MailGetModel> Current(long now, string language)
    {
        foreach (Entry mail in mails)
        {
            if (
                mail.BeginTime > 0 && now < mail.BeginTime
                || mail.EndTime > 0 && now > mail.EndTime
            )
                continue;
            var model = new MailGetModel
            {
                Id = mail.Id,
                Name = textOf(mail.Name, language),
                Desc = textOf(mail.Desc, language),
                EffectDay = mail.EffectDay,
                Top = mail.Top,
                Order = mail.Order,
                Forever = mail.Forever,
                TabIndex = mail.Tab,
            };
            foreach (var reward in mail.Rewards)
                model.Rewards[reward.Key] = reward.Value;
            yield return model;
        }
    }

    private static string textOf(Dictionary<string, string> texts, string language) =>
        texts.TryGetValue(language, out string? text) ? text : texts[FallbackLanguage];
}
