/*
 * Holds the hash, time and length of one state place, with a record of the state it last replaced.
 * SetState moves the old values into that record, so it must run before the new state's time and
 * length are set. ResetLastStateInfo clears the record and the flags but keeps the state itself.
 */
namespace ZuAnimation;

/// <summary>
/// The current or the next state of a group, and what has happened to that place during the present step.
/// </summary>
public sealed class ZuAnimatorRuntimeStateProxy
{
    public int statePathHash { get; private set; }
    public float normalizedTime { get; private set; }
    public float stateLength { get; private set; }
    public int lastStatePathHash { get; private set; }
    public float lastStateLength { get; private set; }
    public float lastStateNormalizedTime { get; private set; }
    public bool isStateEntered { get; private set; }
    public bool isStateExited { get; private set; }
    public bool isStateChanged { get; private set; }

    /// <summary>
    /// Hash 0 stands for no state.
    /// </summary>
    public bool IsNull() => statePathHash == 0;

    public void Reset()
    {
        (statePathHash, normalizedTime, stateLength) = (0, 0, 0);
        ResetLastStateInfo();
    }

    public void ResetLastStateInfo()
    {
        (lastStatePathHash, lastStateLength, lastStateNormalizedTime) = (0, 0, 0);
        isStateEntered = isStateExited = isStateChanged = false;
    }

    /// <summary>Whether that was a change.</summary>
    public bool SetState(int newStatePathHash)
    {
        // Setting the same state again leaves the record and the flags alone, so a restart does
        // not count as a change.
        if (newStatePathHash == statePathHash) return false;

        (lastStatePathHash, lastStateLength, lastStateNormalizedTime) = (statePathHash, stateLength, normalizedTime);
        // Time and length still belong to the old state here. Going from 11 to 22 at time 0.4
        // records 0.4 as the last time, and normalizedTime also stays 0.4 until it is set.
        statePathHash = newStatePathHash;
        return isStateChanged = true;
    }

    public void SetStateEntered() => isStateEntered = true;

    public void SetStateExited() => isStateExited = true;

    public void SetNormalizedTime(float time) => normalizedTime = time;

    public void SetStateLength(float length) => stateLength = length;
}
