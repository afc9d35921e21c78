/*
 * Runs the purchase service with a hand-pumped queue in place of a later turn, so the test decides
 * when posted work happens. Outcomes go to the current receiver, which is registered under an
 * owner object, and the confirm hook supplies the player's answer. The steps build on one another:
 * purchases before the catalogue, then with it, then with the receiver replaced while a
 * confirmation is open.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Account;

public sealed class PurchaseServiceTests
{
    private static ShopProductConfigRoot Catalogue()
    {
        var root = new ShopProductConfigRoot();
        root.initializeByParameters(
            new Dictionary<string, object?>
            {
                ["config"] = new Dictionary<string, object?>
                {
                    ["1"] = new Dictionary<string, object?>
                    {
                        ["productId"] = 1,
                        ["price"] = 0.5,
                        ["productIdentifier"] = "gems",
                    },
                    ["2"] = new Dictionary<string, object?>
                    {
                        ["productId"] = 2,
                        ["price"] = 5,
                        ["productIdentifier"] = "pass",
                    },
                },
            }
        );
        return root;
    }

    [Fact]
    public void EachStartEndsOnceOnALaterTurnAndOnlyKnownProductsCanBePaid()
    {
        var queue = new Queue<Action>();
        var service = new PurchaseService { post = queue.Enqueue };
        var outcomes = new List<string>();
        var first = new object();
        service.setReceiver(
            first,
            p => outcomes.Add($"paid {p.productIdentifier} {p.extra} {p.price}"),
            p => outcomes.Add("failed " + p.productIdentifier)
        );
        int ready = 0;
        service.readyEvent += () => ready++;
        // Checks the count again after each action, so work posted by a running action is run in
        // the same drain.
        void Drain()
        {
            while (queue.Count > 0)
                queue.Dequeue()();
        }

        service.startPurchase("gems", null); // the catalogue is not known yet
        Drain();
        Assert.Equal(["failed gems"], outcomes);

        ShopProductConfigRoot catalogue = Catalogue();
        service.initialize(catalogue);
        Assert.Equal((1, true), (ready, service.isReady));
        // Identifiers are read back from the loaded catalogue because they differ from the raw
        // ones in the table: priceOf(gems) gives "$0.5", while priceOf("gems") gives null.
        string gems = catalogue.getConfig(1)!.productIdentifier;
        string pass = catalogue.getConfig(2)!.productIdentifier;
        Assert.Equal(
            ("$0.5", "$5", null),
            (service.priceOf(gems), service.priceOf(pass), service.priceOf("gems"))
        );

        // Two answers serve three starts: gems is accepted, pass is declined, and the unknown
        // product must fail without asking, since a third Dequeue would throw.
        var answers = new Queue<bool>([true, false]);
        service.confirm = (_, _, answer) => answer(answers.Dequeue());
        service.startPurchase(gems, "{\"extraId\":3}");
        service.startPurchase(pass, null); // declined
        service.startPurchase("unknown", null);
        Assert.Single(outcomes); // nothing inside the start calls
        Drain();
        // The unknown product fails first although it was started last: it is refused outright,
        // while a confirmed purchase needs a further turn between the answer and its outcome.
        Assert.Equal(
            [
                "failed gems",
                "failed unknown",
                $"paid {gems} {{\"extraId\":3}} 0.5",
                "failed " + pass,
            ],
            outcomes
        );

        // A confirmation that answers twice, and one that answers after the game state that started it was replaced.
        Action<bool>? late = null;
        service.confirm = (_, _, answer) => late = answer;
        service.startPurchase(gems, null);
        Drain();
        var second = new List<string>();
        service.setReceiver(new object(), p => second.Add("paid"), p => second.Add("failed"));
        service.clearReceiver(first); // the old one leaving takes nothing from the new one
        // The first answer settles the purchase and goes to the receiver present at that moment,
        // so second hears "paid". The false that follows is ignored, and the old receiver's list
        // stays at 4.
        late!(true);
        late(false);
        Drain();
        Assert.Equal(4, outcomes.Count);
        Assert.Equal(["paid"], second);
    }
}
