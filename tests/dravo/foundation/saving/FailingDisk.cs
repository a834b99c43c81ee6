using Dravo.Serialization;

namespace Dravo.Tests.Foundation;

/// <summary>
/// The real disk, except that chosen operations are refused. A refused write leaves half a file, as a full disk does.
/// </summary>
internal sealed class FailingDisk : Disk
{
    private Func<int, bool> _fails = _ => false;
    private int _operations;

    public int Refusals { get; private set; }

    public int Writes { get; private set; }

    /// <summary>Numbers the operations from 0 again and refuses those that match.</summary>
    public FailingDisk Refuse(Func<int, bool> operations)
    {
        _fails = operations;
        _operations = 0;
        return this;
    }

    public override void CreateDirectory(string path)
    {
        Attempt();
        base.CreateDirectory(path);
    }

    public override byte[] Read(string path)
    {
        Attempt();
        return base.Read(path);
    }

    public override void Write(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        Attempt();
        File.WriteAllBytes(path, bytes);
        Writes++;
    }

    public override void Move(string from, string to)
    {
        Attempt();
        base.Move(from, to);
    }

    private void Attempt()
    {
        if (_fails(_operations++))
        {
            Refusals++;
            throw new IOException("No space left on device");
        }
    }
}
