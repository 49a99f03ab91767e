/*
 * Draws m_NextTex through m_Mat for each picture, giving the material m_PrevTex and m_Progress
 * anew, so whoever runs the transition has to move m_Progress, which nothing here advances.
 */
namespace Thornwick;

/// <summary>Replaces its camera's picture with a blend of two textures.</summary>
public sealed class ScreenTransition : Behaviour, IImageStep
{
    static readonly Uniform previousID = "_PrevTex", progressID = "_Progress";

    public Material? m_Mat;
    public float m_Progress;
    public Texture? m_PrevTex, m_NextTex;

    public Texture? PrevTex
    {
        get => m_PrevTex;
        set => m_PrevTex = value;
    }

    public Texture? NextTex
    {
        get => m_NextTex;
        set => m_NextTex = value;
    }

    public Material? Material
    {
        set => m_Mat = value;
    }

    /// <summary>
    /// The camera's own picture, source, is not read.
    /// </summary>
    public void ProcessImage(RenderTexture source, RenderTexture destination) =>
        Gpu.Blit(m_NextTex, destination, m_Mat?.Set(previousID, m_PrevTex).Set(progressID, m_Progress));
}
