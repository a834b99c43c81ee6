/*
 * Tests the discovery of servers over UDP, from the encoding of text up to a client and a server
 * that find each other. A query is the encoded server type; an answer repeats the type, then gives
 * the port in two bytes and the encoded data. Some tests run the real server or client against a
 * plain socket that plays the other side, which lets them send broken or hand-made datagrams.
 * Client updates are collected in a blocking queue, so the test thread can wait for them with a
 * time limit. Servers and clients passed to Own are disposed after the test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Dravo.AutoDiscovery;

namespace Dravo.Tests.Services;

/// <summary>Runs alone, since every server takes the one discovery port. Nothing leaves the loopback address.</summary>
[CollectionDefinition(nameof(DiscoveryTests), DisableParallelization = true)]
[Collection(nameof(DiscoveryTests))]
public sealed class DiscoveryTests : IDisposable
{
    /// <summary>
    /// Where the real servers listen. Tests with a hand-played server point the client at that
    /// socket's own port instead.
    /// </summary>
    private static readonly IPEndPoint s_serverPort = new(IPAddress.Loopback, Server.DiscoveryPort);

    private readonly BlockingCollection<IReadOnlyList<ServerData>> _updates = [];
    private readonly List<IDisposable> _owned = [];

    public void Dispose()
    {
        foreach (IDisposable owned in _owned)
        {
            owned.Dispose();
        }
    }

    /// <summary>
    /// The count is of UTF-8 bytes, not characters: "é" is one character but two bytes, so its
    /// count is 2. The two nines added before decoding must be ignored, as the count says where the
    /// text ends.
    /// </summary>
    [Theory]
    [InlineData("", new byte[] { 0, 0 })]
    [InlineData("ab", new byte[] { 0, 2, (byte)'a', (byte)'b' })]
    [InlineData("é", new byte[] { 0, 2, 0xC3, 0xA9 })]
    public void TextTravelsBehindItsBigEndianByteCount(string text, byte[] bytes)
    {
        Assert.Equal(bytes, Server.Encode(text));
        Assert.Equal(text, Server.Decode([.. bytes, 9, 9]));
    }

    /// <summary>
    /// The cases are no count at all, half a count, a count of 3 with only two bytes behind it, and
    /// 0xFFFF, which is -1 as a signed 16-bit number.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 0, 3, 1, 2 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 1 })]
    public void ShortOrNegativeCountIsTooFewBytes(byte[] bytes)
    {
        var problem = Assert.Throws<InvalidDataException>(() => Server.Decode(bytes));
        Assert.Equal("Too few bytes in packet", problem.Message);
    }

    [Fact]
    public void TextLongerThanACountCanSayIsRefused()
    {
        // The count is a signed 16-bit number, so 32,767 bytes is the longest text; with the two
        // count bytes that makes 32,769. One byte more must be refused, since its count would turn
        // negative.
        Assert.Equal(32_769, Server.Encode(new string('x', 32_767)).Length);
        Assert.Throws<ArgumentException>(() => Server.Encode(new string('x', 32_768)));
    }

    [Fact]
    public void ServerAnswersItsOwnTypeEvenWithBytesAfterItAndNoOtherType()
    {
        Own(new Server("ab", 4000) { ServerData = "kitchen" }).Start();
        using var probe = Loopback();

        // The wrong type goes first and begins with the right one, so a server that compared only
        // the beginning would answer it.
        probe.SendTo(Server.Encode("abc"), s_serverPort);
        probe.SendTo([.. Server.Encode("ab"), 7, 7], s_serverPort);

        // Port 4000 is 0x0FA0, sent high byte first.
        Assert.Equal([.. Server.Encode("ab"), 0x0F, 0xA0, .. Server.Encode("kitchen")], Receive(probe));
        // The time is in microseconds, so this listens 0.3 seconds for a second answer, which
        // would belong to the wrong type.
        Assert.False(probe.Poll(300_000, SelectMode.SelectRead));
    }

    [Fact]
    public void ClientFindsAServerAndDropsItOnceItFallsSilent()
    {
        Server server = Own(new Server("house", 5000) { ServerData = "workshop" });
        server.Start();
        Client client = Own(new Client("house", s_serverPort));
        client.ServersUpdated += _updates.Add;
        client.Start();

        ServerData found = Assert.Single(NextUpdate());
        Assert.Equal(("workshop", new IPEndPoint(IPAddress.Loopback, 5000)), (found.Data, found.Address));

        // The server is also in the owned list, so it is disposed again after the test and must
        // bear a second call.
        server.Dispose();
        var silence = System.Diagnostics.Stopwatch.StartNew();
        // Updates that still list the server may be waiting, so they are taken until an empty one
        // comes. NextUpdate fails the test if none arrives in time.
        while (NextUpdate().Count > 0)
        {
        }

        // The lower bound shows that a short silence does not drop a server; the upper one shows
        // that a lost server does not linger.
        Assert.InRange(silence.Elapsed.TotalSeconds, 3, 8);
        Assert.Empty(client.Servers);
    }

    [Fact]
    public void AnswersAreMergedByAddressAndOrderedByDataThenPortHigherFirst()
    {
        using var fakeServer = Loopback();
        Client client = Own(new Client("shop", (IPEndPoint)fakeServer.LocalEndPoint!));
        client.ServersUpdated += _updates.Add;
        client.Start();
        // Only a placeholder of the right address family: the receive replaces it with the address
        // the client sent from, to which the answers must go.
        EndPoint clientAddress = new IPEndPoint(IPAddress.Any, 0);
        Assert.Equal(Server.Encode("shop"), Receive(fakeServer, ref clientAddress));

        fakeServer.SendTo(AnswerFrom("shop", 10, "b"), clientAddress);
        fakeServer.SendTo(AnswerFrom("shop", 20, "a"), clientAddress);
        fakeServer.SendTo(AnswerFrom("shop", 30, "a"), clientAddress);
        // The same address as the second answer, so its data changes from "a" to "c" and the list
        // keeps three entries instead of four.
        fakeServer.SendTo(AnswerFrom("shop", 20, "c"), clientAddress);

        // The count is already 3 after the third answer, but "b" is then last, so the wait also
        // looks at the data.
        Patience.Until(() => client.Servers.Count == 3 && client.Servers[^1].Data == "c", "the last answer");
        Assert.Equal(["a:30", "b:10", "c:20"], [.. client.Servers.Select(s => $"{s.Data}:{s.Address.Port}")]);
    }

    [Fact]
    public void MalformedDatagramsAreDroppedAndStopNeitherSide()
    {
        Own(new Server("toy", 6000) { ServerData = "ok" }).Start();
        using var fakeServer = Loopback();
        var client = Own(new Client("toy", (IPEndPoint)fakeServer.LocalEndPoint!));
        client.ServersUpdated += _updates.Add;
        client.Start();
        EndPoint clientAddress = new IPEndPoint(IPAddress.Any, 0);
        Receive(fakeServer, ref clientAddress);

        // The fixed seed makes the noise repeatable, so a failure can be run again.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
        {
            byte[] noise = new byte[random.Next(0, 12)];
            random.NextBytes(noise);
            // The whole answer has 13 bytes (2 + 3 for the type, 2 for the port, 2 + 4 for the
            // data), and at most 11 are kept, so each piece is incomplete.
            byte[] truncated = AnswerFrom("toy", 1, "data")[..random.Next(0, 12)];
            fakeServer.SendTo(noise, s_serverPort);
            fakeServer.SendTo(noise, clientAddress);
            fakeServer.SendTo(truncated, clientAddress);
        }

        // The type and port are right, but the data claims 50 bytes and brings one, so only the
        // last check of the packet can refuse it.
        fakeServer.SendTo([.. Server.Encode("toy"), 0, 1, 0, 50, 1], clientAddress);

        // The noise may have filled the sockets' buffers, which then drop what comes next, as a network may: ask again.
        IReadOnlyList<ServerData>? heard = null;
        Patience.Until(
            () =>
            {
                fakeServer.SendTo(AnswerFrom("toy", 2, "whole"), clientAddress);
                return _updates.TryTake(out heard, TimeSpan.FromMilliseconds(200));
            },
            "the client to hear a whole answer");
        // This is the first update taken, and a broken answer accepted earlier would show up in
        // it.
        Assert.Equal(["whole"], [.. heard!.Select(s => s.Data)]);

        using var probe = Loopback();
        // Kept short because a lost query is simply sent again by the loop below.
        probe.ReceiveTimeout = 200;
        byte[]? answer = null;
        Patience.Until(
            () =>
            {
                probe.SendTo(Server.Encode("toy"), s_serverPort);
                answer = TryReceive(probe);
                return answer is not null;
            },
            "the server to answer");
        // Port 6000 is 0x1770.
        Assert.Equal([.. Server.Encode("toy"), 0x17, 0x70, .. Server.Encode("ok")], answer);
    }

    [Fact]
    public void StoppingIsPromptAndADisposedClientFallsQuiet()
    {
        using var fakeServer = Loopback();
        var client = new Client("toy", (IPEndPoint)fakeServer.LocalEndPoint!);
        client.ServersUpdated += _updates.Add;
        client.Start();
        EndPoint clientAddress = new IPEndPoint(IPAddress.Any, 0);
        Receive(fakeServer, ref clientAddress);

        var stopping = System.Diagnostics.Stopwatch.StartNew();
        client.Dispose();
        Assert.True(stopping.Elapsed < TimeSpan.FromSeconds(1));

        fakeServer.SendTo(AnswerFrom("toy", 2, "late"), clientAddress);
        // No answer was sent before the disposal, so an update here could only come from the late
        // one.
        Assert.False(_updates.TryTake(out _, TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>
    /// Builds an answer by hand in the order the client expects. The port is split into its high
    /// and low byte, so 20 becomes 0 and 20.
    /// </summary>
    private static byte[] AnswerFrom(string type, ushort port, string data) =>
        [.. Server.Encode(type), (byte)(port >> 8), (byte)port, .. Server.Encode(data)];

    private static Socket Loopback()
    {
        // The time limit turns a missing answer into an exception instead of a test that hangs.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 5000 };
        // Port 0 lets the system choose a free one.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private static byte[] Receive(Socket socket)
    {
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        return Receive(socket, ref sender);
    }

    /// <summary>
    /// Turns only a timeout into null, so that the caller can try again; other socket errors still
    /// fail the test.
    /// </summary>
    private static byte[]? TryReceive(Socket socket)
    {
        try
        {
            return Receive(socket);
        }
        catch (SocketException problem) when (problem.SocketErrorCode == SocketError.TimedOut)
        {
            return null;
        }
    }

    private static byte[] Receive(Socket socket, ref EndPoint sender)
    {
        byte[] buffer = new byte[1024];
        int length = socket.ReceiveFrom(buffer, ref sender);
        // Cuts the buffer to the datagram's length, since the comparisons are made byte by byte.
        return buffer[..length];
    }

    /// <summary>
    /// Takes the oldest update not yet read, so successive calls walk through the updates in the
    /// order they were raised.
    /// </summary>
    private IReadOnlyList<ServerData> NextUpdate()
    {
        Assert.True(_updates.TryTake(out IReadOnlyList<ServerData>? servers, TimeSpan.FromSeconds(10)), "No update came.");
        return servers;
    }

    private T Own<T>(T disposable)
        where T : IDisposable
    {
        _owned.Add(disposable);
        return disposable;
    }
}
