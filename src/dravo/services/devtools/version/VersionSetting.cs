using System.Globalization;
using System.Text.Json;

namespace Dravo;

/// <summary>
/// The app's version number, with requests to the makers' version service for the next patch or the registered version,
/// and the date and time numbers of build labels. Build tooling calls it; the game does not.
/// </summary>
public sealed class VersionSetting : DataAsset
{
    /// <summary>The name under which the built-in resources hold the app's setting.</summary>
    public const string ResourceName = "DravoVersionSetting";

    public int majorVersion = 1;

    public int minorVersion;

    public int patchVersion;

    /// <summary>Added to the day count of <see cref="DateNumber"/>.</summary>
    public int minorVersionOffset;

    private static readonly DateTime s_dayZero = new(2020, 11, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The version service's base address, ending in "/". Empty until configured, and then every request takes the
    /// failure path.
    /// </summary>
    public static string baseURI = "";

    /// <summary>Real seconds within which the service must answer.</summary>
    public static float requestTimeLimit = 10f;

    public string FullVersionString => $"{MajorVersion}.{MinorVersion}.{PatchVersion}";

    public string BasicVersionString => $"{MajorVersion}.{MinorVersion}";

    public string MajorVersion => majorVersion.ToString(CultureInfo.InvariantCulture);

    public string MinorVersion => minorVersion.ToString(CultureInfo.InvariantCulture);

    public string PatchVersion => patchVersion.ToString(CultureInfo.InvariantCulture);

    /// <summary>The offset plus the whole days since 5 November 2020, UTC.</summary>
    public string DateNumber =>
        (minorVersionOffset + (int)Math.Floor((Clock.UtcNow - s_dayZero).TotalDays)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The UTC time of day as "HHmm".</summary>
    public static string HourMinuteNumber => Clock.UtcNow.ToString("HHmm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Asks for the next patch version of this app. The setting comes back at once and is updated when the answer comes;
    /// when the request fails, or its answer holds no version, the patch number goes up by one and the callback hears false.
    /// </summary>
    public static VersionSetting GetNewSetting(Action<bool, VersionSetting> onSettingsFetched)
    {
        Log.Info("...Requesting new patch version...");
        VersionSetting setting = Load();
        string address = CombineURI(
            "request-version?", "bundleId=", Uri.EscapeDataString(Platform.AppIdentifier), "&", "currentVersion=",
            setting.FullVersionString);
        WebFetch.Get(address, fetch => setting.Take(fetch, NestedAt1, onSettingsFetched), requestTimeLimit);
        return setting;
    }

    /// <summary>Asks for the version registered for this app, as <see cref="GetNewSetting"/> does.</summary>
    public static VersionSetting GetCurrentSetting(Action<bool, VersionSetting> result)
    {
        VersionSetting setting = Load();
        string address = CombineURI("/request-current-version?", "bundleId=", Uri.EscapeDataString(Platform.AppIdentifier));
        WebFetch.Get(address, fetch => setting.Take(fetch, root => root, result), requestTimeLimit);
        return setting;
    }

    public static string CombineURI(params string[] parts) => baseURI + string.Concat(parts);

    private static VersionSetting Load() => Assets.Find<VersionSetting>(ResourceName) ?? Create<VersionSetting>(ResourceName);

    private static JsonElement NestedAt1(JsonElement root) => JsonPositions.At(root, 1);

    private void Take(WebFetch fetch, Func<JsonElement, JsonElement> versionNode, Action<bool, VersionSetting> callback)
    {
        // All three numbers are read before any is kept, so that a wrong answer changes nothing but the patch.
        if (fetch.Succeeded && TryReadVersion(fetch.Text, versionNode, out (int Major, int Minor, int Patch) version))
        {
            (majorVersion, minorVersion, patchVersion) = version;
            callback(true, this);
            return;
        }

        // An answer that holds no version is a failure like a lost request: thrown inside the completion, it would leave the
        // caller waiting for ever, and taken as a success it would pass on numbers that nobody sent.
        if (fetch.Succeeded)
        {
            Log.Warning("The version service did not answer with a version.");
        }

        patchVersion++;
        callback(false, this);
    }

    private static bool TryReadVersion(string text, Func<JsonElement, JsonElement> versionNode, out (int, int, int) version)
    {
        version = default;
        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement node = versionNode(document.RootElement);
            if (JsonPositions.TryInteger(JsonPositions.At(node, 0), out int major) &&
                JsonPositions.TryInteger(JsonPositions.At(node, 1), out int minor) &&
                JsonPositions.TryInteger(JsonPositions.At(node, 2), out int patch))
            {
                version = (major, minor, patch);
                return true;
            }
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Not a version: the caller takes the failure path.
        }

        return false;
    }
}
