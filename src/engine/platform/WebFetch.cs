namespace Dravo.Engine;

/// <summary>An HTTP GET for a text. It ends on the main thread in a later frame, also when it fails at once.</summary>
public sealed partial class WebFetch : IAsyncWork
{
    public const float DefaultTimeLimit = 15f;

    private const int LargestBody = 16 << 20;

    private readonly Action<WebFetch>? _whenDone;

    private WebFetch(Action<WebFetch>? whenDone) => _whenDone = whenDone;

    public bool IsDone { get; private set; }

    /// <summary>Whether a whole answer with a success status has arrived.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>The body of the answer; empty unless the request succeeded.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Why it failed. A failure is not logged: that is for the caller to judge.</summary>
    public string? Error { get; private set; }

    /// <param name="timeLimit">The real seconds within which the whole answer must arrive.</param>
    public static WebFetch Get(string address, Action<WebFetch>? whenDone = null, float timeLimit = DefaultTimeLimit)
    {
        var fetch = new WebFetch(whenDone);
        World world = World.Current;
        HttpClient client = World.Local<Connections>().Client;
        var limit = TimeSpan.FromSeconds(timeLimit);
        Task.Run(async () =>
        {
            (string text, string? error) = await Download(client, address, limit);
            world.Post(() => fetch.Complete(text, error));
        });
        return fetch;
    }

    private static async Task<(string Text, string? Error)> Download(HttpClient client, string address, TimeSpan limit)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            return ("", $"'{address}' is not a web address.");
        }

        try
        {
            using var deadline = new CancellationTokenSource(limit);
            return (await client.GetStringAsync(uri, deadline.Token), null);
        }
        catch (OperationCanceledException)
        {
            return ("", $"There was no answer within {limit.TotalSeconds:0.##} s.");
        }
        catch (Exception problem)
        {
            // Whatever went wrong, the request must end, or its caller would wait for ever.
            return ("", problem.Message);
        }
    }

    private void Complete(string text, string? error)
    {
        (Text, Error, IsDone) = (text, error, true);
        _whenDone?.Invoke(this);
    }

    /// <summary>Goes with the world, and takes the requests still under way with it.</summary>
    private sealed class Connections : IDisposable
    {
        public HttpClient Client { get; } =
            new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };

        public void Dispose() => Client.Dispose();
    }
}
