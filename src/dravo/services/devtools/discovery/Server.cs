using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dravo.AutoDiscovery;

/// <summary>
/// Announces on the local network that a service of one type runs here, on a given port: it answers every probe for that
/// type that reaches <see cref="DiscoveryPort"/>. It works on its own socket's threads and does not touch the engine.
/// </summary>
public sealed class Server : IDisposable
{
    public const int DiscoveryPort = 35891;

    /// <summary>A string's byte count travels as a signed 16-bit number.</summary>
    internal const int LongestString = short.MaxValue;

    private const int LargestDatagram = 65_507;

    private readonly Socket _udp;
    private readonly byte[] _typePrefix;
    private byte[] _encodedData = Encode("");
    private string _serverData = "";
    private int _receiving;
    private volatile bool _stopped;
    private volatile bool _disposed;

    /// <exception cref="ArgumentException">The type is longer than a datagram's string can be.</exception>
    public Server(string serverType, ushort advertisedPort)
    {
        ServerType = serverType;
        AdvertisedPort = advertisedPort;
        _typePrefix = Encode(serverType);
        _udp = Sockets.OpenUdp(new IPEndPoint(IPAddress.Any, DiscoveryPort));
    }

    public string ServerType { get; }

    public ushort AdvertisedPort { get; }

    /// <summary>Set by <see cref="Stop"/>. The receive already under way still answers a matching probe.</summary>
    public bool Stopped => _stopped;

    /// <summary>A short text that goes with every answer. It may be changed at any time.</summary>
    /// <exception cref="ArgumentException">The text is longer than a datagram's string can be.</exception>
    public string ServerData
    {
        get => _serverData;
        set => (_encodedData, _serverData) = (Encode(value), value);
    }

    /// <summary>The name of this device.</summary>
    public static string HostName => Dns.GetHostName();

    public void Start()
    {
        _stopped = false;
        if (Interlocked.Exchange(ref _receiving, 1) == 0)
        {
            _ = ReceiveAsync();
        }
    }

    public void Stop() => _stopped = true;

    /// <summary>Stops and closes the socket, so that nothing more is received or answered.</summary>
    public void Dispose()
    {
        _stopped = true;
        _disposed = true;
        _udp.Dispose();
    }

    /// <summary>The UTF-8 bytes of a text behind their count, as a 16-bit big-endian number.</summary>
    /// <exception cref="ArgumentException">The text takes more than 32,767 bytes, which the count cannot say.</exception>
    public static byte[] Encode(string text)
    {
        int count = Encoding.UTF8.GetByteCount(text);
        if (count > LongestString)
        {
            throw new ArgumentException($"A text of {count} bytes is too long to be sent; the limit is {LongestString}.",
                nameof(text));
        }

        byte[] bytes = new byte[count + 2];
        BinaryPrimitives.WriteInt16BigEndian(bytes, (short)count);
        Encoding.UTF8.GetBytes(text, bytes.AsSpan(2));
        return bytes;
    }

    /// <summary>The text at the start of <paramref name="bytes"/>; what follows it is ignored.</summary>
    /// <exception cref="InvalidDataException">"Too few bytes in packet": the bytes do not hold the count or what it
    /// counts.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes) => Decode(bytes, out _);

    public static bool HasPrefix(ReadOnlySpan<byte> haystack, ReadOnlySpan<byte> prefix) => haystack.StartsWith(prefix);

    /// <param name="length">How many bytes the text took, with its count.</param>
    internal static string Decode(ReadOnlySpan<byte> bytes, out int length)
    {
        int count = bytes.Length < 2 ? -1 : BinaryPrimitives.ReadInt16BigEndian(bytes);
        if (count < 0 || bytes.Length < count + 2)
        {
            throw new InvalidDataException("Too few bytes in packet");
        }

        length = count + 2;
        return Encoding.UTF8.GetString(bytes.Slice(2, count));
    }

    private async Task ReceiveAsync()
    {
        byte[] buffer = new byte[LargestDatagram];
        EndPoint anyone = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            do
            {
                SocketReceiveFromResult received = await Sockets.ReceiveAsync(_udp, buffer, anyone, () => _disposed);
                if (received.ReceivedBytes >= 0)
                {
                    Answer(buffer.AsSpan(0, received.ReceivedBytes), received.RemoteEndPoint);
                }
            }
            while (!_stopped);
        }
        catch (ObjectDisposedException)
        {
            // Disposed: the socket has gone, and so has the loop.
        }
        finally
        {
            Volatile.Write(ref _receiving, 0);
        }
    }

    private void Answer(ReadOnlySpan<byte> datagram, EndPoint sender)
    {
        if (!HasPrefix(datagram, _typePrefix))
        {
            return;
        }

        byte[] data = _encodedData;
        byte[] answer = new byte[_typePrefix.Length + 2 + data.Length];
        _typePrefix.CopyTo(answer, 0);
        BinaryPrimitives.WriteUInt16BigEndian(answer.AsSpan(_typePrefix.Length), AdvertisedPort);
        data.CopyTo(answer, _typePrefix.Length + 2);
        Sockets.TrySend(_udp, answer, sender);
    }
}
