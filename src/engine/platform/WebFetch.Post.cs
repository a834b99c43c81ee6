using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Dravo.Engine;

// Sending a text. The answer is read and ends the request as a fetch's does.
public sealed partial class WebFetch
{
    /// <summary>The status of the answer, or 0 when none arrived.</summary>
    public int Status { get; private set; }

    /// <summary>An HTTP POST of a JSON text, which ends like <see cref="Get"/>.</summary>
    /// <param name="headers">Sent as they are; they are never logged, so they may carry a signature.</param>
    public static WebFetch Post(
        string address,
        string json,
        IReadOnlyList<KeyValuePair<string, string>>? headers = null,
        Action<WebFetch>? whenDone = null,
        float timeLimit = DefaultTimeLimit)
    {
        var fetch = new WebFetch(whenDone);
        World world = World.Current;
        HttpClient client = World.Local<Connections>().Client;
        var limit = TimeSpan.FromSeconds(timeLimit);
        KeyValuePair<string, string>[] sent = [.. headers ?? []];
        Task.Run(async () =>
        {
            (string text, string? error, int status) = await Upload(client, address, json, sent, limit);
            world.Post(() =>
            {
                fetch.Status = status;
                fetch.Complete(text, error);
            });
        });
        return fetch;
    }

    private static async Task<(string Text, string? Error, int Status)> Upload(
        HttpClient client, string address, string json, KeyValuePair<string, string>[] headers, TimeSpan limit)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            return ("", $"'{address}' is not a web address.", 0);
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json")),
        };
        foreach ((string name, string value) in headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        try
        {
            using var deadline = new CancellationTokenSource(limit);
            using HttpResponseMessage answer = await client.SendAsync(request, deadline.Token);
            string text = await answer.Content.ReadAsStringAsync(deadline.Token);
            return answer.IsSuccessStatusCode
                ? (text, null, (int)answer.StatusCode)
                : ("", $"The answer was {(int)answer.StatusCode} {answer.ReasonPhrase}.", (int)answer.StatusCode);
        }
        catch (OperationCanceledException)
        {
            return ("", $"There was no answer within {limit.TotalSeconds:0.##} s.", 0);
        }
        catch (Exception problem)
        {
            // As with a fetch: whatever went wrong, the request must end.
            return ("", problem.Message, problem is HttpRequestException { StatusCode: HttpStatusCode code } ? (int)code : 0);
        }
    }
}
