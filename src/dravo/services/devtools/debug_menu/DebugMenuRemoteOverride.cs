using Dravo.HyperCasualSetup;
using Dravo.QuillardSDK;

namespace Dravo;

/// <summary>
/// The debug menu's screen that replaces the remote configuration with a named set from the makers' web service. The chosen
/// set is stored, and takes effect at the next start, when the debug menu starts.
/// </summary>
public sealed class DebugMenuRemoteOverride : Behaviour, IDebugMenuExtension
{
    public const string save_overridedRemoteSet = "save_overridedRemoteSet";

    private const string NoKeysWarning = "There is no remote override key.";

    public Dropdown dropdown = null!;

    public Button? reset;

    public Button? apply;

    public RichLabel? successText;

    public RichLabel? errorText;

    /// <summary>
    /// Answers with the names of the sets, separated by commas. Empty until configured, and then nothing is asked.
    /// </summary>
    public string serverRemoteTagsAddress = "";

    /// <summary>The name of a set is appended to it.</summary>
    public string serverPreAddress = "";

    /// <summary>Real seconds within which the service must answer.</summary>
    public float requestTimeLimit = 10f;

    private AGameContext? _context;
    private string? _jsonText;

    /// <summary>The text of the set stored or last downloaded; none while there is neither.</summary>
    public string? JsonText => _jsonText;

    /// <summary>Whether a name would keep to the address it is appended to: no separators, and no step up or in place.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\', '?', '#']) < 0;

    public void Init(DebugMenu debugMenu)
    {
        _context = debugMenu.Context;
        if (StoredSettings.Get(save_overridedRemoteSet) is { } stored)
        {
            ApplyStoredSet(stored);
        }

        debugMenu.OnMenuOpened -= OnMenuOpen;
        debugMenu.OnMenuOpened += OnMenuOpen;
    }

    public void OnMenuOpen()
    {
        dropdown.Options = [];
        ShowResult(success: false, error: false);
        GetKeys(PrepareDropdownList);
        reset.Rewire(ResetButtonOnClick);
        apply.Rewire(ApplyButtonOnClick);
    }

    public void PrepareDropdownList(string[] obj) => dropdown.Options = obj;

    public void GetKeys(Action<string[]>? getKeyAction) => Runner.StartSequence(GetKeysFromServer(getKeyAction));

    public IEnumerator<Wait> GetKeysFromServer(Action<string[]>? getKeyAction)
    {
        WebFetch fetch = WebFetch.Get(serverRemoteTagsAddress, timeLimit: requestTimeLimit);
        yield return Wait.For(fetch);
        if (!fetch.Succeeded)
        {
            Log.Warning(NoKeysWarning);
            yield break;
        }

        string names = fetch.Text.Replace("[", "", StringComparison.Ordinal)
            .Replace("]", "", StringComparison.Ordinal)
            .Replace("\"", "", StringComparison.Ordinal);
        getKeyAction?.Invoke(names.Split(','));
    }

    /// <summary>Downloads the selected set. Nothing is asked for without a selected name.</summary>
    public void ApplyButtonOnClick()
    {
        if (dropdown.SelectedOption is not { Length: > 0 } name)
        {
            ShowResult(success: false, error: true);
            return;
        }

        OverrideServerSet(name, () => ShowResult(success: true, error: false), () => ShowResult(success: false, error: true));
    }

    /// <summary>
    /// Downloads a set and stores it for the next start. A name that would change the address, a failed request and an
    /// answer that is no configuration all fail, and keep the set stored before.
    /// </summary>
    public void OverrideServerSet(string keyName, Action? onSuccess, Action? onFail)
    {
        // The names come from the service's answer: one that is not a plain name could send the request to another path
        // or address, so it is refused before anything is asked.
        if (!IsPlainName(keyName))
        {
            Log.Warning($"'{keyName}' is not the name of a remote configuration set.");
            onFail?.Invoke();
            return;
        }

        Runner.StartSequence(GetJsonTextFromDravoServer(keyName, onSuccess, onFail));
    }

    public IEnumerator<Wait> GetJsonTextFromDravoServer(string keyName, Action? onSuccess, Action? onFail)
    {
        WebFetch fetch = WebFetch.Get(serverPreAddress + keyName, timeLimit: requestTimeLimit);
        yield return Wait.For(fetch);
        // Only a configuration is stored: an error page or a broken body kept here would replace the remote values at
        // every later start.
        if (!fetch.Succeeded || !RemoteConfig.IsConfiguration(fetch.Text))
        {
            Log.Warning(fetch.Succeeded
                ? $"The remote configuration set '{keyName}' is not a configuration."
                : $"The remote configuration set '{keyName}' could not be fetched: {fetch.Error}");
            onFail?.Invoke();
            yield break;
        }

        _jsonText = fetch.Text;
        StoredSettings.Set(save_overridedRemoteSet, fetch.Text);
        onSuccess?.Invoke();
    }

    /// <summary>Forgets the stored set; the values in use stay until the next start.</summary>
    public void ResetButtonOnClick() => StoredSettings.Delete(save_overridedRemoteSet);

    // The context outlives the menu's screens, so a request started on it ends even when the menu is closed.
    private Behaviour Runner => _context.OrNull() ?? (Behaviour)this;

    private void ApplyStoredSet(string stored)
    {
        if (!RemoteConfig.IsConfiguration(stored))
        {
            Log.Warning("The stored remote override is not a configuration and is skipped.");
            return;
        }

        _jsonText = stored;
        RemoteConfig.GetInstance().Init(stored);
    }

    private void ShowResult(bool success, bool error)
    {
        successText?.SceneObject.IsActive = success;
        errorText?.SceneObject.IsActive = error;
    }
}
