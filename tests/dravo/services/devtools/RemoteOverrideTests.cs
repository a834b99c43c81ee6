/*
 * Tests the debug menu's screen for overriding the remote configuration, against a small web
 * server on the loopback address. Opening the menu asks that server for the names of the sets;
 * applying a chosen name downloads the set and stores its JSON, which takes effect only at the
 * next start. The tests answer each request by hand and run frames until the screen shows the
 * result. The constructor writes both addresses into the service settings, so they are there
 * before a launch reads them.
 */
using Dravo.QuillardSDK;

namespace Dravo.Tests.Services;

public sealed class RemoteOverrideTests : DebugMenuTest
{
    /// <summary>
    /// Keys and values are paired by position: prime_delay is 3 and speed is 9.5.
    /// </summary>
    private const string Set = """{"tag":"fast","data":{"keys":["prime_delay","speed"],"values":["3","9.5"]}}""";

    private readonly LoopbackWebServer _server = new();

    /// <summary>
    /// The name of a set is appended to the second address, so "fast" is asked for at /set/fast.
    /// </summary>
    public RemoteOverrideTests() => WriteSettings(_server.Address + "sets", _server.Address + "set/");

    private static DebugMenuRemoteOverride Screen => Scenes.Find<DebugMenuRemoteOverride>(includeInactive: true)!;

    /// <summary>
    /// The stored text as it stands, or null when no override is kept.
    /// </summary>
    private static string? Stored => StoredSettings.Get(DebugMenuRemoteOverride.save_overridedRemoteSet);

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AChosenSetIsStoredAndAppliedFromTheNextStartUntilItIsForgotten()
    {
        Launch();
        OpenWithNames("""["slow","fast","calm"]""");
        Assert.Equal(["slow", "fast", "calm"], Screen.dropdown.Options);

        Screen.dropdown.SelectedIndex = 1;
        Finger.Tap(Screen.apply!);
        string request = _server.AnswerNext(LoopbackWebServer.Ok(Set));
        AwaitReal(() => Screen.successText!.SceneObject.IsActive, "the success label");
        Assert.StartsWith("GET /set/fast HTTP/1.1", request);
        // The set is stored exactly as it was received.
        Assert.Equal((Set, false), (Stored, Screen.errorText!.SceneObject.IsActive));
        // The running configuration must not change yet; only the restart below brings the new
        // values in.
        Assert.Equal("", RemoteConfig.GetInstance().Get("prime_delay", ""));

        Restart();
        Launch();
        Assert.Equal(("fast", "3", "9.5"),
            (RemoteConfig.GetInstance().GetTag(), RemoteConfig.GetInstance().Get("prime_delay", ""),
                RemoteConfig.GetInstance().Get("speed", "")));

        // A body that is no JSON array is taken as a name itself, so the list still fills.
        OpenWithNames("fast");
        Finger.Tap(Screen.reset!);
        Assert.Null(Stored);
        Restart();
        Launch();
        Assert.Equal("", RemoteConfig.GetInstance().Get("prime_delay", ""));
    }

    /// <summary>
    /// The cases are an HTTP error, text that is no JSON, two keys for one value, a key that is
    /// null, and no answer at all, which has to end by the time limit.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")]
    [InlineData("not a configuration")]
    [InlineData("""{"data":{"keys":["a","b"],"values":["1"]}}""")]
    [InlineData("""{"data":{"keys":[null],"values":["1"]}}""")]
    [InlineData(null)]
    public void AFailedOrWrongDownloadShowsTheErrorAndKeepsTheStoredSet(string? answer)
    {
        // A set is stored beforehand so that a failed download has something it could wrongly
        // overwrite.
        StoredSettings.Set(DebugMenuRemoteOverride.save_overridedRemoteSet, Set);
        Launch();
        Screen.requestTimeLimit = 0.3f;
        OpenWithNames("calm");
        Finger.Tap(Screen.apply!);
        if (answer is not null)
        {
            // A full HTTP response is sent as it is; any other text becomes the body of a
            // successful one.
            _server.AnswerNext(answer.StartsWith("HTTP/", StringComparison.Ordinal) ? answer : LoopbackWebServer.Ok(answer));
        }

        AwaitReal(() => Screen.errorText!.SceneObject.IsActive, "the error label");
        Assert.Equal((Set, Set, false), (Stored, Screen.JsonText, Screen.successText!.SceneObject.IsActive));
    }

