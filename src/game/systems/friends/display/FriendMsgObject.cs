namespace Zenthra.Systems.Friends;

/// <summary>Which list a friend message came from.</summary>
public static class FriendMsgCategory
{
    public const int ApplyAdd = 0;
    public const int ReplyAdd = 1;
    public const int ApplyMsg = 2;
    public const int ReplyMsg = 3;
    public const int Tip = 99;
}

/// <summary>The notice state the server keeps on a friend message; the game does not read it.</summary>
public static class FriendMsgTipStatus
{
    public const int None = 0;
    public const int Unlock = 1;
    public const int Complete = 2;
}

/// <summary>One friend message as the lists and tips show it: the server's entry, filed under its category.</summary>
public sealed class FriendMsgObject
{
    public FriendMsgObject(int category, int msgId, int timestamp)
    {
        this.category = category;
        this.msgId = msgId;
        this.timestamp = timestamp;
    }

    public FriendMsgModel? msg { get; set; }
    public FriendAddModel? add { get; set; }
    public FriendTipModel? tip { get; set; }
    public int category { get; }
    public int msgId { get; }

    /// <summary>Server seconds; the lists sort by it.</summary>
    public int timestamp { get; }

    public bool hasReward =>
        category == FriendMsgCategory.ReplyMsg
        && msg != null
        && FriendMsg.hasRewardTypes.Contains(msg.MsgType);
}

/// <summary>One row of the friend list: a friend, or the player's own row.</summary>
public sealed class FriendRankCellObject
{
    public const int Friend = 0;
    public const int Self = 1;

    public int type { get; set; }
    public Zenthra.Account.PlayerModel? model { get; set; }

    /// <summary>The list's order, highest first; rows made from the friend list carry 0.</summary>
    public int tourLevel { get; set; }
}

/// <summary>The player card's button: delete the friend, add the player, or neither.</summary>
public static class FriendBtnStatus
{
    public const int Delete = 0;
    public const int Add = 1;
    public const int Hide = 2;
}

public static class FriendNodeRequestStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
