using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Mail;

/// <summary>The mail table, mail.bytes, and the player's mailboxes, also carried in the cloud pack.</summary>
public sealed class MailDataHandler
    : SimpleProtoBufDataHandler<MailConfigRoot, MailDataRoot, MailDataHandler>
{
    public override string module => EduModule.Mail;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