    /// <summary>
    /// Each name would lead the request elsewhere or is no plain name: dots climb the path, a slash
    /// adds a segment, and "?" and "#" start a query or a fragment. Even "[]" has to appear as an
    /// option, since OpenWithNames waits for one.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../admin")]
    [InlineData("a/b")]
    [InlineData("a\\\\b")]
    [InlineData("a?b=1")]
    [InlineData("a#b")]
    public void ANameThatWouldChangeTheAddressIsRefusedUnasked(string names)
    {
        Launch();
        OpenWithNames(names);
        Finger.Tap(Screen.apply!);
        // The frames give a request that should not be made the chance to go out before the check.
        RunFrames(5);

        Assert.True(Screen.errorText!.SceneObject.IsActive);
        Assert.False(_server.HasRequest);
        Assert.Null(Stored);
    }

    [Fact]
    public void WithoutAddressesTheListStaysEmptyAndNothingIsAsked()
    {
        WriteSettings("", "");
        Launch();
        OpenAndLogIn();
        // The empty address fails on another thread, after a number of frames that depends on the machine's load.
        AwaitReal(() => Logged.Any(entry => entry.Message == "There is no remote override key."), "the warning");
        // With an empty list nothing is selected, so applying must show the error.
        Finger.Tap(Screen.apply!);

        Assert.Contains(Logged, entry => entry is { Type: LogType.Warning, Message: "There is no remote override key." });
        Assert.Empty(Screen.dropdown.Options);
        Assert.True(Screen.errorText!.SceneObject.IsActive);
    }

    [Fact]
    public void ASlowServerEndsInTheFailurePathWithinTheTimeLimit()
    {
        Launch();
        // The limit is shortened before the menu opens, and the server never answers, so the
        // request for the names ends in the same warning as a missing address.
        Screen.requestTimeLimit = 0.3f;
        OpenAndLogIn();
        AwaitReal(() => Logged.Any(entry => entry.Message == "There is no remote override key."), "the warning");
        Assert.Empty(Screen.dropdown.Options);
    }

    [Fact]
    public void ANameListThatComesSlowlyButInTimeIsTaken()
    {
        Launch();
        OpenAndLogIn();
        Patience.Until(() => _server.HasRequest, "the request for the names");
        // Holds the answer back for longer than the 0.3 seconds used in other tests; here the
        // screen keeps its own limit, which must allow for this.
        Thread.Sleep(400);
        _server.AnswerNext(LoopbackWebServer.Ok("""["late"]"""));
        AwaitReal(() => Screen.dropdown.Options.Count > 0, "the names of the sets");
        Assert.Equal(["late"], Screen.dropdown.Options);
    }

    [Fact]
    public void ABrokenStoredSetIsSkippedAndTheMenuStillStartsHidden()
    {
        // Gives speed a known value first. The stored set has two keys but one value, so if it
        // were applied in part, speed would become 7 instead of staying 1.
        RemoteConfig.GetInstance().Init("""{"data":{"keys":["speed"],"values":["1"]}}""");
        StoredSettings.Set(DebugMenuRemoteOverride.save_overridedRemoteSet, """{"data":{"keys":["speed","x"],"values":["7"]}}""");
        Launch();

        Assert.False(Menu.IsMenuOpened);
        Assert.Equal("1", RemoteConfig.GetInstance().Get("speed", ""));
        Assert.Contains(Logged, entry => entry.Message.Contains("stored remote override", StringComparison.Ordinal));
    }

    private static void WriteSettings(string names, string set) => WriteServiceSettings(
        $$$"""{"debugMenu":{"accessCode":"{{{AccessCode}}}","remoteSetNames":"{{{names}}}","remoteSet":"{{{set}}}"}}""");

    private void OpenWithNames(string body)
    {
        // OpenAndLogIn starts with the gesture for a closed menu, so one that is already open is
        // closed first.
        if (Menu.IsMenuOpened)
        {
            Finger.Tap(Menu.closeButton!);
        }

        OpenAndLogIn();
        // AnswerNext returns the request it answered, which shows that the names were asked for at
        // the right path.
        Assert.StartsWith("GET /sets HTTP/1.1", _server.AnswerNext(LoopbackWebServer.Ok(body)));
        AwaitReal(() => Screen.dropdown.Options.Count > 0, "the names of the sets");
    }

    /// <summary>
    /// Runs frames between the checks, because the download ends on another thread while the screen
    /// changes only as frames run.
    /// </summary>
    private void AwaitReal(Func<bool> condition, string what) => Patience.Until(
        () =>
        {
            RunFrames();
            return condition();
        },
        what);
}
