using BenchmarkDotNet.Attributes;
using Dravo.HyperCasualSetup;
using Dravo.Serialization;
using MessagePack;

namespace Dravo.Benchmarks;

/// <summary>A finished game's progress document to bytes and back, in our format and in the peer format with string keys.</summary>
public class ProgressDocumentBenchmarks
{
    private FinishedGame _game = null!;
    private BinaryObjectData _ours;
    private byte[] _peer = [];

    [GlobalSetup]
    public void Setup()
    {
        _game = FinishedGame.Create();
        _ours = new BinaryObjectData(typeof(GameProgress<LevelResult>), _game.Document);
        _peer = MessagePackSerializer.Serialize(_game.Record);

        // Both sides must carry the whole document, or the comparison says nothing.
        FinishedGame.Compare(_game.Record, ReadOurs());
        FinishedGame.Compare(MessagePackSerializer.Deserialize<ProgressRecord>(_peer), ReadOurs());
    }

    [Benchmark]
    public byte[]? WriteOurs() => new BinaryObjectData(typeof(GameProgress<LevelResult>), _game.Document).data;

    [Benchmark]
    public byte[] WritePeer() => MessagePackSerializer.Serialize(_game.Record);

    [Benchmark]
    public GameProgress<LevelResult> ReadOurs() =>
        (GameProgress<LevelResult>)BinaryDeserializer.Instance.Deserialize(_ours, typeof(GameProgress<LevelResult>))!;

    [Benchmark]
    public ProgressRecord ReadPeer() => MessagePackSerializer.Deserialize<ProgressRecord>(_peer);
}
