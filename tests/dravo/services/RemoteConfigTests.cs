/*
 * Checks how configuration texts are taken in and read back: by key from RemoteConfig, through
 * remote variables, and through a level component. RemoteConfig is reached through one shared
 * instance, and each Init merges its paired lists of keys and values into it. The component tests
 * play a level with PlayProbed, collect what comes out in Values and ask for values with Send.
 * Some tests switch the current culture, which Dispose puts back.
 */
using System.Globalization;
using Dravo.HyperCasualSetup;
using Dravo.QuillardSDK;
using Dravo.Tests.Levels;

namespace Dravo.Tests.Services;

public sealed class RemoteConfigTests : LevelTest
{
    /// <summary>
    /// Taken when the test object is made, before a test can switch the culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    private static RemoteConfig Config => RemoteConfig.GetInstance();

    // Decimals with a comma and thousands with a point, as many users write them. The program knows only the invariant
    // culture, so this one is made from it.
    private static CultureInfo CommaDecimals()
    {
        // The invariant culture itself is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    [Fact]
    public void AConfigurationIsMergedIntoTheValuesBefore()
    {
        Config.Init("""{"tag":"A","data":{"keys":["kept","changed"],"values":["1","2"]}}""");
        Config.Init("""{"tag":"B","data":{"keys":["changed","new"],"values":["3","4"]}}""");

        Assert.Equal(
            ("B", "1", "3", "4"),
            (Config.GetTag(), Config.Get("kept", ""), Config.Get("changed", ""), Config.Get("new", "")));
        Assert.Equal("none", Config.Get("absent", "none"));
    }

    /// <summary>
    /// In turn: fewer values than keys, a key that is null, a text that breaks off, and a root that
    /// is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"tag":"B","data":{"keys":["kept","new"],"values":["2"]}}""")]
    [InlineData("""{"tag":"B","data":{"keys":["kept",null],"values":["2","3"]}}""")]
    [InlineData("""{"tag":"B","data":{"keys":["kept"],"values":["2"]""")]
    [InlineData("[]")]
    public void ABrokenConfigurationIsRefusedWhole(string text)
    {
        Config.Init("""{"tag":"A","data":{"keys":["kept"],"values":["1"]}}""");

        Assert.False(RemoteConfig.IsConfiguration(text));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Config.Init(text));
        // The broken texts that carry data give "kept" the value 2, so finding 1 shows that
        // nothing was taken over before the refusal.
        Assert.Equal(("A", "1"), (Config.GetTag(), Config.Get("kept", "")));
    }

    /// <summary>
    /// A whole number is read only from plain digits: 2.5 and -3e2 give the default as int but are
    /// read as float. Spaces around the number and commas between thousands are accepted for
    /// floats.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f)]
    [InlineData("2.5", -1, 2.5f)]
    [InlineData(" 1,000.5 ", -1, 1000.5f)]
    [InlineData("-3e2", -1, -300f)]
    [InlineData("many", -1, -1f)]
    public void NumbersAreReadInvariantlyOrGiveTheDefault(string text, int asInt, float asFloat)
    {
        // In this culture the point separates thousands, so a read that followed it would turn 2.5
        // into 25.
        CultureInfo.CurrentCulture = CommaDecimals();
        Config.Init($$$"""{"data":{"keys":["k"],"values":["{{{text}}}"]}}""");

        Assert.Equal((asInt, asFloat), (Config.GetInt("k", -1), Config.GetFloat("k", -1f)));
    }

    [Fact]
    public void RemoteVariablesKeepTheirFirstAnswer()
    {
        AnalyticsReferences analytics = DataAsset.Create<AnalyticsReferences>("analytics");
        var text = new StringRemoteVariable("greeting", "hello", analytics);
        // Made without the analytics asset, unlike the variable above, so it keeps its default of
        // 1.5 and never fetches the 9.
        var number = new FloatRemoteVariable("speed", 1.5f);
        Config.Init("""{"data":{"keys":["greeting","speed","RateUsFrequency"],"values":["hi","9","600"]}}""");

        // This first read fixes the value; the "hey" merged afterwards no longer reaches the
        // variable.
        string first = text.Value;
        Config.Init("""{"data":{"keys":["greeting"],"values":["hey"]}}""");

        Assert.Equal(("hi", "hi", 1.5f), (first, text.Value, number.Value));
        Assert.False(number.variable.Fetched);
        // RateUsFirst has no key in the configuration and keeps its default of 120, while
        // RateUsFrequency takes the 600.
        Assert.Equal((120, 600), (analytics.RateUsFirst.Value, analytics.RateUsFrequency.Value));
    }

    [Fact]
    public void TheLevelComponentFiresItsValueAtTheFirstStepAndOnRequest()
    {
        CultureInfo.CurrentCulture = CommaDecimals();
        Config.Init("""{"data":{"keys":["bonus"],"values":["2.5"]}}""");
        PlayProbed(new RemoteConfigComponent.Data { configName = "bonus", autoTrigger = true }, RemoteConfigComponent.Out.Value);
        // Nothing comes out while the level is being set up; the automatic trigger waits for the
        // first step.
        Assert.Empty(Values);

        RunSteps();
        Assert.Equal([2.5f], Values);

        // Fire sends the value to the output and returns nothing, while the next request returns
        // the value and sends nothing. That leaves two values in the list, not three.
        Assert.Null(Send(RemoteConfigComponent.In.Fire));
        Assert.Equal(2.5f, Send(7));
        Assert.Equal([2.5f, 2.5f], Values);
    }

    [Fact]
    public void AMissingKeyGivesZero()
    {
        PlayProbed(new RemoteConfigComponent.Data { configName = "absent" }, RemoteConfigComponent.Out.Value);
        RunSteps(2);

        // Without the automatic trigger nothing is sent. The value is there only for the asking,
        // as 0.
        Assert.Empty(Values);
        Assert.Equal(0f, Send(0));
    }

    [Fact]
    public void AValueThatCannotBeReadIsReportedAndTheLevelPlaysOnWithZero()
    {
        // A null key makes the read fail, unlike a key that is merely absent. The level must still
        // get a 0, with one warning.
        PlayProbed(new RemoteConfigComponent.Data { configName = null!, autoTrigger = true }, RemoteConfigComponent.Out.Value);
        RunSteps();

        Assert.Equal([0f], Values);
        Assert.Single(Logged, entry => entry.Type == LogType.Warning && entry.Message.Contains("counts as 0"));
    }

    public override void Dispose()
    {
        // Put back so that a comma culture doesn't reach tests that run later on the same thread.
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }
}
