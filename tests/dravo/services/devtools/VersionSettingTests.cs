/*
 * Checks the version labels and the version request against a loopback web server and a settings
 * asset that holds 1.4.7. A request test starts the call, lets the server answer once and keep the
 * request text, then runs frames until the callback has filled a list. The address and time limit
 * are static, so the class saves them, points them at its own server and puts them back at the
 * end. The remaining tests read the day, time and commit labels without a request.
 */
namespace Dravo.Tests.Services;

public sealed class VersionSettingTests : WorldTest
{
    private readonly LoopbackWebServer _server = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the address from before
    /// the test server's is set.
    /// </summary>
    private readonly string _savedBase = VersionSetting.baseURI;
    private readonly float _savedLimit = VersionSetting.requestTimeLimit;

    public VersionSettingTests()
    {
        VersionSetting.baseURI = _server.Address;
        Assets.Register(VersionSetting.ResourceName, () => DataAsset.Create(
            VersionSetting.ResourceName, new VersionSetting { majorVersion = 1, minorVersion = 4, patchVersion = 7 }));
    }

    public override void Dispose()
    {
        (VersionSetting.baseURI, VersionSetting.requestTimeLimit) = (_savedBase, _savedLimit);
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void NewPatchVersionIsAskedForByBundleAndVersionAndTakenFromTheSecondNode()
    {
        var heard = new List<(bool, string)>();
        VersionSetting setting = VersionSetting.GetNewSetting((success, s) => heard.Add((success, s.FullVersionString)));
        // The version array mixes numbers and a string on purpose: "5" must be read like 5, which
        // gives 2.5.9.
        string request = _server.AnswerNext(LoopbackWebServer.Ok("""{"app": "x", "version": [2, "5", 9]}"""));
        Await(heard);

        Assert.StartsWith("GET /request-version?bundleId=com.dravo.app&currentVersion=1.4.7 HTTP/1.1\r\n", request);
        Assert.Equal([(true, "2.5.9")], heard);
        Assert.Equal("2.5", setting.BasicVersionString);
    }

    [Fact]
    public void CurrentVersionComesFromTheTopLevelNodes()
    {
        var heard = new List<(bool, string)>();
        VersionSetting.GetCurrentSetting((success, s) => heard.Add((success, s.FullVersionString)));
        string request = _server.AnswerNext(LoopbackWebServer.Ok("[3, 0, 12]"));
        Await(heard);

        Assert.StartsWith("GET //request-current-version?bundleId=com.dravo.app HTTP/1.1\r\n", request);
        Assert.Equal([(true, "3.0.12")], heard);
    }

    /// <summary>
    /// Whether the server fails, stays silent or sends a body without a readable version, the
    /// callback gets false and the stored version with its patch raised by one: 1.4.7 becomes
    /// 1.4.8. In the null case nothing is sent, so only the time limit ends the wait.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\n\r\n", false)]
    [InlineData(null, false)]
    [InlineData("""{"app": "x", "version": [2, "five", 9]}""", true)]
    [InlineData("""{"app": "x"}""", true)]
    [InlineData("not json", true)]
    public void FailedOrWrongAnswerRaisesOnlyThePatchAndReportsFalse(string? answer, bool isBody)
    {
        VersionSetting.requestTimeLimit = 0.2f;
        var heard = new List<(bool, string)>();
        VersionSetting.GetNewSetting((success, s) => heard.Add((success, s.FullVersionString)));
        if (answer is not null)
        {
            _server.AnswerNext(isBody ? LoopbackWebServer.Ok(answer) : answer);
        }

        Await(heard);
        Assert.Equal([(false, "1.4.8")], heard);
    }

    [Fact]
    public void UnsetAddressTakesTheFailurePath()
    {
        VersionSetting.baseURI = "";
        var heard = new List<(bool, string)>();
        VersionSetting.GetCurrentSetting((success, s) => heard.Add((success, s.FullVersionString)));
        Await(heard);
        Assert.Equal([(false, "1.4.8")], heard);
    }

    /// <summary>
    /// Day numbers count from 5 November 2020 plus the offset: 6 November 2020 is day 1, and 1 +
    /// 100 gives 101. A year later with no offset it is 365. Hours and minutes keep their leading
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData("2020-11-06T12:00:00Z", 100, "101", "1200")]
    [InlineData("2021-11-05T09:05:00Z", 0, "365", "0905")]
    public void LabelsCountDaysAndTellTheTimeInUtc(string now, int offset, string date, string hourMinute)
    {
        // Without AdjustToUniversal the parser would turn the "Z" time into the machine's local
        // time, and the result would depend on its time zone.
        Clock.LocalNow = DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        var setting = new VersionSetting { minorVersionOffset = offset };
        Assert.Equal((date, hourMinute), (setting.DateNumber, VersionSetting.HourMinuteNumber));
    }

    [Fact]
    public void CommitLabelComesFromItsResourceOrSaysItIsMissing()
    {
        // Reading before the asset is registered must not fix the answer, since the same property
        // has to give the real commit afterwards.
        Assert.Equal("commit version cannot be found", GitCommitVersion.CommitVersion);
        Assets.Register(GitCommitVersionData.ResourceName, () => DataAsset.Create(
            GitCommitVersionData.ResourceName, new GitCommitVersionData { commitVersion = "1a2b3c4" }));
        Assert.Equal(("1a2b3c4", "0"), (GitCommitVersion.CommitVersion, GitCommitVersion.CommitCount));
    }

    /// <summary>
    /// Frames run inside the wait because the callback comes only while the world is running.
    /// </summary>
    private void Await(List<(bool, string)> heard) => Patience.Until(
        () =>
        {
            RunFrames();
            return heard.Count > 0;
        },
        "the version service's answer");
}
