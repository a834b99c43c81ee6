/*
 * Pins down the binary format of BinaryObjectData: exact bytes for known values, conversions on
 * reading, field selection, engine references, surrogates, damaged input and allocation. Expected
 * bytes are spelled in hex, which Blob turns into data that a test compares with a written value
 * or reads back. The hex shows a one-byte code followed by content; a record (14), list (0F) or
 * dictionary (16) starts with a count, and numbers are little-endian. The nested types at the end
 * are the sample values, shaped to exercise rules of field choice, construction and hooks.
 */
using System.Runtime.Serialization;
using CsCheck;
using Dravo.Serialization;

namespace Dravo.Tests.Foundation;

public sealed class BinaryFormatTests : WorldTest
{
    /// <summary>
    /// A field name has a length but no code of its own: 14 01 03 5F6964 03 05000000 is a record of
    /// one field, three name bytes for _id, then the int code and 5. Lengths hold seven bits per
    /// byte, lowest first, so 300 is AC 02: 44 with the continuation bit set, plus 2 times 128.
    /// </summary>
    public static TheoryData<object, string> KnownBytes => new()
    {
        { new Identified(5), "14 01 03 5F6964 03 05000000" },
        { new Dictionary<string, float> { ["a"] = 1.5f }, "16 01 0A0161 05 0000C03F" },
        { new List<int> { 1, 2 }, "0F 02 03 01000000 03 02000000" },
        { new List<int>(), "0F 00" },
        { new byte[] { 7, 255 }, "0F 02 0107 01FF" },
        { true, "01 01" },
        { 1f, "05 0000803F" },
        { -2d, "06 00000000000000C0" },
        { (short)-2, "02 FEFF" },
        { ulong.MaxValue, "04 FFFFFFFFFFFFFFFF" },
        { DayOfWeek.Tuesday, "03 02000000" },
        { "\u00E9", "0A 02 C3A9" },
        { new string('a', 300), "0A AC02" + string.Concat(Enumerable.Repeat("61", 300)) },
        { new Vector2(1f, 0f), "14 02 0178 05 0000803F 0179 05 00000000" },
        { new Color32(1, 2, 3, 4), "14 04 0172 0101 0167 0102 0162 0103 0161 0104" },
    };

    /// <summary>
    /// Unsupported values shrink without an exception. A char, sbyte or Uri becomes the null code
    /// 00, while Int2 and the two-dimensional array keep their record or list code with a count of
    /// zero.
    /// </summary>
    public static TheoryData<object, string> DroppedContents => new()
    {
        { 'c', "00" },
        { (sbyte)1, "00" },
        { new Uri("file:///"), "00" },
        { new Int2(1, 2), "14 00" },
        { new int[2, 2], "0F 00" },
    };

