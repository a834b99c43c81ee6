using System.Net;

namespace Dravo.AutoDiscovery;

/// <summary>
/// One server that a <see cref="Client"/> has heard from. Two are the same server when their addresses are equal.
/// </summary>
public sealed class ServerData(IPEndPoint address, string data, DateTime lastAdvertised) : IEquatable<ServerData>
{
    /// <summary>The answering host, with the port that the server advertised.</summary>
    public IPEndPoint Address { get; } = address;

    public string Data { get; } = data;

    /// <summary>Local time of the last answer.</summary>
    public DateTime LastAdvertised { get; } = lastAdvertised;

    public bool Equals(ServerData? other) => other is not null && Address.Equals(other.Address);

    public override bool Equals(object? obj) => Equals(obj as ServerData);

    public override int GetHashCode() => Address.GetHashCode();

    public override string ToString() => Data;
}
