using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Dravo.AutoDiscovery;

/// <summary>
/// Looks for servers of one type on the local network: while started it sends a probe every two seconds, and it keeps the
/// servers that answered, in order, until one has been silent for <see cref="ServerTimeout"/>. Its events come on its own
/// threads, never on the main one.
/// </summary>
public sealed class Client : IDisposable
{
    public static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(5);

    private const int ProbeIntervalMilliseconds = 2000;
    private const int LargestDatagram = 65_507;

    private readonly AutoResetEvent _waitHandle = new(false);
    private readonly Socket _udp;
    private readonly IPEndPoint _probeTarget;
    private readonly TimeProvider _clock;
    private readonly Lock _serversLock = new();
    private IReadOnlyList<ServerData> _currentServers = [];
    private Thread _thread;
    private bool _threadUsed;
    private volatile bool _running;
    private volatile bool _disposed;
    private volatile byte[] _typePrefix;
    private string _serverType;

    /// <param name="probeTarget">Where probes go: the whole local network on <see cref="Server.DiscoveryPort"/> unless
    /// given.</param>
    /// <param name="clock">Tells the time of each answer.</param>
    public Client(string serverType, IPEndPoint? probeTarget = null, TimeProvider? clock = null)
    {
        _serverType = serverType;
        _typePrefix = Server.Encode(serverType);
        _probeTarget = probeTarget ?? new IPEndPoint(IPAddress.Broadcast, Server.DiscoveryPort);
        _clock = clock ?? TimeProvider.System;
        _thread = NewProbeThread();
        _udp = Sockets.OpenUdp(new IPEndPoint(IPAddress.Any, 0));
        _ = ReceiveAsync();
    }

    /// <summary>Raised on a background thread with the new list. Hand it to the main thread before touching the game.</summary>
    public event Action<IReadOnlyList<ServerData>>? ServersUpdated;

    /// <exception cref="ArgumentException">The type is longer than a datagram's string can be.</exception>
    public string ServerType
    {
        get => _serverType;
        set => (_typePrefix, _serverType) = (Server.Encode(value), value);
    }

    /// <summary>The servers heard from, by their data, then address, then port, the higher first.</summary>
    public IReadOnlyList<ServerData> Servers
    {
        get
        {
            lock (_serversLock)
            {
                return _currentServers;
            }
        }
    }

    /// <summary>Starts probing. Answers are received from construction on, whether started or not.</summary>
    public void Start()
    {
        if (_running || _disposed)
        {
            return;
        }

        if (_threadUsed)
        {
            _thread = NewProbeThread();
        }

        _threadUsed = true;
        _running = true;
        _thread.Start();
    }

    /// <summary>
    /// Stops probing at once, also in the middle of a wait. Not to be called from a listener on the probe thread.
    /// </summary>
    public void Stop()
    {
        _running = false;
        _waitHandle.Set();
        if (_threadUsed && _thread != Thread.CurrentThread)
        {
            _thread.Join();
        }
    }

    /// <summary>Stops, closes the socket and raises no more events.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Stop();
        }
        catch (Exception problem) when (problem is ThreadStateException or ObjectDisposedException)
        {
            // Disposing must not fail for a thread that could not be joined.
        }

        _disposed = true;
        _udp.Dispose();
        _waitHandle.Dispose();
    }

    private Thread NewProbeThread() => new(ProbeLoop) { IsBackground = true, Name = "discovery probe" };

    private void ProbeLoop()
    {
        while (_running)
        {
            Sockets.TrySend(_udp, _typePrefix, _probeTarget);
            _waitHandle.WaitOne(ProbeIntervalMilliseconds);
            DropSilentServers();
        }
    }

    private void DropSilentServers()
    {
        DateTime cutOff = _clock.GetLocalNow().DateTime - ServerTimeout;
        IReadOnlyList<ServerData> kept;
        lock (_serversLock)
        {
            kept = [.. _currentServers.Where(server => server.LastAdvertised >= cutOff)];
            if (kept.Count == _currentServers.Count)
            {
                return;
            }

            _currentServers = kept;
        }

        Announce(kept);
    }

    private async Task ReceiveAsync()
    {
        byte[] buffer = new byte[LargestDatagram];
        EndPoint anyone = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            while (true)
            {
                SocketReceiveFromResult received = await Sockets.ReceiveAsync(_udp, buffer, anyone, () => _disposed);
                if (received.ReceivedBytes >= 0
                    && TryRead(buffer.AsSpan(0, received.ReceivedBytes), received.RemoteEndPoint) is { } server)
                {
                    Merge(server);
                }
            }
        }
        catch (ObjectDisposedException)
        {
            // Disposed: the socket has gone, and so has the loop.
        }
    }

    private ServerData? TryRead(ReadOnlySpan<byte> datagram, EndPoint sender)
    {
        byte[] prefix = _typePrefix;
        if (!Server.HasPrefix(datagram, prefix) || datagram.Length < prefix.Length + 2 || sender is not IPEndPoint host)
        {
            return null;
        }

        ushort port = BinaryPrimitives.ReadUInt16BigEndian(datagram[prefix.Length..]);
        try
        {
            string data = Server.Decode(datagram[(prefix.Length + 2)..]);
            return new ServerData(new IPEndPoint(host.Address, port), data, _clock.GetLocalNow().DateTime);
        }
        catch (InvalidDataException)
        {
            // A malformed answer is dropped without a word.
            return null;
        }
    }

    private void Merge(ServerData server)
    {
        IReadOnlyList<ServerData> merged;
        lock (_serversLock)
        {
            merged =
            [
                .. _currentServers.Where(known => !known.Equals(server)).Append(server)
                    .OrderBy(known => known.Data, StringComparer.CurrentCulture)
                    .ThenBy(known => known.Address, IPEndPointComparer.Instance),
            ];
            _currentServers = merged;
        }

        Announce(merged);
    }

    private void Announce(IReadOnlyList<ServerData> servers)
    {
        if (!_disposed)
        {
            ServersUpdated?.Invoke(servers);
        }
    }
}
