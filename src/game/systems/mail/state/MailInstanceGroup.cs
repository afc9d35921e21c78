using System.Collections.Generic;
using System.Globalization;

namespace Zenthra.Systems.Mail;

/// <summary>Several mails named and described as one: with more than one, each title is numbered "(1)", "(2)" and on.</summary>
public sealed class MailInstanceGroup
{
    public MailInstanceGroup(List<MailInstance> mails) => this.mails = mails;

    public List<MailInstance> mails { get; }

    public void setName(string? name)
    {
        for (int i = 0; i < mails.Count; i++)
            mails[i].name =
                mails.Count == 1
                    ? name
                    : name + string.Format(CultureInfo.InvariantCulture, "({0})", i + 1);
    }

    public void setDesc(string? desc)
    {
        foreach (MailInstance mail in mails)
            mail.desc = desc;
    }
}
