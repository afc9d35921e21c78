using Zenthra.Data;
using Zenthra.Systems.Friends;

namespace Zenthra.Account;

// A public card keeps the display of its player, made at the first ask; it takes no part in the message.
public sealed partial class PlayerModel
{
    private FriendShowObject? _showObj;

    public FriendShowObject getShowObj(EducationData? mainData) =>
        _showObj ??= new FriendShowObject(mainData, 0, this);
}
