using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dravo.Tests;

/// <summary>
/// An HTTP server on the loopback address that answers one request at a time with whatever bytes a test gives it.
/// </summary>
public sealed class LoopbackWebServer : IDisposable
{
    private const string EndOfHead = "\r\n\r\n";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackWebServer() => _listener.Start();

    /// <summary>Its address, ending in "/".</summary>
    public string Address => $"http://{_listener.LocalEndpoint}/";

    /// <summary>Whether a request is waiting to be answered.</summary>
    public bool HasRequest => _listener.Pending();

    /// <summary>An answer with status 200 and the given body.</summary>
    public static string Ok(string body) =>
        $"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>Waits for the next request, reads it whole and sends the answer; gives the request, head and body.</summary>
    public string AnswerNext(string answer)
    {
        Patience.Until(_listener.Pending, "a request");
        using Socket client = _listener.AcceptSocket();
        string request = ReadRequest(client);
        client.Send(Encoding.UTF8.GetBytes(answer));
        return request;
    }

    public void Dispose() => _listener.Dispose();

    private static string ReadRequest(Socket client)
    {
        var request = new StringBuilder();
        byte[] buffer = new byte[4096];
        int head;
        while ((head = request.ToString().IndexOf(EndOfHead, StringComparison.Ordinal)) < 0)
        {
            request.Append(Encoding.UTF8.GetString(buffer, 0, client.Receive(buffer)));
        }

        int bodyLength = ContentLength(request.ToString()[..head]);
        while (Encoding.UTF8.GetByteCount(request.ToString()[(head + EndOfHead.Length)..]) < bodyLength)
        {
            request.Append(Encoding.UTF8.GetString(buffer, 0, client.Receive(buffer)));
        }

        return request.ToString();
    }

    private static int ContentLength(string head)
    {
        const string Name = "content-length:";
        string? line = head.Split("\r\n").FirstOrDefault(line => line.StartsWith(Name, StringComparison.OrdinalIgnoreCase));
        return line is null ? 0 : int.Parse(line[Name.Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
