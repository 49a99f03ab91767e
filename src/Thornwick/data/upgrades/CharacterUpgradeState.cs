using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>Which nodes of its upgrade tree a character owns, one bit for each node id.</summary>
public sealed class CharacterUpgradeState : INetSerializable
{
    BitArray bitArray = null!;

    /// <summary>A state to read into: it has no bits until <see cref="Deserialize"/> gives it some.</summary>
    public CharacterUpgradeState()
    {
    }

    public CharacterUpgradeState(uint maxNodeUID) => bitArray = new BitArray(checked((int)maxNodeUID + 1));

    /// <summary>A node that was added after this state was made is not owned.</summary>
    public bool IsUpgraded(uint uid) => uid < bitArray.Length && bitArray[(int)uid];

    /// <summary>The state does not grow: an id beyond it is ignored.</summary>
    public void SetUpgraded(uint uid, bool value)
    {
        if (uid < bitArray.Length) bitArray[(int)uid] = value;
    }

    public void Serialize(NetBuffer buffer)
    {
        buffer.WriteCount(bitArray.Length);
        for (int i = 0; i < bitArray.Length; i++) buffer.Write(bitArray[i]);
        buffer.WritePadBits();
    }

    public void Deserialize(NetBuffer buffer)
    {
        bitArray = new BitArray(buffer.ReadCount(leastBitsEach: 1));
        for (int i = 0; i < bitArray.Length; i++) bitArray[i] = buffer.ReadBool();
        buffer.ReadPadBits();
    }
}
