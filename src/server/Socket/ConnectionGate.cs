using System.Collections.Generic;
using System.Net;
using System.Threading;

namespace Zenthra.Server.Socket;

/// <summary>Counts the open connections, in all and by address, and turns away those beyond the bounds.</summary>
internal sealed class ConnectionGate(int maxTotal, int maxPerAddress)
{
    private readonly Dictionary<IPAddress, int> byAddress = new();
    private readonly Lock gate = new();
    private int total;

    /// <summary>The connections open now.</summary>
    public int Open
    {
        get
        {
            lock (gate)
            {
                return total;
            }
        }
    }

    /// <summary>Counts a new connection from the address; false, counting nothing, when it would pass a bound.</summary>
    public bool TryEnter(IPAddress address)
    {
        lock (gate)
        {
            int fromAddress = byAddress.GetValueOrDefault(address);
            if (total >= maxTotal || fromAddress >= maxPerAddress)
            {
                return false;
            }
            byAddress[address] = fromAddress + 1;
            total++;
            return true;
        }
    }

    public void Leave(IPAddress address)
    {
        lock (gate)
        {
            total--;
            int left = byAddress[address] - 1;
            if (left == 0)
            {
                byAddress.Remove(address);
            }
            else
            {
                byAddress[address] = left;
            }
        }
    }
}
