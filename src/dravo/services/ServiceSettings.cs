using System.Text.Json;

namespace Dravo;

/// <summary>
/// Where the outside services are and how to sign in to them, from the optional "services.json" in the data directory. Nothing
/// of it is part of the game: without the file every service keeps to the machine. A file that cannot be read gives one
/// warning and the defaults; its values are never logged.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions s_options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The analytics service's address, such as "https://example.org"; empty for none.</summary>
    public string AnalyticsHost { get; init; } = "";

    public string GameId { get; init; } = "";

    /// <summary>Signs the analytics requests. Held in memory only.</summary>
    public string GameSecret { get; init; } = "";

    /// <summary>The advertisement service's key for this app; empty for none.</summary>
    public string AdsAppKey { get; init; } = "";

    /// <summary>Lets a developer into the hidden debug menu; empty, and then nobody gets in. Held in memory only.</summary>
    public string DebugMenuCode { get; init; } = "";

    /// <summary>The address that lists the names of the remote configuration sets; empty for none.</summary>
    public string RemoteSetNamesAddress { get; init; } = "";

    /// <summary>The address to which the name of a remote configuration set is appended; empty for none.</summary>
    public string RemoteSetAddress { get; init; } = "";

    public bool HasAnalyticsHost => AnalyticsHost.Length > 0;

    /// <summary>Read once per run.</summary>
    public static ServiceSettings Current => World.Local<Cache>().Settings ??= Load();

    private static ServiceSettings Load()
    {
        string path = Path.Combine(Platform.DataDirectory, FileName);
        try
        {
            File? file = JsonSerializer.Deserialize<File>(System.IO.File.ReadAllBytes(path), s_options);
            return new ServiceSettings
            {
                AnalyticsHost = WebHost(file?.Analytics?.Host),
                GameId = file?.Analytics?.GameId ?? "",
                GameSecret = file?.Analytics?.GameSecret ?? "",
                AdsAppKey = file?.Advertisements?.AppKey ?? "",
                DebugMenuCode = file?.DebugMenu?.AccessCode ?? "",
                RemoteSetNamesAddress = file?.DebugMenu?.RemoteSetNames ?? "",
                RemoteSetAddress = file?.DebugMenu?.RemoteSet ?? "",
            };
        }
        catch (Exception problem) when (problem is FileNotFoundException or DirectoryNotFoundException)
        {
            return new ServiceSettings();
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a parse error quotes no values, only where the text went wrong.
            string reason = problem is JsonException { LineNumber: { } line }
                ? $"it is not valid at line {line + 1}"
                : problem.Message;
            Log.Warning($"{FileName} is ignored and every service stays on this machine: {reason}.");
            return new ServiceSettings();
        }
    }

    private static string WebHost(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return "";
        }

        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
        {
            return address.TrimEnd('/');
        }

        Log.Warning($"The analytics host in {FileName} is not a web address, so nothing is sent.");
        return "";
    }

    private sealed record File(AnalyticsPart? Analytics, AdvertisementPart? Advertisements, DebugMenuPart? DebugMenu);

    private sealed record AnalyticsPart(string? Host, string? GameId, string? GameSecret);

    private sealed record AdvertisementPart(string? AppKey);

    private sealed record DebugMenuPart(string? AccessCode, string? RemoteSetNames, string? RemoteSet);

    private sealed class Cache
    {
        public ServiceSettings? Settings { get; set; }
    }
}
