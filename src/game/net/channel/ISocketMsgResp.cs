using System.Collections.Generic;

namespace Zenthra.Net.Channel;

/// <summary>A player-state object that takes its part of a module-message result.</summary>
public interface ISocketMsgResp
{
    void reloadDataBySocketMsgResp(
        SocketMsgRespObject resp,
        Dictionary<string, object?> parameters
    );
}
