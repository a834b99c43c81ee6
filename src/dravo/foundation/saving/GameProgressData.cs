using System.Runtime.Serialization;

namespace Dravo.Serialization;

/// <summary>
/// The store of one persistent document. It reads the document when it is created, falling back to the backup and then to a new
/// document, and writes it back on request. A write that the disk refuses is logged, and made up for by the next save.
/// </summary>
public class GameProgressData
{
    public BinarySerializationBase.Formatter formatter;

    /// <summary>
    /// Seconds within which save requests are merged into one write. At 0 or less every request writes at once.
    /// </summary>
    public float cooldown;

    private readonly RoutineManager _routineManager;
    private readonly SaveFile _file;
    private RoutineManager.Routine _saveRoutine;
    private bool _hasUnwrittenRequest;
    private object _t;

    /// <param name="filePath">The save file, relative to the persistent-data directory.</param>
    public GameProgressData(RoutineManager routineManager, Type dataType, string filePath, Disk? disk = null)
    {
        DataType = dataType;
        _routineManager = routineManager;
        _file = new SaveFile(Path.Combine(Platform.DataDirectory, filePath), disk ?? new Disk());

        object? stored = _file.Load(Parse);
        _t = stored ?? CreateDefaultData();
        routineManager.DoAction(InitializationFinished, data: stored is null);
    }

    public Type DataType { get; }

    /// <summary>Always true: the document is read during creation.</summary>
    public bool IsReady => true;

    public object ValueUnsafe => _t;

    /// <summary>Calls back with the document before returning.</summary>
    public void RequestValue(Action<object> onReady) => onReady(_t);

    /// <summary>Makes <paramref name="t"/> the document and writes it, at once or when the cool-down ends.</summary>
    public void SaveValue(object t)
    {
        _t = t;
        _hasUnwrittenRequest = true;
        if (cooldown is not > 0f)
        {
            WriteToDisk();
        }
        else if (_saveRoutine.IsFinished)
        {
            _saveRoutine = _routineManager.DoAction(SaveCooldownOnFinish, cooldown);
        }
    }

    /// <summary>Writes now if a request is still waiting, for its cool-down or because the disk refused it.</summary>
    public void ForceSave()
    {
        if (!_saveRoutine.IsFinished)
        {
            _saveRoutine.Stop();
        }
        else if (_hasUnwrittenRequest)
        {
            WriteToDisk();
        }
    }

    public void WriteToDisk()
    {
        _hasUnwrittenRequest = true;
        if (new BinaryObjectData(DataType, _t, formatter) is not { data: { } bytes, targets: [] } || IsAbsent(bytes))
        {
            throw new SerializationException($"{DataType} cannot be saved: it is no record, or it refers to engine objects.");
        }

        try
        {
            _file.Store(bytes);
            _hasUnwrittenRequest = false;
        }
        catch (Exception error) when (Disk.IsRefusal(error))
        {
            // Passed on, a refusal of the disk would end the frame hook or the quit that saves; logged, play goes on
            // and the next save writes the document again.
            Log.Failure($"Progress could not be saved: {error.Message}");
        }
    }

    /// <summary>Called once, at the first advance of the routine manager after the store was created.</summary>
    protected virtual void BecomeReady(bool dataNewlyCreated)
    {
    }

    /// <summary>Called from the constructor, before a derived class's constructor has run.</summary>
    protected virtual object CreateDefaultData() => Activator.CreateInstance(DataType, nonPublic: true)!;

    private static bool IsAbsent(byte[] bytes) => bytes is [(byte)BinarySerializationBase.Code.Null];

    // The format has no checksum and the reader forgives much: a run of zeros reads as absent values. What gives such damage
    // away is that the document is absent, or ends before the file does.
    private object? Parse(byte[] bytes)
    {
        var blob = new BinaryObjectData { data = bytes };
        object? document = BinaryDeserializer.Instance.Deserialize(blob, DataType, formatter, out int length);
        return IsAbsent(bytes) || (document is not null && length == bytes.Length)
            ? document
            : throw new SerializationException("The file does not hold exactly one document.");
    }

    private void InitializationFinished(bool complete, object? newlyCreated)
    {
        if (complete)
        {
            BecomeReady(newlyCreated is true);
        }
    }

    private void SaveCooldownOnFinish(bool complete, object? data) => WriteToDisk();
}

/// <summary>The store of one persistent document of type <typeparamref name="T"/>.</summary>
public class GameProgressData<T>(RoutineManager routineManager, string filePath, Disk? disk = null)
    : GameProgressData(routineManager, typeof(T), filePath, disk)
{
    public new T ValueUnsafe => (T)base.ValueUnsafe;

    /// <summary>Calls back with the document before returning.</summary>
    public void RequestValue(Action<T> onReady) => onReady(ValueUnsafe);
}
