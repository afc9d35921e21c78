using Zenthra.Account;
using Zenthra.Data;

namespace Zenthra.Systems.Friends;

// Each item of a friend model keeps the display of its player, made at the first ask. A clone or a newly
// parsed item starts without one, and it is not part of the message: not sent, compared or merged.

public sealed partial class FriendAddModel
{
    private FriendShowObject? _showObj;

    public FriendShowObject getShowObj(EducationData? mainData) =>
        _showObj ??= new FriendShowObject(mainData, Timestamp, Player ?? new PlayerModel());
}

public sealed partial class FriendMsgModel
{
    private FriendShowObject? _showObj;

    public FriendShowObject getShowObj(EducationData? mainData) =>
        _showObj ??= new FriendShowObject(mainData, Timestamp, Player ?? new PlayerModel());
}

public sealed partial class FriendTipModel
{
    private FriendShowObject? _showObj;

    public FriendShowObject getShowObj(EducationData? mainData) =>
        _showObj ??= new FriendShowObject(mainData, Timestamp, Player ?? new PlayerModel());
}
