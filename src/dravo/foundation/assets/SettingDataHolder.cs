using Dravo.Serialization;

namespace Dravo;

/// <summary>An asset that holds one settings object in the binary format.</summary>
public sealed class SettingDataHolder : DataAsset
{
    public BinaryObjectData data;

    /// <summary>A fresh copy of the stored object.</summary>
    public T? GetObject<T>() => data.GetObject<T>();

    public void SetData<T>(T value) => data = new BinaryObjectData(typeof(T), value);
}
