using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dravo.Tests;

/// <summary>An HTTP server on the loopback address that answers one request at a time with whatever bytes a test gives it.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackWebServer() => _listener.Start();

    /// <summary>Its address, ending in "/".</summary>
    public string Address => $"http://{_listener.LocalEndpoint}/";

    /// <summary>An answer with status 200 and the given body.</summary>
    public static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>Waits for the next request and sends the answer; gives the request's first line.</summary>
    public string AnswerNext(string answer)
    {
        Patience.Until(_listener.Pending, "a request");
        using Socket client = _listener.AcceptSocket();
        byte[] request = new byte[8192];
        int length = client.Receive(request);
        client.Send(Encoding.UTF8.GetBytes(answer));
        return Encoding.UTF8.GetString(request, 0, length).Split("\r\n")[0];
    }

    public void Dispose() => _listener.Dispose();
}
