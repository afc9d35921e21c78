using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Server.Http;

namespace Zenthra.Server.Tests;

/// <summary>The server's mail table: what it sends, in which language, when, and which tables it refuses.</summary>
public sealed class MailBookTests
{
    private const string Texts =
        "\"name\": { \"zh_Hant\": \"信\", \"ko\": \"편지\" }, \"desc\": { \"zh_Hant\": \"內文\" }";

    private static MailBook Book(string mails) => MailBook.Parse($"{{ \"mails\": [ {mails} ] }}");

    [Fact]
    public void TheShippedTableSendsTheWelcomeMailInThePlayersLanguage()
    {
        var ko = MailBook.Shipped.Current(0, "ko").Single();
        var unknown = MailBook.Shipped.Current(0, "fr").Single();
        Assert.Equal((1_000_001, 2), (ko.Id, ko.TabIndex));
        Assert.Equal("강호에 오신 것을 환영합니다", ko.Name);
        Assert.Equal("歡迎來到江湖", unknown.Name); // a language the table lacks reads Traditional Chinese
        Assert.Equal((200.0, 10000.0), (ko.Rewards["gem"], ko.Rewards["gold"]));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)] // the window counts both its ends
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void AMailWithADateWindowIsSentOnlyInsideIt(long now, bool sent) =>
        Assert.Equal(
            sent,
            Book(
                    $"{{ \"id\": 1000002, \"beginTime\": 100, \"endTime\": 200, \"rewards\": {{ \"gold\": 5 }}, {Texts} }}"
                )
                .Current(now, "zh_Hant")
                .Any()
        );

    [Theory]
    [InlineData("{ \"id\": 1000000, " + Texts + " }")] // not above the client's own ids
    [InlineData("{ \"id\": 1000002, " + Texts + " }, { \"id\": 1000002, " + Texts + " }")] // an id twice
    [InlineData("{ \"id\": 1000002, \"rewards\": { \"gold\": -5 }, " + Texts + " }")]
    [InlineData("{ \"id\": 1000002, \"tab\": 0, " + Texts + " }")]
    [InlineData(
        "{ \"id\": 1000002, \"name\": { \"ko\": \"편지\" }, \"desc\": { \"ko\": \"편지\" } }"
    )] // no fallback text
    public void ATableThatBreaksTheRulesIsRefusedWhole(string mails) =>
        Assert.Throws<InvalidDataException>(() => Book(mails));
}
