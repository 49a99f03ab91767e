namespace ZuFsm;

/// <summary>The present values of a running graph's parameters.</summary>
public interface IZuFsmParameterBlackboard
{
    float GetFloat(int id);
    void SetFloat(int id, float value);
    int GetInt(int id);
    void SetInt(int id, int value);
    bool GetBool(int id);
    void SetBool(int id, bool value);
}
