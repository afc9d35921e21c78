using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Data;

/// <summary>The world of the game state in a test: a signed-in user, a clock it sets, and the requests it sends.</summary>
public sealed class TestServices : EducationServices
{
    public double now = 1_700_000_000;
    public bool effective = true;
    public float frame = 1f / 60;
    public string? signedIn = GameWorld.UserId;

    public readonly List<List<SocketMsgQuery>> logicBatches = new();
    public readonly List<(Dictionary<string, string> datas, double timestamp)> packUploads = new();

    public override string? userId => signedIn;
    public override double serverTime => now;
    public override bool clockEffective => effective;
    public override float unscaledDeltaTime => frame;

    public override void sendLogic(IReadOnlyList<SocketMsgQuery> queries) =>
        logicBatches.Add(new List<SocketMsgQuery>(queries));

    public override void sendPack(Dictionary<string, string> datas, double timestamp) =>
        packUploads.Add((new Dictionary<string, string>(datas), timestamp));
}
