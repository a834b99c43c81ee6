namespace Dravo;

/// <summary>Finds settings objects among the built-in resources.</summary>
public static class SettingsManagerRuntime
{
    public static readonly string SettingsRuntimeFolderPath = "DravoSettings" + Path.DirectorySeparatorChar;

    /// <summary>Reads the <see cref="SettingDataHolder"/> at DravoSettings/path/key; false when there is none.</summary>
    public static bool TryGetRuntimeValue<T>(string path, string key, out T? value)
    {
        SettingDataHolder? holder = Assets.Find<SettingDataHolder>(Path.Join(SettingsRuntimeFolderPath, path, key));
        value = holder is null ? default : holder.GetObject<T>();
        return holder is not null;
    }
}
