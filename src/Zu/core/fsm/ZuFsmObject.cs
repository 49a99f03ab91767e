namespace ZuFsm;

/// <summary>The base of everything that a state-machine graph is made of.</summary>
public class ZuFsmObject : Asset, IBeforeSave, IAfterLoad
{
    string m_name = "";
    bool m_initialized;

    /// <summary>The name as it was when first asked for since loading.</summary>
    public string GetName()
    {
        if (!m_initialized) (m_name, m_initialized) = (name, true);
        return m_name;
    }

    public virtual void OnAfterDeserialize()
    {
    }

    public virtual void OnBeforeSerialize()
    {
    }

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();

    void IAfterLoad.AfterLoad()
    {
        m_initialized = false;
        OnAfterDeserialize();
    }
}
