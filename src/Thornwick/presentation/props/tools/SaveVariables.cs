/*
 * Holds only numbers and one flag: each vector is split into a field per component, the colour
 * into four floats, and the layer mask is an int.
 */
namespace Thornwick;

/// <summary>The settings of a <see cref="Generator"/> as plain numbers.</summary>
public sealed class SaveVariables
{
    public int castRowsX, castRowsY;
    public float shaftSpacing;
    public bool meshCast;
    public float shaftColorR, shaftColorG, shaftColorB, shaftColorA;
    public float shaftIntensity;
    public float noiseDirectionX, noiseDirectionY;
    public float noiseScale, noiseUpdateSpeed;
    public float maxLength;
    public int layerMask;
    public float shaftWidth, shaftWidthMin, shaftWidthMax;
}
