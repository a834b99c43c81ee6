/*
 * Runs WebFetch against a small local server that sends back whatever raw text a test gives it. A
 * test starts the request, has the server answer where an answer is wanted, then uses Await to run
 * frames until the fetch is done. Results, errors and callbacks are checked after that.
 */
namespace Dravo.Tests.Platforms;

public sealed class WebFetchTests : WorldTest
{
    private readonly LoopbackWebServer _server = new();

    private string Address => _server.Address;

    public override void Dispose()
    {
        // The server is closed before the base class takes down the world.
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", "hello")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 5\r\n\r\nhello", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\ncut off", null)]
    [InlineData("nonsense\r\n\r\n", null)]
    public void OnlyAWholeSuccessfulAnswerSucceedsAndAllEndOnTheMainThread(string answer, string? text)
    {
        // Comparing the list with a single thread id checks both that the callback ran on this
        // thread and that it ran once.
        List<int> threads = [];
        var fetch = WebFetch.Get(Address, _ => threads.Add(Environment.CurrentManagedThreadId));
        _server.AnswerNext(answer);
        Await(fetch);

        Assert.Equal((text is not null, text ?? ""), (fetch.Succeeded, fetch.Text));
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void SilentServerRunsIntoTheTimeLimit()
    {
        // AnswerNext is not called, so only the time limit can end the request.
        var fetch = WebFetch.Get(Address, timeLimit: 0.05f);
        Await(fetch);
        Assert.Contains("no answer", fetch.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/hostname")]
    public void WhatIsNoWebAddressFailsOnALaterFrame(string address)
    {
        var fetch = WebFetch.Get(address);
        // Even an address that is refused at once is not done when Get returns, so callers can
        // finish their setup before the failure arrives.
        Assert.False(fetch.IsDone);
        Await(fetch);
        Assert.Contains("not a web address", fetch.Error);
    }

    [Theory]
    [InlineData("HTTP/1.1 202 Accepted\r\nContent-Length: 2\r\n\r\nok", true, 202)]
    [InlineData("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\n\r\n", false, 503)]
    public void PostSendsItsTextAndHeadersAndReportsTheStatus(string answer, bool succeeds, int status)
    {
        var post = WebFetch.Post(Address, """{"a":1}""", [new("X-Signature", "abc")]);
        string request = _server.AnswerNext(answer);
        Await(post);

        Assert.StartsWith("POST / HTTP/1.1", request);
        Assert.Contains("X-Signature: abc", request);
        Assert.Contains("application/json", request);
        // The status is reported for a failure too: 503 fails but can still be read, and 202
        // counts as success.
        Assert.Equal((succeeds, status), (post.Succeeded, post.Status));
    }

    private void Await(WebFetch fetch) => Patience.Until(
        () =>
        {
            // Frames run here on the test's thread, which is where the callback is expected.
            RunFrames();
            return fetch.IsDone;
        },
        "the request to end");
}
