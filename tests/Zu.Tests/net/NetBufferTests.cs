/*
 * Pins the wire format of NetBuffer by comparing written bytes with fixed hex, reading random
 * values back from shifted bit offsets, and feeding in data that must be refused. Bad input is
 * expected to end in InvalidDataException, while misuse by the calling code gives
 * ArgumentException or InvalidOperationException. Tests that reread a buffer set its position
 * themselves, counted in bits. Type ids live in a static registry, so game types must be
 * registered before their ids are asked for.
 */
using CsCheck;
using ZuGameUtility;
using ZuMatchmakingUtility;
using ZuNet;
using ZuUtility;

namespace Zu.Tests;

public sealed class NetBufferTests
{
    /// <summary>
    /// Numbers are written seven bits to a byte, low bits first: 300 gives AC 02. Signed ones are
    /// folded first so that small negatives stay short, which turns int.MinValue into
    /// uint.MaxValue. A bool takes one bit, so the byte 1 after true starts at bit 1 and the pair
    /// becomes 03 00. Tagged values carry a type id before the value, and plain int arrays use four
    /// fixed bytes for each element.
    /// </summary>
    public static TheoryData<string, Action<NetBuffer>> encodings => new()
    {
        { "AC02", buffer => buffer.WriteVarUInt32(300) },
        { "FFFFFFFF0F", buffer => buffer.WriteVarInt32(int.MinValue) },
        { "03616263", buffer => buffer.Write("abc") },
        { "0300", buffer => { buffer.Write(true); buffer.Write((byte)1); } },
        { "010501610A", buffer => buffer.Write(new Dictionary<string, object> { ["a"] = 5 }) },
        { "0206AC020B0178", buffer => buffer.Write(new object[] { 300u, "x" }) },
        { "040000803F", buffer => buffer.WriteTagged(1f) },
        { "0201000000FFFFFFFF", buffer => buffer.Write(new[] { 1, -1 }) },
        { "0500", buffer => buffer.Write(new NetworkInstanceID(5)) },
    };

