namespace Dravo.HyperCasualSetup;

// The three remote variables read their key from the analytics of their name, once: the first answer, even a default, is
// kept for the life of the asset. They are values, so read them where they are stored: a copy loses what it has read.

/// <summary>A remote integer. The spelling of the name is kept, since designers know it so.</summary>
[Serializable]
public struct IntRemoveVariable(string key, int defaultValue, AnalyticsReferences? analytics = null)
{
    public AnalyticsEvent name = new(key, analytics);
    public AnalyticsReferences.RemoteVariable<int> variable = new() { defaultValue = defaultValue };

    public int Value => RemoteValues.Read(ref variable, name, static (config, key, def) => config.GetInt(key, def));
}

/// <summary>A remote number.</summary>
[Serializable]
public struct FloatRemoteVariable(string key, float defaultValue, AnalyticsReferences? analytics = null)
{
    public AnalyticsEvent name = new(key, analytics);
    public AnalyticsReferences.RemoteVariable<float> variable = new() { defaultValue = defaultValue };

    public float Value => RemoteValues.Read(ref variable, name, static (config, key, def) => config.GetFloat(key, def));
}

/// <summary>A remote text.</summary>
[Serializable]
public struct StringRemoteVariable(string key, string defaultValue, AnalyticsReferences? analytics = null)
{
    public AnalyticsEvent name = new(key, analytics);
    public AnalyticsReferences.RemoteVariable<string> variable = new() { defaultValue = defaultValue };

    public string Value => RemoteValues.Read(ref variable, name, static (config, key, def) => config.Get(key, def));
}

internal static class RemoteValues
{
    public static T Read<T>(
        ref AnalyticsReferences.RemoteVariable<T> variable,
        AnalyticsEvent name,
        Func<QuillardSDK.RemoteConfig, string, T, T> read)
    {
        if (name.analytics is null)
        {
            return variable.defaultValue;
        }

        if (!variable.Fetched)
        {
            QuillardSDK.RemoteConfig? config = name.analytics.RemoteConfig;
            variable.Value = config is null ? variable.defaultValue : read(config, name.name, variable.defaultValue);
            variable.Fetched = true;
        }

        return variable.Value;
    }
}
