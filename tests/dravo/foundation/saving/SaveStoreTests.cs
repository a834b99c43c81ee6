/*
 * Checks how `GameProgressData` keeps a save file and its backup through normal writes, damaged
 * files and refused disk operations. `Arrange` puts chosen bytes on the real disk, a `Store` is
 * started on them, and `AssertFiles` or `MoneyAtNextStart` tells what survived. The money value
 * identifies the document, and 0 stands for a new game. The tests use the same folder, so they
 * must not run side by side.
 */
using System.Runtime.Serialization;
using CsCheck;
using Dravo.Serialization;

namespace Dravo.Tests.Foundation;

public sealed class SaveStoreTests : WorldTest
{
    private const string Refused = "Progress could not be saved";

    private readonly RoutineManager _routines = new();
    private readonly FailingDisk _disk = new();

    public static MatrixTheoryData<string, bool> StartsAndFailures => new(["new", "good", "damaged", "missing"], [false, true]);

    private static string Folder => Path.Combine(Platform.DataDirectory, "Progress");

    private static string SavePath => Path.Combine(Folder, "data");

    private static string BackupPath => SavePath + "_bak";

    [Fact]
    public void FirstWriteMakesBothFilesAndLaterOnesKeepThePreviousAsBackup()
    {
        // There is no `Arrange` here, so the test needs a folder without saves. The store reports
        // ready from the routine update, hence the null before it.
        var store = new Store(_routines);
        Assert.Null(store.WasNew);
        _routines.Update(0f);
        Assert.True(store.WasNew);

        store.SaveValue(Document.With(1));
        AssertFiles(save: 1, backup: 1);

        store.SaveValue(Document.With(2));
        AssertFiles(save: 2, backup: 1);
        // Exactly two files remain, so a write must clear away any temporary file it uses.
        Assert.Equal([SavePath, BackupPath], Directory.GetFiles(Folder).Order());

        var restarted = new Store(_routines);
        _routines.Update(0f);
        Assert.Equal((2, false), (restarted.ValueUnsafe.money, restarted.WasNew));
    }

    [Fact]
    public void RequestsWithinACooldownMergeIntoOneWrite()
    {
        Arrange(save: BytesOf(1), backup: BytesOf(1));
        var store = new Store(_routines, _disk) { cooldown = 2f };

        store.SaveValue(Document.With(2));
        _routines.Update(1.5f);
        store.SaveValue(Document.With(3));
        Assert.Equal(0, _disk.Writes);
        _routines.Update(0.5f);
        store.ForceSave();
        // A backup of 1 proves that 2 never reached the disk and that 3 was written once. A
        // separate write of 2, or a second write of 3, would have moved that value into the
        // backup.
        AssertFiles(save: 3, backup: 1);

        store.SaveValue(Document.With(4));
        store.ForceSave();
        // The forced save has used up the pending request. Another write when the cooldown ends
        // would turn the backup into 4.
        _routines.Update(5f);
        AssertFiles(save: 4, backup: 3);
    }

    [Fact]
    public void DamagedSaveIsSetAsideAndTheBackupTakesOver()
    {
        byte[] good = BytesOf(2);
        // Covers every truncation of a good file from empty to one byte short, then files with
        // wrong content, the last about a million bytes long.
        byte[][] damaged =
        [
            .. Enumerable.Range(0, good.Length).Select(length => good[..length]),
            new byte[good.Length],
            [.. good[..2], .. new byte[good.Length - 2]],
            [99, .. good[1..]],
            [0x14, 1, 4, .. "keys"u8, 0x16, 0xFF, 0xFF, 0xFF, 0xFF, 0x07],
            [0x14, 1, 0, .. Enumerable.Repeat<byte[]>([0x0F, 1], 500_000).SelectMany(level => level), 0],
        ];

        foreach (byte[] bytes in damaged)
        {
            // Clearing the folder each round frees the "_unreadable" name; otherwise the next
            // damaged file would get a numbered one.
            Arrange(save: bytes, backup: BytesOf(1));

            Assert.Equal(1, MoneyAtNextStart());
            AssertFiles(save: 1, backup: 1);
            Assert.Equal(bytes, File.ReadAllBytes(SavePath + "_unreadable"));
        }
    }

    /// <summary>
    /// Each sample overwrites one to four bytes at random positions. The result may still be
    /// readable, so only two things are required: the store has a value and the backup is
    /// unchanged. One thread is used because all samples share the same two files.
    /// </summary>
    [Fact]
    public void NoCorruptionStopsTheStoreFromComingUp() =>
        Gen.Select(Gen.Int[0, BytesOf(2).Length - 1], Gen.Byte).Array[1, 4].Sample(
            flips =>
            {
                byte[] bytes = BytesOf(2);
                Array.ForEach(flips, flip => bytes[flip.Item1] = flip.Item2);
                Arrange(save: bytes, backup: BytesOf(1));

                Assert.NotNull(new Store(_routines, _disk).ValueUnsafe);
                Assert.Equal(BytesOf(1), File.ReadAllBytes(BackupPath));
            },
            threads: 1);

    /// <summary>
    /// A lone zero byte counts as a valid save without a document, so the store starts with money 0
    /// instead of falling back to the backup's 1.
    /// </summary>
    [Fact]
    public void SingleZeroByteMeansNoDocument()
    {
        Arrange(save: [0], backup: BytesOf(1));
        Assert.Equal(0, MoneyAtNextStart());
    }

