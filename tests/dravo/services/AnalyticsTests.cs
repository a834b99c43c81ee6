/*
 * Checks how an event becomes a queued record: its cleaned name, its level and its numbered
 * parameter slots. Most tests start a game without ads, fire events through Context and read the
 * queue back with Queued and Fields as text by field name. The others use the parameter bag or
 * Quillard directly, without a game.
 */
using Dravo.HyperCasualSetup;
using Dravo.QuillardSDK;

namespace Dravo.Tests.Services;

public sealed class AnalyticsTests : ServicesTest
{
    [Fact]
    public void EventsGoOutUnderTheirSanitisedNamesWithTheLevelTheyBelongTo()
    {
        StartGame(withAds: false);

        // Runs of spaces become one underscore in names and values, while the tab in a value is
        // kept. The level name takes the first slot, so the caller's parameters start at slot 2.
        Context.FireAnalyticsEvent("room upgrade bought", new() { ["room  name"] = "big  kitchen", ["tab"] = "a\tb" });
        // The index counts from zero and the record from one, so 4 is reported as level 5.
        Context.FireAnalyticsEvent("furniture", levelIndex: 4);
        // An event without a name leaves no record, so the count below is two.
        Context.FireAnalyticsEvent("");

        Dictionary<string, string>[] records = [.. Queued().Select(Fields)];
        Assert.Equal(2, records.Length);
        Assert.Equal(
            ("room_upgrade_bought", "1", "levelName", "first", "room_name", "big_kitchen", "tab", "a\tb", ""),
            (records[0]["type"], records[0]["level"], records[0]["key_string1"], records[0]["value_string1"],
                records[0]["key_string2"], records[0]["value_string2"], records[0]["key_string3"], records[0]["value_string3"],
                records[0]["custom_data"]));
        Assert.Equal(("furniture", "5"), (records[1]["type"], records[1]["level"]));
        Assert.DoesNotContain("key_string4", records[0].Keys);
        Assert.All(records, record => Assert.Contains("device_id", record.Keys));
    }

    [Fact]
    public void BeforeAnyLevelAnEventHasLevelZeroAndNoLevelName()
    {
        // Stops short of play, so no level is open yet when the event is fired.
        StartGame(withAds: false, untilPlaying: false);
        RunFrames();

        Context.FireAnalyticsEvent("opened");

        Dictionary<string, string> record = Fields(Queued().Single());
        Assert.Equal(("0", ""), (record["level"], record["value_string1"]));
    }

    [Fact]
    public void InTheEditorEventsAreOnlyLogged()
    {
        Platform.IsEditor = true;
        StartGame(withAds: false);

        // An empty name still gives a log line here, although outside the editor it gives no
        // record.
        Context.FireAnalyticsEvent("");
        Context.FireAnalyticsEvent("level start");

        Assert.Empty(Queued());
        Assert.Equal(
            ["FireAnalyticsEvent: ", "FireAnalyticsEvent: level start"],
            Logged.Select(entry => entry.Message).Where(line => line.StartsWith("FireAnalyticsEvent", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFullParameterBagRefusesEvenAReplacement()
    {
        Params bag = Params.New().Set("a", "1").Set("b", "2").Set("c", "3").Set("d", "4").Set("e", 5);

        // With four strings set, a further one is refused even for the existing key "a". The
        // string "5" for "e" is refused as well, so the whole number set before stays.
        bag.Set("a", "changed").Set("e", "5");

        ExpectError("You cannot set more than 4 string values for event parameters.");
        Assert.Equal(("1", 5), (bag.stringVals["a"], bag.intVals["e"]));
        Assert.Equal(["a", "b", "c", "d"], EventData.From("t", 0, bag).strings.Select(slot => slot.Key));
    }

    [Fact]
    public void MoneyIsReportedWithItsSourceWhileALevelIsOpen()
    {
        StartGame(withAds: false);
        AGameProgress progress = Context.GameProgressValue;

        // The amount is cut, not rounded: 25.9 is reported as 25. The negative change and the zero
        // change leave no record, but the total still follows them: 25.9 - 4 = 21.9.
        progress.ChangeTotalScore(Context, 25.9f, "Market");
        progress.ChangeTotalScore(Context, -4f, " ");
        progress.ChangeTotalScore(Context, 0f, "Market");

        Dictionary<string, string> record = Fields(Queued().Single());
        Assert.Equal(
            ("money", "25", "25", "Market", "1"),
            (record["type"], record["amount"], record["final_amount"], record["source"], record["level"]));
        Assert.Equal(21.9f, progress.TotalScore);
    }

    [Fact]
    public void WithoutACoreRecordsAreDroppedWithAWarning()
    {
        // No game was started, so there is no core to take the record; the call must warn and not
        // throw.
        Quillard.Event("lost", 1, Params.New());

        Assert.Contains(Logged, entry => entry.Type == LogType.Warning && entry.Message.Contains("not set up"));
    }
}
