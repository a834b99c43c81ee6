using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>
/// The analytics core of the scene. It applies the remote configuration stored at the last run, opens a session with the
/// service, and sends the queued records one at a time, oldest first, trying again later when a request fails. Without a
/// host in the service settings it keeps its records and sends nothing.
/// </summary>
public sealed class QuillardCore : Behaviour
{
    public const string StoredConfigKey = "QUILLARD_REMOTE_CONFIG_DATA";

    private const string DeviceKey = "QUILLARD_DEVICE_ID";
    private const string OpenPath = "/v2/open";
    private const string QueueFolder = "analytics";

    // A queue file is outside input: only these are sent, so that no file can send a signed body anywhere else.
    private static readonly string[] s_ownPaths = [OpenPath, EventData.Path, TransactionData.Path];

    /// <summary>None takes the values of the service settings.</summary>
    public QuillardSettings? settings;

    /// <summary>The most records kept while they cannot be sent.</summary>
    public int queueCapacity = 500;

    /// <summary>Real seconds before the first retry; each further failure doubles them.</summary>
    public float firstRetryDelay = 2f;

    public float longestRetryDelay = 120f;

    private RequestQueue _queue = null!;
    private Uri? _host;
    private string _deviceId = "";
    private string _sessionId = "";
    private bool _isOpen;
    private bool _isSending;
    private int _failures;
    private float _nextAttempt;

    /// <summary>The core of the scene, if there is one.</summary>
    public static QuillardCore? Instance => World.Local<Registry>().Core.OrNull();

    /// <summary>The records that wait to be sent.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>Whether the service has answered the session's open request.</summary>
    public bool IsOpen => _isOpen;

    public void Enqueue(RecordData record) => _queue.Enqueue(new RequestQueue.Request(record.ApiPath, Serialise(record)));

    protected override void OnCreate()
    {
        World.Local<Registry>().Core = this;
        settings ??= QuillardSettings.FromServiceSettings();
        _host = ServiceSettings.Current.HasAnalyticsHost ? new Uri(ServiceSettings.Current.AnalyticsHost) : null;
        _deviceId = StoredSettings.Get(DeviceKey) ?? NewDeviceId();
        _sessionId = Guid.NewGuid().ToString("N");
        _queue = new RequestQueue(Path.Combine(Platform.DataDirectory, QueueFolder), queueCapacity);
        ApplyStoredConfig();
    }

    protected override void OnFrame()
    {
        if (_host is null || _isSending || Clock.RealTime < _nextAttempt)
        {
            return;
        }

        if (!_isOpen)
        {
            Send(_host, OpenPath, Serialise(null), OpenAnswered);
            return;
        }

        while (_queue.TryPeek(out RequestQueue.Request request))
        {
            if (Array.IndexOf(s_ownPaths, request.Path) >= 0)
            {
                Send(_host, request.Path, request.Body, RecordAnswered);
                return;
            }

            Log.Warning("A queued analytics request for a path that is not the service's own is dropped.");
            _queue.Dequeue();
        }
    }

    protected override void OnDestroy()
    {
        if (World.Local<Registry>().Core == this)
        {
            World.Local<Registry>().Core = null;
        }
    }

    private static string NewDeviceId()
    {
        string id = Guid.NewGuid().ToString("N");
        StoredSettings.Set(DeviceKey, id);
        return id;
    }

    private static void ApplyStoredConfig()
    {
        if (StoredSettings.Get(StoredConfigKey) is { } stored && !TryApplyConfig(stored))
        {
            StoredSettings.Delete(StoredConfigKey);
        }
    }

    private static bool TryApplyConfig(string text)
    {
        try
        {
            RemoteConfig.GetInstance().Init(text);
            return true;
        }
        catch (JsonException problem)
        {
            Log.Warning($"A remote configuration could not be read and is ignored: {problem.Message}");
            return false;
        }
    }

    /// <summary>The record with the fields of the device and the session; none gives those fields alone.</summary>
    private string Serialise(RecordData? record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            record?.Write(writer);
            writer.WriteString("game_id", settings?.GameID ?? "");
            writer.WriteString("device_id", _deviceId);
            writer.WriteString("session_id", _sessionId);
            writer.WriteString("app_id", Platform.AppIdentifier);
            writer.WriteString("app_version", Platform.AppVersion);
            writer.WriteString("platform", Environment.OSVersion.Platform.ToString());
            writer.WriteString("client_time", Clock.UtcNow.ToString("O"));
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Send(Uri host, string path, string body, Action<WebFetch> whenDone)
    {
        _isSending = true;

        // The path goes into the address's path alone: whatever it holds, scheme, user, host and port stay the host's.
        var address = new UriBuilder(host) { Path = host.AbsolutePath.TrimEnd('/') + path };
        WebFetch.Post(address.Uri.AbsoluteUri, body, Headers(body), whenDone);
    }

    private KeyValuePair<string, string>[] Headers(string body)
    {
        if (settings is not { GameSecret.Length: > 0 } signing)
        {
            return [new("X-Game-Id", settings?.GameID ?? "")];
        }

        byte[] signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(signing.GameSecret), Encoding.UTF8.GetBytes(body));
        return [new("X-Game-Id", signing.GameID), new("X-Signature", Convert.ToHexStringLower(signature))];
    }

    private void OpenAnswered(WebFetch answer)
    {
        if (Settle(answer))
        {
            _isOpen = true;
            if (answer.Succeeded && answer.Text.Length > 0 && TryApplyConfig(answer.Text))
            {
                StoredSettings.Set(StoredConfigKey, answer.Text);
            }
        }
    }

    private void RecordAnswered(WebFetch answer)
    {
        if (Settle(answer))
        {
            _queue.Dequeue();
        }
    }

    /// <summary>Whether the request is done with: it arrived, or the service refused it for good.</summary>
    private bool Settle(WebFetch answer)
    {
        _isSending = false;
        if (answer.Succeeded)
        {
            _failures = 0;
            return true;
        }

        if (IsRefusedForGood(answer.Status))
        {
            Log.Warning($"The analytics service refused a request, which is dropped: {answer.Error}");
            _failures = 0;
            return true;
        }

        float delay = MathF.Min(firstRetryDelay * MathF.Pow(2f, _failures), longestRetryDelay);
        _failures++;
        _nextAttempt = Clock.RealTime + delay;
        return false;
    }

    // A request the service could not take now (too early, too many, its own failure) may go through later.
    private static bool IsRefusedForGood(int status) => status is >= 400 and < 500 and not (408 or 425 or 429);

    private sealed class Registry
    {
        public QuillardCore? Core { get; set; }
    }
}