    [Fact]
    public void NewGameNeverOverwritesFilesThatCouldNotBeRead()
    {
        Arrange(save: BytesOf(2), backup: BytesOf(1));
        File.WriteAllText(SavePath + "_unreadable", "from an earlier accident");
        // With every operation refused, both files exist but cannot be read, and the store starts
        // a new game.
        var store = new Store(_routines, _disk.Refuse(_ => true));
        Assert.Equal(0, store.ValueUnsafe.money);

        _disk.Refuse(_ => false);
        store.SaveValue(Document.With(7));

        AssertFiles(save: 7, backup: 7);
        // The "_unreadable" name is already taken, so the old save gets the next number and the
        // earlier file is not replaced.
        Assert.Equal(BytesOf(2), File.ReadAllBytes(SavePath + "_unreadable2"));
        Assert.Equal(BytesOf(1), File.ReadAllBytes(BackupPath + "_unreadable"));
    }

    [Theory]
    [MemberData(nameof(StartsAndFailures))]
    public void FailureOfAnyOperationOfAWriteLeavesTheOldProgressOrTheNew(string start, bool lasting)
    {
        // Each round refuses one operation further into the write, alone or together with all
        // later ones. The loop ends when a write finishes without meeting a refusal; `failing`
        // then equals the number of operations in a write, which must lie between 3 and 10.
        for (int failing = 0; ; failing++)
        {
            Arrange(start switch { "good" => BytesOf(2), "damaged" => [0, 0], _ => null }, start == "new" ? null : BytesOf(1));
            var disk = new FailingDisk();
            Store store = StartWithoutRepairs(disk);
            // Reading the value completes the load before the disk is given new rules. Repairs may
            // already have been refused by then, so those refusals are counted separately below.
            int before = store.ValueUnsafe.money;
            int earlierRefusals = disk.Refusals;

            disk.Refuse(operation => operation == failing || (lasting && operation > failing));
            store.SaveValue(Document.With(9));
            if (disk.Refusals == earlierRefusals)
            {
                Assert.InRange(failing, 3, 10);
                return;
            }

            ExpectError(Refused);
            // This look at the files makes no repairs, so the store under test meets exactly what
            // its failed write left behind.
            Assert.Contains(StartWithoutRepairs(new FailingDisk()).ValueUnsafe.money, new[] { before, 9 });

            disk.Refuse(_ => false);
            store.SaveValue(Document.With(10));
            Assert.Equal(10, MoneyAtNextStart());
        }
    }

    [Fact]
    public void RefusedSaveIsMadeUpForWhenTheAppCloses()
    {
        Arrange(save: BytesOf(2), backup: BytesOf(1));
        var store = new Store(_routines, _disk);
        // The numbering goes on after the refused operation 1, so the operations of the forced
        // save have higher numbers and get through.
        _disk.Refuse(operation => operation == 1);

        store.SaveValue(Document.With(3));
        ExpectError(Refused);
        AssertFiles(save: 2, backup: 1);

        store.ForceSave();
        AssertFiles(save: 3, backup: 2);
    }

    [Fact]
    public void DocumentThatCouldNotBeReadBackIsNotWritten()
    {
        Arrange(save: BytesOf(2), backup: BytesOf(1));
        var store = new Store(_routines);

        // The document fails to serialize because of the scene object, and that must happen before
        // either file is touched.
        Assert.Throws<SerializationException>(() => store.SaveValue(new Document { stray = new SceneObject("stray") }));
        AssertFiles(save: 2, backup: 1);
    }

    /// <summary>
    /// The tests compare whole files with these bytes, so equal documents must always serialize to
    /// equal bytes.
    /// </summary>
    private static byte[] BytesOf(int money) => new BinaryObjectData(Document.With(money)).data ?? [];

    private static void AssertFiles(int save, int backup)
    {
        Assert.Equal(BytesOf(save), File.ReadAllBytes(SavePath));
        Assert.Equal(BytesOf(backup), File.ReadAllBytes(BackupPath));
    }

    /// <summary>
    /// Null means that the file is absent. Everything else in the folder goes too, including files
    /// set aside earlier.
    /// </summary>
    private static void Arrange(byte[]? save, byte[]? backup)
    {
        Array.ForEach(Directory.CreateDirectory(Folder).GetFiles(), file => file.Delete());
        foreach ((string path, byte[]? bytes) in new[] { (SavePath, save), (BackupPath, backup) })
        {
            if (bytes is not null)
            {
                File.WriteAllBytes(path, bytes);
            }
        }
    }

    // Only the two reads get through, so the files stay as they are and any repair is left to the first write.
    private Store StartWithoutRepairs(FailingDisk disk) => new(_routines, disk.Refuse(operation => operation >= 2));

    /// <summary>
    /// This is a full start on a disk that refuses nothing, so it may repair the files and is not a
    /// mere look at them.
    /// </summary>
    private int MoneyAtNextStart() => new Store(_routines, new FailingDisk()).ValueUnsafe.money;

    [Serializable]
    public sealed class Document
    {
        public Dictionary<string, float> keys = [];
        public int money;
        public SceneObject? stray;

        public static Document With(int money) => new() { money = money, keys = { ["door"] = 1f, ["sofa"] = 0.5f } };
    }

    private sealed class Store(RoutineManager routines, Disk? disk = null)
        : GameProgressData<Document>(routines, "Progress/data", disk)
    {
        /// <summary>
        /// Stays null until the store reports that it is ready.
        /// </summary>
        public bool? WasNew { get; private set; }

        protected override void BecomeReady(bool dataNewlyCreated) => WasNew = dataNewlyCreated;
    }
}
