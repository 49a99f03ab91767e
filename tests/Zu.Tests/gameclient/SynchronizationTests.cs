using ZuEngine.Testing;
using ZuNet;
using ZuSynchronization;

namespace Zu.Tests;

public sealed class SynchronizationTests : EngineTest
{
    [Theory]
    [InlineData(-2.5f, 0xC100)]
    [InlineData(0.1f, 0x2E66)]
    [InlineData(1.00146484375f, 0x3C01)]
    [InlineData(65520f, 0x7BFF)]
    [InlineData(65536f, 0x7C00)]
    [InlineData(6e-8f, 0x0001)]
    [InlineData(5.96e-8f, 0x0000)]
    public void PackingTruncates(float value, int bits) => Assert.Equal(bits, HalfUtilities.Pack(value));

    [Theory]
    [InlineData(0x3F800000u, 0x3C00)]
    [InlineData(0x477FEF00u, 0x7BFF)]
    [InlineData(0x80000000u, 0x8000)]
    [InlineData(0x7FC00000u, 0x7E00)]
    [InlineData(0x7F800001u, 0x7C00)]
    public void PackingKeepsSignInfinityAndTheTopOfANaNsPayload(uint floatBits, int bits) =>
        Assert.Equal(bits, HalfUtilities.Pack(BitConverter.UInt32BitsToSingle(floatBits)));

    [Fact]
    public void TheNamedHalvesConvertToTheirPatterns() => Assert.Equal(
        new ushort[] { 0x1001, 0x7BFF, 0x0400, 0x7E00, 0xFC00, 0x7C00 },
        new[]
        {
            ZuSynchronization.Half.Epsilon, ZuSynchronization.Half.MaxValue, ZuSynchronization.Half.MinValue,
            ZuSynchronization.Half.NaN, ZuSynchronization.Half.NegativeInfinity, ZuSynchronization.Half.PositiveInfinity,
        }.Select(half => half.RawValue));

