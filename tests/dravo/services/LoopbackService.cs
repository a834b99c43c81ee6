using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Dravo.Tests.Services;

/// <summary>A small web service on the loopback interface that keeps what it is sent and answers from a list.</summary>
public sealed class LoopbackService : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<(int Status, string Body)> _answers = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackService()
    {
        _listener.Start();
        Task.Run(Serve);
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>Every request so far, in the order of arrival.</summary>
    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>Answers the next requests, one each, before it falls back to an empty 200.</summary>
    public void AnswerWith(params (int Status, string Body)[] answers) => Array.ForEach(answers, _answers.Enqueue);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                using TcpClient client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await Handle(client.GetStream());
            }
            catch (Exception problem)
                when (problem is OperationCanceledException or ObjectDisposedException or IOException or SocketException)
            {
                // The test is over, or a request was cut off; either way the next one is served.
            }
        }
    }

    private async Task Handle(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.UTF8);
        string requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        string? line;
        while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync(_stop.Token)))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon]] = line[(colon + 1)..].Trim();
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        int read = 0;
        while (read < body.Length)
        {
            read += await reader.ReadAsync(body.AsMemory(read), _stop.Token);
        }

        Requests.Enqueue(new Received(requestLine.Split(' ')[1], headers, new string(body)));
        (int status, string answer) = _answers.TryDequeue(out var next) ? next : (200, "");
        byte[] bytes = Encoding.UTF8.GetBytes(answer);
        string head = $"HTTP/1.1 {status} Answer\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head), _stop.Token);
        await stream.WriteAsync(bytes, _stop.Token);
    }

    public sealed record Received(string Path, Dictionary<string, string> Headers, string Body);
}
