namespace ZuEngine;

/// <summary>
/// For a behaviour beside a trigger collider: hears of each collider in the step in which it comes in.
/// </summary>
public interface ITriggerEnterListener
{
    void TriggerEntered(Collider other);
}

/// <summary>
/// For a behaviour beside a trigger collider: hears of each collider inside, once in every physics step.
/// </summary>
public interface ITriggerStayListener
{
    void TriggerStayed(Collider other);
}
