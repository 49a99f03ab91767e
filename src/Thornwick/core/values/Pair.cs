namespace Thornwick;

/// <summary>Two values that, unlike a tuple's, keep their names when stored.</summary>
public struct Pair<T, K>(T a, K b)
{
    public T a = a;
    public K b = b;
}