    /// <summary>
    /// Integers narrow to their low bits: 256 has a zero low byte and reads as false, 258 becomes
    /// 2, and -1 becomes 65535. Fractions are cut towards zero, so -2.7 gives -2, and text read as
    /// a number gives 0 instead of an error.
    /// </summary>
    public static TheoryData<object, object> Conversions => new()
    {
        { 3, 3f },
        { 2.7f, 2 },
        { -2.7, -2L },
        { 256, false },
        { -1, (ushort)65535 },
        { (byte)2, DayOfWeek.Tuesday },
        { "text", 0 },
        { new List<int> { 1, 258 }, new byte[] { 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(KnownBytes), DisableDiscoveryEnumeration = true)]
    public void ValuesHaveExactlyTheseBytes(object value, string hex)
    {
        Assert.Equal(Blob(hex).data, new BinaryObjectData(value).data);
        Assert.Equal(value, Blob(hex).GetObject(value.GetType()));
    }

    [Theory]
    [MemberData(nameof(DroppedContents), DisableDiscoveryEnumeration = true)]
    public void WhatTheFormatCannotHoldIsDropped(object value, string hex) =>
        Assert.Equal(Blob(hex).data, new BinaryObjectData(value).data);

    [Theory]
    [MemberData(nameof(Conversions), DisableDiscoveryEnumeration = true)]
    public void ValuesCanBeReadAsAnotherType(object written, object read) =>
        Assert.Equal(read, new BinaryObjectData(written).GetObject(read.GetType()));

    [Fact]
    public void GeneratedRecordsSurviveARoundTrip()
    {
        // The range stops below the surrogates, because a lone surrogate has no UTF-8 form and
        // could not come back unchanged. Sixty characters of three bytes make 180, enough to need
        // a two-byte length.
        Gen<string> text = Gen.String[Gen.Char['\0', '\uD7FF'], 0, 60];
        // Nesting ends because nodes at depth 3 get an empty child list. The float is built from
        // random int bits, so NaN and negative zero can turn up as well.
        Gen<Node> nodes = Gen.Recursive<Node>((depth, children) =>
            Gen.Select(text, Gen.Long, Gen.Int, Gen.Byte.Array[0, 9], children.List[0, depth < 3 ? 2 : 0])
                .Select((name, number, bits, bytes, list) => new Node
                {
                    name = name,
                    number = number,
                    bytes = bytes,
                    children = list,
                    values = new() { [name] = BitConverter.Int32BitsToSingle(bits) },
                }));

        // Node has no value equality, so the texts are compared. They show floats as bits, which
        // lets a NaN match itself.
        nodes.Sample(node => Assert.Equal(node.ToString(), new BinaryObjectData(node).GetObject<Node>()?.ToString()), threads: 1);
    }

    [Fact]
    public void FieldsAreWrittenInTheFormatsOrderAndUnderItsNames()
    {
        Assert.True(BinarySerializationBase.TryGetFields(typeof(Derived), out RecordField[]? fields));
        // Non-public fields come before public ones, and within each group those of the derived
        // class come first. The private field of the base class is included, while the one marked
        // NonSerialized is missing.
        Assert.Equal(["_own", "inherited", "_hidden", "ownPublic", "basePublic"], fields.Select(field => field.Name));

        // System.Numerics keeps the y translation in M42, and the format stores it as m13: the
        // indices count from zero and are swapped.
        var translation = new BinaryObjectData(Matrix4x4.CreateTranslation(4f, 5f, 6f));
        Assert.Equal(5f, translation.GetObject<MatrixEntry>().m13);
    }

    [Fact]
    public void UnknownFieldsAreSkippedAndMissingOnesKeepTheirValues()
    {
        var stored =
            new BinaryObjectData(new Node { name = "n", children = [new Node()], values = new() { ["v"] = 1f }, number = 3 });
        // The struct is boxed once and held as an object, so that UpdateValues changes this box
        // and the assertion sees the result.
        object boxed = new Slimmed { added = 7 };

        stored.UpdateValues(boxed);

        Assert.Equal(new Slimmed { number = 3, added = 7 }, boxed);
        // Node and Derived have no field name in common, so the 7 set by Derived's initializer
        // must remain.
        Assert.Equal(7, stored.GetObject<Derived>()?.ownPublic);
    }

    [Fact]
    public void EngineObjectsTravelInTheReferenceTable()
    {
        var kept = new SceneObject("kept");
        var gone = new SceneObject("gone");
        gone.DestroyNow();

        var blob = new BinaryObjectData(new[] { kept, gone, kept });

        // A live object gets a new table index each time it occurs, here 0 and 1 for the same
        // object. The destroyed one is written as null and takes no index, so the second
        // occurrence is 1 and not 2.
        Assert.Equal(Blob("0F 03 1500 00 1501").data, blob.data);
        Assert.Equal([kept, null, kept], blob.GetObject<SceneObject?[]>() ?? []);
        Assert.Throws<IndexOutOfRangeException>(() => (blob with { targets = null }).GetObject<SceneObject[]>());
    }

    /// <summary>
    /// The live field is not serialized, so the 4 can only arrive by way of stored: copied there
    /// before the write and back after the load.
    /// </summary>
    [Fact]
    public void StorageHooksRunAroundWritingAndReading() =>
        Assert.Equal(4, new BinaryObjectData(new[] { new Hooked { live = 4 } }).GetObject<Hooked[]>()?[0].live);

    [Fact]
    public void SurrogateStandsInForATypesFields()
    {
        var formatter = default(BinarySerializationBase.Formatter);
        formatter.surrogates.AddSurrogate(typeof(Version), new VersionSurrogate());

        var blob = new BinaryObjectData(new List<Version> { new(1, 2) }, formatter);

        // The surrogate's two entries come out as a single field, since the null one is left out
        // of both the count and the bytes. 312E32 is the text 1.2.
        Assert.Equal(Blob("0F 01 14 01 0176 0A 03 312E32").data, blob.data);
        Assert.Equal(new List<Version> { new(1, 2) }, blob.GetObject(typeof(List<Version>), formatter));
    }

    /// <summary>
    /// The cases in order: two of an int's four bytes, a count of 2147483647 with one byte left, a
    /// count that is -1 as an int, a length whose continuation bits never end, a null key, the key
    /// 1 twice, and a type without a parameterless constructor.
    /// </summary>
    [Theory]
    [InlineData("03 0100", typeof(int), typeof(InvalidDataException))]
    [InlineData("0F FFFFFFFF07 00", typeof(long[]), typeof(InvalidDataException))]
    [InlineData("16 FFFFFFFF0F 00", typeof(Dictionary<int, int>), typeof(InvalidDataException))]
    [InlineData("0A 808080808080", typeof(string), typeof(FormatException))]
    [InlineData("16 01 00 00", typeof(Dictionary<string, int>), typeof(SerializationException))]
    [InlineData("16 02 0101 00 0101 00", typeof(Dictionary<int, int>), typeof(ArgumentException))]
    [InlineData("14 00", typeof(Unconstructible), typeof(SerializationException))]
    public void DamagedDataFailsAndLeavesTheReaderUsable(string hex, Type type, Type error)
    {
        Assert.Throws(error, () => Blob(hex).GetObject(type));
        // A sound blob read straight after the failure shows that no position or state of the
        // failed read carries over.
        Assert.Equal(5, Blob("01 05").GetObject<int>());
    }

    [Fact]
    public void ReadingIntoAnObjectNeedsARecordAndStartsAtEachBlobsFirstByte()
    {
        var target = new Slimmed { number = 3 };
        object boxed = target;

        SerializationException error = Assert.Throws<SerializationException>(() => Blob("03 05000000").UpdateValues(boxed));

        Assert.Equal("Specified data is not an object. DeserializeTo method only works when data is an object.", error.Message);
        // The check for a record comes before any field is touched, so the box still equals the
        // copy kept in target.
        Assert.Equal(target, boxed);
        new BinaryObjectData(new Slimmed { number = 8 }).UpdateValues(boxed);
        Assert.Equal(new Slimmed { number = 8 }, boxed);
    }

    [Fact]
    public void FailedWriteLeavesNothingBehind()
    {
        var cycle = new Node();
        cycle.children.Add(cycle);

        // The node is its own child, so a writer that simply followed children would never finish;
        // this must end in an exception that can be caught.
        Assert.Throws<SerializationException>(() => new BinaryObjectData(cycle));
        Assert.Throws<InvalidCastException>(() => new BinaryObjectData(BinarySerializationBase.Code.Null));
        Assert.Throws<InvalidCastException>(() => new BinaryObjectData(typeof(int), "text"));
        // One null byte and nothing more: bytes left from the three failed writes would show up
        // here.
        Assert.Equal(new byte[] { 0 }, new BinaryObjectData(typeof(Node), null).data);
    }

    [Fact]
    public void WritingAllocatesOnlyTheResult()
    {
        var node = new Node { name = "n", values = new() { ["v"] = 1f }, children = [new Node(), new Node()] };
        object record = (List<Holder>)[.. Enumerable.Repeat(new Holder { node = node, pose = Pose.Identity }, 50)];
        // This unmeasured write supplies the expected length and also absorbs one-time costs of a
        // first write, so it has to come before the measurement.
        int length = new BinaryObjectData(record).data?.Length ?? 0;

        // The 64 spare bytes cover little beyond the result array's own overhead. Boxing each of
        // the fifty holders would already exceed them.
        Assert.InRange(BytesAllocatedBy(() => _ = new BinaryObjectData(record)), length, length + 64);
    }

    /// <summary>
    /// Convert.FromHexString rejects spaces, so those that group the hex for reading are removed
    /// first. The reference table stays unset, so such a blob cannot resolve engine objects.
    /// </summary>
    private static BinaryObjectData Blob(string hex) => new() { data = Convert.FromHexString(hex.Replace(" ", "")) };

    [Serializable]
    private struct Identified(int id)
    {
        /// <summary>
        /// Private fields are written only when marked, and this one gives the record its single
        /// field. The constructor parameter is used just in the initializer, so it adds no hidden
        /// field.
        /// </summary>
        [Persist]
        private int _id = id;
    }

    [Serializable]
    public struct Holder
    {
        public Node node;
        public Pose pose;
        public DayOfWeek day;
    }

    [Serializable]
    public sealed class Node
    {
        public string? name;
        public byte[] bytes = [];
        public List<Node> children = [];
        public Dictionary<string, float> values = [];
        public long number;

        /// <summary>
        /// Recurses through children, so it must not be called on a cyclic node.
        /// </summary>
        public override string ToString() =>
            $"({name} {number} {Convert.ToHexString(bytes)} {string.Concat(children)} "
            + $"{string.Concat(values.Select(pair => (pair.Key, BitConverter.SingleToInt32Bits(pair.Value))))})";
    }

    [Serializable]
    public struct Slimmed
    {
        public int added;
        public int number;
    }

    [Serializable]
    public struct MatrixEntry
    {
        public float m13;
    }

    /// <summary>
    /// A positional record has no parameterless constructor, which is what makes reading it fail.
    /// </summary>
    [Serializable]
    public sealed record Unconstructible(int Value);

    [Serializable]
    public class Base
    {
        [Persist]
        private int _hidden = 1;

        [Persist]
        protected int inherited;

        public int basePublic;

        [NonSerialized]
        public int excluded;

        public int Hidden => _hidden;
    }

    public sealed class Derived : Base
    {
        public int ownPublic = 7;

        [Persist]
        private int _own = 1;

        public int Own => _own;
    }

    [Serializable]
    public struct Hooked : IStorageHooks
    {
        [NonSerialized]
        public int live;

        public int stored;

        public void OnBeforeSave() => stored = live;

        public void OnAfterLoad() => live = stored;
    }

    private sealed class VersionSurrogate : BinarySerializationBase.ISurrogate
    {
        /// <summary>
        /// Version is immutable, so the object is replaced through the ref parameter instead of
        /// being filled in.
        /// </summary>
        public void Deserialize(ref object obj, Dictionary<string, object?> values) => obj = Version.Parse($"{values["v"]}");

        public Type FieldType(string key) => typeof(string);

        public void Serialize(object obj, Dictionary<string, object?> values)
        {
            values["absent"] = null;
            values["v"] = obj.ToString();
        }
    }
}
