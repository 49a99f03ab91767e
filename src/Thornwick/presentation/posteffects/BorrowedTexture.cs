using System.Diagnostics.CodeAnalysis;

namespace Thornwick;

/// <summary>For effects that hold a borrowed texture across frames.</summary>
static class BorrowedTexture
{
    /// <summary>Exchanges a missing or ill-fitting texture for one of this size, and says whether it did.</summary>
    public static bool Fit([NotNull] ref RenderTexture? texture, int width, int height)
    {
        if (texture != null && texture.width == Math.Max(width, 1) && texture.height == Math.Max(height, 1))
            return false;

        Release(ref texture);
        texture = RenderTexture.Borrow(width, height);
        return true;
    }

    public static void Release(ref RenderTexture? texture)
    {
        texture.OrNull()?.Return();
        texture = null;
    }
}
