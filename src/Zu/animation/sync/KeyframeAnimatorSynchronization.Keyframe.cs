/*
 * Defines one animator report and how it is written and read. Serialize writes whichever values
 * are present, and Deserialize works out from the local settings which values to expect, so the
 * two must walk layers and parameters in the same order. The mask of empty states goes first,
 * because its bits tell the reader which layers leave out their hash and time.
 */
using ZuFsm;
using ZuNet;
using ZuSynchronization;

namespace ZuAnimation;

using Half = ZuSynchronization.Half;

/// <summary>What a keyframe says of one layer. Only the values present are sent.</summary>
public record struct AnimatorLayerSyncInfo(
    int? fullPathHash, Half? halfNormalizedTime, float? normalizedTime, float? weight);

/// <summary>What a keyframe says of one parameter: one of these values.</summary>
public record struct AnimatorParameterSyncInfo(
    bool? boolValue = null, int? intValue = null, float? floatValue = null, Half? halfValue = null);

public partial class KeyframeAnimatorSynchronization
{
    /// <summary>
    /// One report. It has no counts or flags on the wire: both ends take its layout from their settings.
    /// </summary>
    public sealed class AnimatorSynchronizationKeyframe : SyncKeyframe
    {
        /// <summary>
        /// Must be set before Deserialize, which reads the layout from its settings.
        /// </summary>
        public AnimatorSynchronizationBase? animatorSynchronization;

        /// <summary>One bit for each layer that has an empty state, set while it is in it.</summary>
        public uint emptyStateInfos;

        /// <summary>
        /// One item per synchronised layer, in settings order, even if the item holds nothing;
        /// readers count on that position.
        /// </summary>
        public readonly List<AnimatorLayerSyncInfo> animatorLayerSyncInfos = [];
        public readonly List<AnimatorParameterSyncInfo> animatorParameterSyncInfos = [];

        public override void OnRelease()
        {
            base.OnRelease();
            (animatorSynchronization, emptyStateInfos) = (null, 0);
            // Filling a keyframe appends to these lists and sets bits in the mask, so a reused one
            // has to start out empty.
            animatorLayerSyncInfos.Clear();
            animatorParameterSyncInfos.Clear();
        }

        public override void Serialize(NetBuffer buffer)
        {
            buffer.WriteVarUInt32(emptyStateInfos);
            foreach (var item in animatorLayerSyncInfos)
            {
                // The cast keeps the bits of a negative hash: -1 travels as 4294967295 and is cast
                // back to -1 by the reader.
                if (item.fullPathHash is { } hash) buffer.WriteVarUInt32((uint)hash);
                if (item.halfNormalizedTime is { } half) buffer.WriteHalf(half);
                else if (item.normalizedTime is { } time) buffer.Write(time);

                // The weight is written at half precision whatever the layer's setting for time.
                if (item.weight is { } weight) buffer.WriteHalf((Half)weight);
            }

            foreach (var item in animatorParameterSyncInfos)
            {
                if (item.boolValue is { } flag) buffer.Write(flag);
                else if (item.intValue is { } count) buffer.WriteVarUInt32((uint)count);
                else if (item.halfValue is { } half) buffer.WriteHalf(half);
                else if (item.floatValue is { } number) buffer.Write(number);
            }
        }

        public override void Deserialize(NetBuffer buffer)
        {
            emptyStateInfos = buffer.ReadVarUInt32();
            int bit = 0;
            foreach (var info in animatorSynchronization!.layerInfos)
            {
                if (!info.synchronize) continue;

                var item = new AnimatorLayerSyncInfo();
                // The bit index advances only for layers that have an empty bit, set or not. With
                // two such layers and a mask of 2, the first reads its hash and time and the
                // second takes them from its settings.
                if (info.hasEmptyBit && (emptyStateInfos >> bit++ & 1) != 0)
                {
                    (item.fullPathHash, item.normalizedTime) = (info.emptyState.stateHash, ZuAnimator.NoOffset);
                }
                else if (info.sendsState)
                {
                    item.fullPathHash = (int)buffer.ReadVarUInt32();
                    if (info.useHalfPrecisionForNormalizedTime) item.halfNormalizedTime = buffer.ReadHalf();
                    else item.normalizedTime = buffer.ReadSingle();
                }

                if (info.sendsWeight) item.weight = buffer.ReadHalf();
                animatorLayerSyncInfos.Add(item);
            }

            foreach (var info in animatorSynchronization.parameterInfos)
            {
                if (info.synchronize) animatorParameterSyncInfos.Add(ReadParameter(buffer, info));
            }
        }

        /// <summary>
        /// Must match what the sender put in for the same type and precision. Any other type reads
        /// nothing, just as its empty item writes nothing.
        /// </summary>
        static AnimatorParameterSyncInfo ReadParameter(NetBuffer buffer, AnimatorParameterInfo info) => info.type switch
        {
            ZuFsmGraphParameterType.Float when info.useHalfPrecision => new(halfValue: buffer.ReadHalf()),
            ZuFsmGraphParameterType.Float => new(floatValue: buffer.ReadSingle()),
            ZuFsmGraphParameterType.Int => new(intValue: (int)buffer.ReadVarUInt32()),
            ZuFsmGraphParameterType.Bool or ZuFsmGraphParameterType.Trigger => new(buffer.ReadBool()),
            _ => default,
        };
    }
}
