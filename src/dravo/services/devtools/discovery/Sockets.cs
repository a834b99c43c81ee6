using System.Net;
using System.Net.Sockets;

namespace Dravo.AutoDiscovery;

/// <summary>What the server and the client do alike with their UDP sockets.</summary>
internal static class Sockets
{
    public static Socket OpenUdp(IPEndPoint local)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { EnableBroadcast = true };
        try
        {
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            socket.Bind(local);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        AllowNatTraversal(socket);
        return socket;
    }

    /// <summary>
    /// The next datagram. A receive that the network spoils, such as one that reports an earlier send as refused, gives
    /// <c>-1</c> bytes, and the caller goes on; only a disposed socket ends the caller's loop.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The socket has been disposed.</exception>
    public static async Task<SocketReceiveFromResult> ReceiveAsync(Socket socket, byte[] buffer, EndPoint anyone,
        Func<bool> isDisposed)
    {
        try
        {
            return await socket.ReceiveFromAsync(buffer, SocketFlags.None, anyone);
        }
        catch (SocketException) when (!isDisposed())
        {
            return new SocketReceiveFromResult { ReceivedBytes = -1, RemoteEndPoint = anyone };
        }
        catch (SocketException)
        {
            throw new ObjectDisposedException(nameof(Socket));
        }
    }

    /// <summary>Sends, or drops the datagram when the network or a closed socket refuses it.</summary>
    public static void TrySend(Socket socket, byte[] datagram, EndPoint target)
    {
        try
        {
            socket.SendTo(datagram, target);
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // A datagram is allowed to go missing; the other side asks again.
        }
    }

    private static void AllowNatTraversal(Socket socket)
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            socket.SetIPProtectionLevel(IPProtectionLevel.Unrestricted);
        }
        catch (SocketException)
        {
            // Optional: some networks refuse it, and discovery within one still works.
        }
    }
}
