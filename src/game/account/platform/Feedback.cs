using Zenthra.Engine;

namespace Zenthra.Account.Platform;

/// <summary>Feedback mail: only web links are handed to the system, so a mail is not opened; the log says where to write.</summary>
public static class Feedback
{
    public static void mailFeedback(string address, string? title, string? text, int orderId) =>
        EngineLog.Info(
            "feedback mail not available here; write to "
                + address
                + " with player number "
                + orderId
        );
}
