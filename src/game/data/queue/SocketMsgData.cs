using Zenthra.Data.Records;
using Zenthra.Net;

namespace Zenthra.Data.Queue;

/// <summary>The persistent queue of module messages the server has not answered yet.</summary>
public sealed class SocketMsgData : SimpleDataByInstanceByDict<SocketMsgConfig, SocketMsgInstance>
{
    /// <summary>
    /// The queued message an answer is for. One a damaged save left without an id goes out under the empty id,
    /// and the server's refusal comes back under it.
    /// </summary>
    public SocketMsgInstance? getInstanceData(SocketMsgModel model)
    {
        foreach (SocketMsgInstance instance in instances.Values)
        {
            if ((instance.msgId ?? "") == model.MsgId)
                return instance;
        }
        return null;
    }

    public void removeInstanceData(SocketMsgModel model)
    {
        if (getInstanceData(model) is { } instance)
            removeInstanceData(instance);
    }
}
