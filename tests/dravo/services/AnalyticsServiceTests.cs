/*
 * Follows analytics records from FireAnalyticsEvent through the queue of QuillardCore to a web
 * service on the loopback interface, which keeps each request and answers from a list. The host
 * comes from a settings file, which has to be written before StartGame; without it records stay
 * queued. AwaitReal waits wherever a request must really cross the network. Restart begins a
 * second run over the same data directory, which shows what was stored on disk.
 */
using System.Text.Json;
using Dravo.QuillardSDK;

namespace Dravo.Tests.Services;

public sealed class AnalyticsServiceTests : ServicesTest
{
    /// <summary>
    /// A text distinctive enough that finding it in a log entry means the secret was logged.
    /// </summary>
    private const string Secret = "not-for-the-log-8d1f";
    private const string Configuration = """{"tag":"B","data":{"keys":["InterstitialFirst"],"values":["45"]}}""";

    private readonly LoopbackService _service = new();

    public override void Dispose()
    {
        _service.Dispose();
        base.Dispose();
    }

    [Fact]
    public void RecordsReachTheServiceInOrderAndAreTriedAgainAfterAFailure()
    {
        // This host ends in a slash, unlike those in the other tests, and the paths must still
        // arrive with a single one. With three dollar signs only triple braces are filled in, so
        // the braces of the JSON stay as they are.
        WriteServiceSettings(
            $$$"""{"analytics":{"host":"{{{_service.Address}}}/","gameId":"house","gameSecret":"{{{Secret}}}"}}""");
        // The first answer goes to the opening request, the next two fail the first event twice.
        // After that the list is used up and the service answers 200, which makes 1 + 3 + 1 = 5
        // requests.
        _service.AnswerWith((200, Configuration), (503, ""), (500, ""));
        StartGame(withAds: false);
        Context.FireAnalyticsEvent("level start");
        Context.FireAnalyticsEvent("level end");

        // The service counts a request before it answers, so five requests alone don't show that
        // the last record has left the queue.
        AwaitReal(() => _service.Requests.Count == 5 && QuillardCore.Instance!.QueuedCount == 0, "every record to arrive");

        LoopbackService.Received[] requests = [.. _service.Requests];
        Assert.Equal(["/v2/open", "/v2/event", "/v2/event", "/v2/event", "/v2/event"], requests.Select(request => request.Path));
        // A failed record holds back the ones behind it: level_end is sent only after level_start
        // has succeeded at the third try.
        Assert.Equal(
            ["level_start", "level_start", "level_start", "level_end"],
            requests[1..].Select(request => JsonDocument.Parse(request.Body).RootElement.GetProperty("type").GetString()));
        Assert.Equal(
            ("levelName", "first", "1"),
            (Field(requests[4], "key_string1"), Field(requests[4], "value_string1"), Field(requests[4], "level")));
        Assert.All(requests, request => Assert.Equal(64, request.Headers["X-Signature"].Length));
        Assert.Equal("house", requests[0].Headers["X-Game-Id"]);
        Assert.Equal("45", RemoteConfig.GetInstance().Get("InterstitialFirst", ""));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Secret) || entry.StackTrace.Contains(Secret));
    }

    [Fact]
    public void TheStoredConfigurationServesTheNextRunAndNothingLeavesWithoutAHost()
    {
        WriteServiceSettings($$$"""{"analytics":{"host":"{{{_service.Address}}}"}}""");
        _service.AnswerWith((200, Configuration));
        StartGame(withAds: false);
        AwaitReal(() => QuillardCore.Instance!.IsOpen, "the session to open");

        Restart();
        // Deleted before the second start, so that run has no host, and the value 45 can only come
        // from what the first run stored.
        File.Delete(Path.Combine(Platform.DataDirectory, ServiceSettings.FileName));
        StartGame(withAds: false);
        Context.FireAnalyticsEvent("offline");
        RunSeconds(5);

        Assert.Equal("45", RemoteConfig.GetInstance().Get("InterstitialFirst", ""));
        // The one request is the opening of the first run. The offline event stays in the queue
        // instead.
        Assert.Single(_service.Requests);
        Assert.Equal(["offline"], Queued().Select(record => Fields(record)["type"]));
    }

    [Fact]
    public void KeptRecordsOutliveTheRunButNoMoreThanTheQueueHolds()
    {
        StartGame(withAds: false);
        // Five events for three places: the oldest, 0 and 1, give way and 2 to 4 remain.
        QuillardCore.Instance!.queueCapacity = 3;
        for (int i = 0; i < 5; i++)
        {
            Context.FireAnalyticsEvent($"event {i}");
        }

        Restart();
        // A core without a game fires no events of its own, so its three records must be those
        // kept by the run before.
        var core = new SceneObject("core").Add(new QuillardCore { queueCapacity = 3 });

        Assert.Equal(["event_2", "event_3", "event_4"], Queued().Select(record => Fields(record)["type"]));
        Assert.Equal(3, core.QueuedCount);
    }

    [Fact]
    public void AQueuedRequestForAnyOtherPathIsDroppedAndNothingReachesAnotherAddress()
    {
        using var other = new LoopbackWebServer();
        // Cuts the seven characters of the scheme and the last character, which leaves the part to
        // put behind "@" or "//".
        string elsewhere = other.Address[7..^1];
        // Each of these would miss the service's own paths if simply joined to the host. After
        // "@", for example, the real host would count as user information and the request would go
        // to the other address; the dot segments and the query stay on the host but change the
        // path.
        string[] foreign =
            [$"@{elsewhere}/x", $"//{elsewhere}/x", $"http://{elsewhere}/x", "/v2/event/../../x", "/v2/event?to=x", ""];
        string folder = Directory.CreateDirectory(Path.Combine(Platform.DataDirectory, "analytics")).FullName;
        string[] paths = [.. foreign, EventData.Path];
        for (int i = 0; i < paths.Length; i++)
        {
            byte[] file = JsonSerializer.SerializeToUtf8Bytes(new RequestQueue.Request(paths[i], $$"""{"type":"kept {{i}}"}"""));
            // Twelve digits with leading zeros make the names sort in the order of their numbers,
            // so the service's own path, number 6, comes last.
            File.WriteAllBytes(Path.Combine(folder, $"{RequestQueue.FilePrefix}{i:D12}.json"), file);
        }

        WriteServiceSettings($$$"""{"analytics":{"host":"{{{_service.Address}}}"}}""");
        StartGame(withAds: false);

        // Waiting for the last record gives the six before it their turn. Otherwise the checks
        // below could pass before those were looked at.
        AwaitReal(
            () => _service.Requests.Any(request => request.Body.Contains("kept 6")), "the request for the service's own path");

        Assert.False(other.HasRequest);
        Assert.DoesNotContain(_service.Requests, request => request.Path is not ("/v2/open" or EventData.Path));
        Assert.Single(_service.Requests, request => request.Body.Contains("kept "));
        // One log entry for each refused path, six in all.
        Assert.Equal(foreign.Length, Logged.Count(entry => entry.Message.Contains("not the service's own")));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a link to itself")]
    [InlineData("a file put there during play")]
    public void ABlockedQueueFolderKeepsTheRecordsInMemoryAndThePlayGoesOn(string blocker)
    {
        string folder = Path.Combine(Platform.DataDirectory, "analytics");
        if (blocker == "a file")
        {
            File.WriteAllText(folder, "");
        }
        else if (blocker == "a link to itself")
        {
            // A link to itself can't be resolved, so the folder can neither be opened nor created
            // under that name.
            File.CreateSymbolicLink(folder, folder);
        }

        WriteServiceSettings($$$"""{"analytics":{"host":"{{{_service.Address}}}"}}""");
        StartGame(withAds: false);
        if (blocker == "a file put there during play")
        {
            // The folder is replaced only when the queue is empty, so no earlier record is lost
            // with it and the next event is the first to meet the blocker.
            AwaitReal(() => QuillardCore.Instance!.IsOpen && QuillardCore.Instance.QueuedCount == 0, "the queue to empty");
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
        }

        Context.FireAnalyticsEvent("in memory");

        AwaitReal(() => _service.Requests.Any(request => request.Body.Contains("in_memory")), "the record kept in memory");

        Assert.True(Context.MenuManager!.CurrentPlayer!.IsLevelStarted);
        // Single also limits the noise: a blocked folder may cause one entry above Info in the
        // whole run, not one for each record.
        Assert.Contains("kept in memory only", Assert.Single(Logged, entry => entry.Type != LogType.Info).Message);
    }

    /// <summary>
    /// The first text breaks off before its closing braces, with the secret inside, so a parser
    /// message that quoted it would show. The second is valid JSON, but its host has a scheme the
    /// service can't use.
    /// </summary>
    [Theory]
    [InlineData("""{"analytics":{"host":"http://x", "gameSecret":""" + "\"" + Secret + "\"")]
    [InlineData("""{"analytics":{"host":"ftp://files.example/"}}""")]
    public void AnUnusableSettingsFileGivesOneWarningAndTheDefaults(string json)
    {
        WriteServiceSettings(json);

        ServiceSettings settings = ServiceSettings.Current;
        // The second read must not warn again, so the result of the first has to be kept, defaults
        // included.
        _ = ServiceSettings.Current;

        Assert.Equal(("", ""), (settings.AnalyticsHost, settings.GameSecret));
        Assert.Single(Logged, entry => entry.Type == LogType.Warning);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Secret));
    }

    private static string Field(LoopbackService.Received request, string name) =>
        JsonDocument.Parse(request.Body).RootElement.GetProperty(name).ToString();
}
