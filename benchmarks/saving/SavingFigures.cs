using Dravo.HyperCasualSetup;
using Dravo.Serialization;
using MessagePack;

namespace Dravo.Benchmarks;

/// <summary>A finished game's progress document to bytes and back, in our format over the peer format with string keys.</summary>
internal static class SavingFigures
{
    private const int Times = 200;
    private const int Rounds = 41;

    private static readonly Type s_documentType = typeof(GameProgress<LevelResult>);

    // Where results go, so that no work can be left out as unused.
    private static long s_sink;

    public static void Write(FigureWriter figures)
    {
        FinishedGame game = FinishedGame.Create();
        BinaryObjectData ours = new(s_documentType, game.Document);
        byte[] theirs = MessagePackSerializer.Serialize(game.Record);

        // Both sides must carry the whole document, or the comparison says nothing.
        FinishedGame.Compare(game.Record, ReadOurs(ours));
        FinishedGame.Compare(MessagePackSerializer.Deserialize<ProgressRecord>(theirs), ReadOurs(ours));

        figures.Write("save-write-ratio", SideBySide.Ratio(
            new Repeat(() => s_sink += new BinaryObjectData(s_documentType, game.Document).data!.Length, Times),
            new Repeat(() => s_sink += MessagePackSerializer.Serialize(game.Record).Length, Times),
            Rounds));
        figures.Write("save-read-ratio", SideBySide.Ratio(
            new Repeat(() => s_sink += ReadOurs(ours).TotalScore > 0 ? 1 : 0, Times),
            new Repeat(() => s_sink += MessagePackSerializer.Deserialize<ProgressRecord>(theirs).TotalScore > 0 ? 1 : 0, Times),
            Rounds));
    }

    private static GameProgress<LevelResult> ReadOurs(BinaryObjectData bytes) =>
        (GameProgress<LevelResult>)BinaryDeserializer.Instance.Deserialize(bytes, s_documentType)!;
}
