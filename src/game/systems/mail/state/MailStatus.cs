namespace Zenthra.Systems.Mail;

/// <summary>Where a mail stands: arrived, opened, its rewards taken, or gone.</summary>
public static class MailStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Claim = 2;
    public const int Delete = 3;
}

/// <summary>A mailbox tab is locked until its unlock system opens.</summary>
public static class MailTabStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
}
