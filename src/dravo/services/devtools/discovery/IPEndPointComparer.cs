using System.Net;

namespace Dravo.AutoDiscovery;

/// <summary>Orders end points by the text of their address, byte by byte, then by port, the higher first.</summary>
public sealed class IPEndPointComparer : IComparer<IPEndPoint>
{
    public static IPEndPointComparer Instance { get; } = new();

    private IPEndPointComparer()
    {
    }

    public int Compare(IPEndPoint? x, IPEndPoint? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        int byAddress = string.CompareOrdinal(x.Address.ToString(), y.Address.ToString());
        return byAddress != 0 ? byAddress : y.Port.CompareTo(x.Port);
    }
}
