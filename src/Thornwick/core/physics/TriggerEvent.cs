namespace Thornwick;

public delegate void TriggerDelegate(Collider other);

/// <summary>Passes on what its trigger meets to code on other entities.</summary>
public class TriggerEvent : Behaviour
{
    public event TriggerDelegate? onTrigger;

    protected void FireTriggerEvent(Collider other) => onTrigger?.Invoke(other);
}

/// <summary>Reports a collider as it comes in, and again in each physics step that it stays.</summary>
public class TriggerOnStay : TriggerEvent, ITriggerEnterListener, ITriggerStayListener
{
    public void TriggerEntered(Collider other) => FireTriggerEvent(other);

    public void TriggerStayed(Collider other) => FireTriggerEvent(other);
}