    [Fact]
    public void HalvesReadAsTheirFloatsInTheCultureGivenOrElseTheCurrentOne()
    {
        var german = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = german;
        try
        {
            Assert.Equal(
                ("1,5", "<1,5. -2>", "<1,5. -2. 0,25>", "<1.5, -2, 0.25, 4>"),
                (new ZuSynchronization.Half(1.5f).ToString(), new Half2(1.5f, -2).ToString(), new Half3(1.5f, -2, 0.25f).ToString(),
                    new Half4(1.5f, -2, 0.25f, 4).ToString(null, System.Globalization.CultureInfo.InvariantCulture)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(1.234f, 0, 100, 123u, 1.23f)]
    [InlineData(-5f, 0, 100, 0u, 0f)]
    [InlineData(2.5f, 0, 1, 2u, 2f)]
    [InlineData(-1.5f, -3, 10, 15u, -1.5f)]
    public void AnImpreciseFloatTravelsAsItsStepsAboveTheMinimum(
        float value, int min, int precision, uint steps, float readBack)
    {
        var wire = new NetBuffer();
        wire.WriteImpreciseFloat(value, min, precision);
        Assert.Equal(steps, wire.ReadVarUInt32());
        wire.position = 0;
        Assert.Equal(readBack, wire.ReadImpreciseFloat(min, precision), 5);
    }

    [Fact]
    public void EveryHalfUnpacksExactlyAndPacksBack()
    {
        for (int bits = 0; bits <= ushort.MaxValue; bits++)
        {
            float value = HalfUtilities.Unpack((ushort)bits);
            Assert.Equal((float)BitConverter.UInt16BitsToHalf((ushort)bits), value);
            Assert.Equal(bits, HalfUtilities.Pack(value));
        }
    }

    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(540f, 180f)]
    [InlineData(-900f, 180f)]
    [InlineData(-181f, 179f)]
    public void AnAngleIsWrappedIntoAHalfTurnEitherWayWithAHalfTurnItselfPositive(float degrees, float wrapped) =>
        Assert.Equal(new Vector3(wrapped), TransformSynchronization.FormatEulerRotation180(new Vector3(degrees)));

    [Fact]
    public void EachTeleportMovesTheContinuityIdOnInTheTopThreeBitsOfItsByte()
    {
        var owner = Synchronised();
        var keyframe = new TransformSynchronization.TransformSynchronizationKeyframe();
        var sent = new List<byte>();
        for (int i = 0; i < 9; i++)
        {
            owner.PopulateSyncKeyframe(keyframe);
            var wire = new NetBuffer();
            keyframe.Serialize(wire);
            sent.Add(wire.ReadByte());
            owner.Teleported();
        }

        Assert.Equal([0, 32, 64, 96, 128, 160, 192, 224, 0], sent);
    }

    [Fact]
    public void AReceiverFollowsSmoothlyJustBehindAndSnapsOnATeleport()
    {
        var (owner, copy) = (Synchronised(), Synchronised());
        var playback = copy.Get<KeyframeSynchronizationHandler>();
        int teleports = 0;
        copy.OnTeleported += _ => teleports++;

        Play(frames: 300, speed: 3);
        float before = copy.position.X;
        Play(frames: 1, speed: 3);
        Assert.InRange(copy.position.X - before, 0.04f, 0.06f);
        Assert.InRange((owner.position.X - copy.position.X) / 3, 0.12f, 0.13f);

        owner.position = new Vector3(100, 0, 0);
        owner.Teleported();
        Play(frames: 24, speed: 0);
        Assert.Equal(1, teleports);
        AssertNear(owner.position, copy.position, 0.05f);

        // Once its playback is forgotten, the next state is shown as it comes.
        owner.position = new Vector3(-50, 0, 0);
        owner.Get<KeyframeSynchronizationHandler>().OnNetworkSerialize(new NetBuffer());
        playback.ResetPlayback();
        Send();
        Play(frames: 1, speed: 0);
        AssertNear(owner.position, copy.position, 0.05f);

        void Play(int frames, float speed)
        {
            for (int i = 0; i < frames; i++)
            {
                RunFrames();
                owner.position += Vector3.UnitX * speed * Clock.deltaTime;
                playback.UpdatePlayback(Clock.deltaTime);
                if (Clock.frame % 6 == 0) Send();
                copy.ApplyTransformPosRotSynchronization();
            }
        }

        void Send()
        {
            var wire = new NetBuffer();
            owner.Get<KeyframeSynchronizationHandler>().OnNetworkSerialize(wire);
            playback.OnNetworkDeserialize(wire);
        }
    }

    [Fact]
    public void AKeyframeThatDoesNotReadLeavesThePlaybackAsItWas()
    {
        var (owner, copy) = (Synchronised(), Synchronised());
        var playback = copy.Get<KeyframeSynchronizationHandler>();
        owner.position = new Vector3(3, 0, 0);
        for (int i = 0; i < 30; i++)
        {
            RunFrames();
            if (i % 6 == 0) playback.OnNetworkDeserialize(Sent(owner));
            playback.UpdatePlayback(Clock.deltaTime);
            copy.ApplyTransformPosRotSynchronization();
        }

        var place = copy.position;
        owner.position = new Vector3(float.NaN, 0, 0);
        Assert.Throws<InvalidDataException>(() => playback.OnNetworkDeserialize(Sent(owner)));

        // Moved by more than the half-precision rate can carry, the owner is shown where it went, and stays there.
        owner.position = new Vector3(5e5f, 0, 0);
        playback.OnNetworkDeserialize(Sent(owner));
        for (int i = 0; i < 30; i++)
        {
            RunFrames();
            playback.UpdatePlayback(Clock.deltaTime);
            copy.ApplyTransformPosRotSynchronization();
            Assert.True(float.IsFinite(copy.position.X) && copy.position.X <= 5e5f, $"{place} became {copy.position}");
        }

        static NetBuffer Sent(TransformSynchronization owner)
        {
            var wire = new NetBuffer();
            owner.Get<KeyframeSynchronizationHandler>().OnNetworkSerialize(wire);
            return wire;
        }
    }

    [Fact]
    public void AReceivedSetIsMeasuredThenEachKeyframeIsReadAndHandedOnInTurn()
    {
        var entity = Entity.Dormant("Recorder");
        entity.Add<KeyframeSynchronizationHandler>();
        entity.Add(new Recorder { label = "a" });
        entity.Add(new Recorder { label = "b" });
        var copy = Template.Spawn(entity);
        var (handler, log) = (copy.Get<KeyframeSynchronizationHandler>(), copy.Get<Recorder>().log);
        foreach (var recorder in copy.FindAll<Recorder>()) recorder.log = log;

        var wire = new NetBuffer();
        wire.Write((byte)10);
        wire.Write((byte)1);
        wire.Write((byte)2);
        handler.OnNetworkDeserialize(wire);
        Assert.Equal("pre a, pre b, read a, new a, read b, new b, post a, post b", string.Join(", ", log));

        log.Clear();
        wire.position = 0;
        handler.OnNetworkDeserialize(wire);
        Assert.Equal(
            "pre a, pre b, read a, new a, correct a, read b, new b, correct b, post a, post b", string.Join(", ", log));
    }

    [Theory]
    [InlineData(1 / 60f, 6, 10)]
    [InlineData(0.0996f, 1, 9)]
    [InlineData(0.013f, 3, 3)]
    [InlineData(0.25f, 11, 255)]
    public void TheIntervalSinceTheLastSendTravelsInWholeHundredthsCutOnlyByTruncation(
        float frameSeconds, int frames, int steps)
    {
        host.frameSeconds = frameSeconds;
        var owner = Synchronised().Get<KeyframeSynchronizationHandler>();
        RunFrames(100);
        Assert.Equal(0, Send());
        RunFrames(frames);
        Assert.Equal(steps, Send());

        byte Send()
        {
            var wire = new NetBuffer();
            owner.OnNetworkSerialize(wire);
            return wire.ReadByte();
        }
    }

    [Theory]
    [InlineData(1 / 60f, 1 / 60f)]
    [InlineData(1 / 45f, 1 / 75f)]
    [InlineData(1 / 30f, 1 / 144f)]
    public void PlaybackSettlesAtItsTargetLatencyHoweverLongTheFrames(float odd, float even)
    {
        var (owner, copy) = (Synchronised(), Synchronised());
        var (sender, playback) = (owner.Get<KeyframeSynchronizationHandler>(), copy.Get<KeyframeSynchronizationHandler>());
        List<float> lags = [];
        bool hasArrived = false;
        for (int frame = 0; Clock.time < 10; frame++)
        {
            host.frameSeconds = frame % 2 == 0 ? even : odd;
            RunFrames();
            owner.position += Vector3.UnitX * 3 * Clock.deltaTime;
            playback.UpdatePlayback(Clock.deltaTime);

            // Read a frame later, as a watcher of the game would: the lag as the set arrived stays what it was.
            if (hasArrived && Clock.time > 5) lags.Add(playback.arrivalLag);
            hasArrived = Clock.time - sender.lastSendTime >= sender.sendInterval;
            if (!hasArrived) continue;

            var wire = new NetBuffer();
            sender.OnNetworkSerialize(wire);
            playback.OnNetworkDeserialize(wire);
        }

        Assert.InRange(lags.Average(), playback.targetLatency - 0.01f, playback.targetLatency + 0.01f);
    }

    [Fact]
    public void APoolLendsItsOldestIdleInstanceUntilItIsEmptied()
    {
        var (first, second) = (AutoObjectPool.Obtain<KeyframeSynchronizationHandler.KeyframeList>(),
            AutoObjectPool.Obtain<KeyframeSynchronizationHandler.KeyframeList>());
        AutoObjectPool.Release(first);
        AutoObjectPool.Release(second);
        Assert.Same(first, AutoObjectPool.Obtain<KeyframeSynchronizationHandler.KeyframeList>());

        AutoObjectPool.ReleasePools();
        Assert.NotSame(second, AutoObjectPool.Obtain<KeyframeSynchronizationHandler.KeyframeList>());
    }

    static TransformSynchronization Synchronised()
    {
        var entity = Entity.Dormant("Walker");
        entity.Add<KeyframeSynchronizationHandler>();
        entity.Add<TransformSynchronization>();
        return Template.Spawn(entity).Get<TransformSynchronization>();
    }

    sealed class Recorder : Behaviour, IKeyframeSynchronization
    {
        public string label = "";

        [NotStored]
        public List<string> log = [];

        public Type GetKeyframeType() => typeof(RecordedKeyframe);

        public void OnCreatedKeyframe(SyncKeyframe keyframe) => ((RecordedKeyframe)keyframe).reader = this;

        public void PopulateSyncKeyframe(SyncKeyframe keyframe)
        {
        }

        public void ApplyKeyframePlayback(SyncKeyframe keyframe, SyncKeyframe? next, float playbackTime, float deltaTime)
        {
        }

        public void CorrectKeyframe(SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime) =>
            log.Add($"correct {label}");

        public void OnPreCorrectKeyframe() => log.Add($"pre {label}");

        public void OnPostCorrectKeyframe() => log.Add($"post {label}");

        public void ResetKeyframePlayback()
        {
        }

        public void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime) => log.Add($"new {label}");
    }

    sealed class RecordedKeyframe : SyncKeyframe
    {
        public Recorder? reader;

        public override void Serialize(NetBuffer buffer) => buffer.Write((byte)0);

        public override void Deserialize(NetBuffer buffer)
        {
            buffer.ReadByte();
            reader!.log.Add($"read {reader.label}");
        }
    }
}
