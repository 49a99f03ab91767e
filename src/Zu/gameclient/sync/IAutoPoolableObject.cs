namespace ZuSynchronization;

/// <summary>Something that <see cref="AutoObjectPool"/> keeps; it needs a constructor without arguments.</summary>
public interface IAutoPoolableObject
{
    void OnObtain();

    void OnRelease();
}
