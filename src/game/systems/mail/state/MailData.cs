using Zenthra.Data.Records;

namespace Zenthra.Systems.Mail;

/// <summary>One mailbox: the server's mails under their server ids, or the game's reward mails under its own count.</summary>
public sealed class MailData : SimpleDataByInstanceByDict<MailConfig, MailInstance>
{
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
    }

    /// <summary>Files a server mail under the server's id; the local count is not touched.</summary>
    public MailInstance addInstanceDataByModel(MailGetModel model)
    {
        var mail = new MailInstance();
        mail.reloadDataByIdAndConfig(model.Id, config);
        mail.reloadByModel(model);
        linkInstance(mail);
        return mail;
    }
}
