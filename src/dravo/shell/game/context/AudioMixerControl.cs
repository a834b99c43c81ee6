/*
 * Converts, caches, applies and stores the volumes. Initialize has to come first, because it
 * supplies the context that loading and saving need. Every change ends in SetMixerValue, which
 * records the decibels in _cachedValues and passes them to the mixers present; reads come from
 * that cache and not from a mixer. An addressable mixer that arrives later catches up from the
 * cache in MixerLoaded.
 */
namespace Dravo.HyperCasualSetup;

/// <summary>
/// The player's three volumes, kept in the progress document and applied to the mixers. Each has a linear view, from 0 to 1,
/// and a raw one in decibels; only a linear change is saved.
/// </summary>
public sealed class AudioMixerControl : DataAsset
{
    private const float c_minValue = 0.0001f;
    private const string c_dataPrefix = "audio:";

    public List<SoundMixer> mixers = [];

    /// <summary>Mixers to load when the context starts.</summary>
    public List<AssetReference> addressableMixers = [];

    /// <summary>
    /// Each name is both the mixer parameter and the end of the save key, as in "audio:Music".
    /// After a rename the stored volume is no longer found, and 1 is used.
    /// </summary>
    public string music = "Music";
    public string fx = "FX";
    public string master = "Master";

    private readonly Dictionary<string, float> _cachedValues = [];
    private AGameContext? _context;
    private bool _autoSave = true;

    public float Music { get => GetValue(music); set => SetValue(music, value); }

    public float FX { get => GetValue(fx); set => SetValue(fx, value); }

    public float Master { get => GetValue(master); set => SetValue(master, value); }

    public float MusicRaw { get => GetMixerValue(music); set => SetMixerValue(music, value); }

    public float FXRaw { get => GetMixerValue(fx); set => SetMixerValue(fx, value); }

    public float MasterRaw { get => GetMixerValue(master); set => SetMixerValue(master, value); }

    /// <summary>Whether one of <see cref="addressableMixers"/> has arrived and been set.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether every change is saved. Turning it on saves at once.</summary>
    public bool AutoSave
    {
        get => _autoSave;
        set
        {
            bool isTurnedOn = value && !_autoSave;
            _autoSave = value;
            if (isTurnedOn)
            {
                SaveAll();
            }
        }
    }

    private AGameContext Context => _context ?? throw new InvalidOperationException($"{Name} has no context yet.");

    private string[] Parameters => [music, fx, master];

    public void Initialize(AGameContext context)
    {
        _context = context;
        foreach (AssetReference mixer in addressableMixers)
        {
            mixer.LoadAsync<SoundMixer>().WhenDone(MixerLoaded);
        }

        UpdateAll();
    }

    /// <summary>Applies the saved volumes, and saves them again.</summary>
    public void UpdateAll()
    {
        // With saving on, the first SetValue would store all three volumes, and those not read yet
        // would be overwritten with what the cache holds for them.
        AutoSave = false;
        foreach (string parameter in Parameters)
        {
            SetValue(parameter, Context.GameProgressValue.GetFloat(c_dataPrefix + parameter, 1f));
        }

        // Saves the three volumes once, together. Auto-save ends up on even if it was off before
        // the call.
        AutoSave = true;
    }

    public void SaveAll()
    {
        foreach (string parameter in Parameters)
        {
            Context.GameProgressValue.SetFloat(c_dataPrefix + parameter, GetValue(parameter));
        }

        Context.SaveProgress();
    }

    /// <summary>
    /// Reverses SetValue almost exactly, as 1 + c_minValue approximates 1 / (1 - c_minValue): -80
    /// dB gives 0, and 0 dB gives 0.99999999.
    /// </summary>
    public float GetValue(string parameter) =>
        (MathF.Pow(10f, GetMixerValue(parameter) * 0.05f) - c_minValue) * (1f + c_minValue);

    /// <summary>
    /// The small offset keeps the logarithm finite at silence: 0 becomes 20 * log10(0.0001) = -80
    /// dB, while 1 becomes 0 dB.
    /// </summary>
    public void SetValue(string parameter, float linear)
    {
        SetMixerValue(parameter, 20f * MathF.Log10(linear * (1f - c_minValue) + c_minValue));
        if (_autoSave)
        {
            SaveAll();
        }
    }

    /// <summary>
    /// A parameter that was never set reads as 0 dB, which is about 1 in the linear view.
    /// </summary>
    public float GetMixerValue(string parameter) => _cachedValues.GetValueOrDefault(parameter);

    /// <summary>
    /// Does not save by itself, but the next SaveAll stores this value too, since it reads the same
    /// cache.
    /// </summary>
    public void SetMixerValue(string parameter, float decibels)
    {
        _cachedValues[parameter] = decibels;
        foreach (SoundMixer mixer in mixers)
        {
            mixer.SetDecibels(parameter, decibels);
        }

        foreach (AssetReference mixer in addressableMixers)
        {
            (mixer.Asset.OrNull() as SoundMixer)?.SetDecibels(parameter, decibels);
        }
    }

    private void MixerLoaded(AssetOperation handle)
    {
        if (handle.Result is not SoundMixer mixer)
        {
            Log.Error($"A mixer of {Name} could not be loaded: {handle.Error?.Message}");
            return;
        }

        foreach ((string parameter, float decibels) in _cachedValues)
        {
            mixer.SetDecibels(parameter, decibels);
        }

        IsLoaded = true;
    }
}
