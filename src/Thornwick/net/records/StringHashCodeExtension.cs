namespace Thornwick;

/// <summary>
/// The hash by which keywords and identifiers travel. Every peer and server must compute the same one.
/// </summary>
public static class StringHashCodeExtension
{
    public static int StringHashCode(this string text)
    {
        uint even = 5381, odd = 5381;
        for (int i = 0; i < text.Length && text[i] != 0; i++)
        {
            ref uint hash = ref i % 2 == 0 ? ref even : ref odd;
            hash = (hash * 33) ^ text[i];
        }

        return (int)(even + odd * 1566083941);
    }
}