    [Theory, MemberData(nameof(encodings))]
    public void ValuesHaveTheirExactBitsEvenInDirtyStorage(string hex, Action<NetBuffer> write)
    {
        // The storage starts with all bits set, so a writer that only sets ones, or leaves the
        // unused bits of its last byte alone, shows up in the hex. Nine bytes hold the longest
        // encoding listed.
        var buffer = new NetBuffer { data = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] };
        write(buffer);
        Assert.Equal(hex, Convert.ToHexString(buffer.bytes));
    }

    [Fact]
    public void TaggedValuesReadBackAtAnyBitOffset() =>
        Gen.Select(Gen.Int[0, 7], Gen.Int, Gen.Long, Gen.Double.Array, Gen.Byte.Array).Sample((offset, a, b, c, d) =>
        {
            // The ñ takes two bytes in UTF-8, so a string length counted in characters would read
            // back wrongly.
            object[] values = [a, (uint)a, b, (ulong)b, true, c, d, $"ñ{a}", new[] { true, false }];
            var buffer = new NetBuffer();
            buffer.WriteBits(0, offset);
            buffer.Write(values);
            buffer.position = offset;
            Assert.Equal(values, buffer.ReadObjectArray());
            // The end is kept to the bit: once the array is read, even the padding of the last
            // byte must not pass for another bool.
            Assert.Throws<InvalidDataException>(() => buffer.ReadBool());
        });

    [Fact]
    public void GameTypesHaveTheirOwnIdsAboveTheSystemOnes()
    {
        // Without this call NetworkInstanceID and Quaternion[] have no ids, and the lookups below
        // would throw.
        ZuGameNetBufferExtension.RegisterSeraializationHandler();
        Assert.Equal((6, 33, 42), (NetBufferExtension.GetTypeID(typeof(uint)),
            NetBufferExtension.GetTypeID(typeof(NetworkInstanceID)), NetBufferExtension.GetTypeID(typeof(Quaternion[]))));
        // 32 is the highest id refused, and 33, held by NetworkInstanceID above, is already a game
        // id.
        var refused = Assert.Throws<ArgumentException>(() => NetBufferExtension.RegisterObjectTypeSerialization(
            32, typeof(Guid), (_, _) => { }, _ => Guid.Empty));
        Assert.Equal("Custom Type ID Must Be Larger Than 32", refused.Message);
        // The refused registration must leave nothing behind, so Guid still has no id.
        Assert.Throws<ArgumentException>(() => NetBufferExtension.GetTypeID(typeof(Guid)));
    }

    [Theory]
    [InlineData(0, float.NaN)]
    [InlineData(1, float.PositiveInfinity)]
    [InlineData(2, float.NegativeInfinity)]
    [InlineData(3, float.NaN)]
    public void APlaceOrTurnWithANumberThatIsNotFiniteDoesNotRead(int component, float value)
    {
        var wire = new NetBuffer();
        for (int i = 0; i < 4; i++) wire.Write(i == component ? value : i + 0.5f);
        List<Func<NetBuffer, object>> readers =
        [
            from => from.ReadVector4(),
            from => from.ReadQuaternion(),
            from =>
            {
                // Each float takes 32 bits, so component 2 starts at bit 64.
                from.position = 32 * component;
                return from.ReadFiniteSingle();
            },
        ];
        // The shorter vectors never reach the later components, so they can only fail when the bad
        // number lies within their own length.
        if (component < 3) readers.Add(from => from.ReadVector3());
        if (component < 2) readers.Add(from => from.ReadVector2());
        foreach (var read in readers)
        {
            wire.position = 0;
            Assert.Contains("A number came as", Assert.Throws<InvalidDataException>(() => read(wire)).Message);
        }

        // Only finiteness is checked: the largest and the smallest positive float pass, and the
        // quaternion comes back without being normalised.
        var finite = new NetBuffer();
        finite.Write(new Quaternion(0.5f, -0.5f, float.MaxValue, float.Epsilon));
        finite.position = 0;
        Assert.Equal(new Quaternion(0.5f, -0.5f, float.MaxValue, float.Epsilon), finite.ReadQuaternion());
    }

    public static TheoryData<INetSerializable> listsLeftOut => new()
    {
        new MatchingRoomDataPacket { matchingType = "", matchingRoomProperties = [] },
        new SimpleMatchingRoomDataPacket { matchingType = "", matchingRoomProperties = [] },
        new SimpleMatchingRoomDataListPacket(),
    };

    /// <summary>
    /// Writing fails on the sender's side, before a record that lacks its list can reach a reader.
    /// </summary>
    [Theory, MemberData(nameof(listsLeftOut))]
    public void ARoomRecordWithoutTheListThatItMustCarryCannotBeWritten(INetSerializable record) =>
        Assert.Throws<InvalidOperationException>(() => record.Serialize(new NetBuffer()));

    [Fact]
    public void AByteThatNamesNoValueOfItsEnumerationDoesNotRead()
    {
        var wire = new NetBuffer();
        // 1 and 7 are defined values of LinkStatus, while 2 falls in a gap and 255 lies past the
        // end.
        foreach (byte value in (byte[])[1, 7, 2, 255]) wire.Write(value);
        wire.position = 0;
        Assert.Equal((LinkStatus.Connecting, LinkStatus.Disconnected),
            (wire.ReadEnumByte<LinkStatus>(), wire.ReadEnumByte<LinkStatus>()));
        foreach (byte value in (byte[])[2, 255])
        {
            Assert.Equal($"No LinkStatus is {value}",
                Assert.Throws<InvalidDataException>(() => wire.ReadEnumByte<LinkStatus>()).Message);
        }

        // DayOfWeek is backed by an int, not a byte. The four bytes are used up by now, so the
        // ArgumentException shows that the type is judged before any data.
        Assert.Throws<ArgumentException>(() => wire.ReadEnumByte<DayOfWeek>());
    }

    /// <summary>
    /// The first count still fits an int, and the second would turn into -1 if it were cast, so
    /// both ways of slipping past a length check are covered.
    /// </summary>
    [Theory, InlineData(2_000_000_000u), InlineData(uint.MaxValue)]
    public void ACountThatCannotFitFailsBeforeAnythingIsAllocated(uint count)
    {
        Func<NetBuffer, object>[] readers =
            [from => from.ReadString(), from => from.ReadDoubles(), from => from.ReadObjectArray(),
                from => from.ReadVector3s()];
        foreach (var read in readers)
        {
            var buffer = new NetBuffer();
            buffer.WriteVarUInt32(count);
            Assert.Contains("does not fit", Assert.Throws<InvalidDataException>(() => read(buffer)).Message);
        }
    }

    [Fact]
    public void BytesThatDoNotReadStillGiveTheirScratchBufferBack()
    {
        Assert.Throws<InvalidDataException>(() => new byte[] { 1, 2, 3 }.FromBytes<Unreadable>());
        // FromBytes has to return its buffer on the failing path too, or each bad packet would
        // cost the pool one.
        Assert.Empty(Unreadable.lastRead!.data);
    }

    /// <summary>Keeps the buffer that it was read from: one back in the pool has given its storage up.</summary>
    sealed class Unreadable : INetSerializable
    {
        /// <summary>
        /// Deserialize runs on the thread that called FromBytes, so the test finds its own buffer
        /// here and not that of another thread.
        /// </summary>
        [ThreadStatic]
        public static NetBuffer? lastRead;

        public void Serialize(NetBuffer buffer)
        {
        }

        public void Deserialize(NetBuffer buffer)
        {
            lastRead = buffer;
            throw new InvalidDataException("Not such a record");
        }
    }
}
