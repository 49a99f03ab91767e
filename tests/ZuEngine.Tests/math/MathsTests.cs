/*
 * Checks the rotation, angle, comparison and curve maths, partly with random whole-degree vectors
 * from one shared generator and partly with fixed cases worked out by hand. The random tests state
 * a property that must hold for each sample, while the fixed ones pin down signs, tolerances and
 * degenerate input.
 */
using CsCheck;

namespace ZuEngine.Tests;

public sealed class MathsTests
{
    static readonly Gen<Vector3> vectors =
        Gen.Select(Gen.Int[-180, 180], Gen.Int[-180, 180], Gen.Int[-180, 180], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation() => vectors.Sample(angles =>
    {
        // Rotations are compared instead of angles, because different Euler triples can describe
        // one rotation: a pitch of 100 equals a pitch of 80 with yaw and roll turned by 180.
        var rotation = Quaternion.Euler(angles);
        return Maths.Angle(rotation, Quaternion.Euler(rotation.euler)) < 0.1f;
    });

    [Fact]
    public void LookingAndTurningReachAnyDirection() => Gen.Select(vectors, vectors).Sample((from, to) =>
        Maths.Angle(Quaternion.Looking(to) * Vector3.forward, to) < 0.1f
        && Maths.Angle(Quaternion.Between(from, to) * from, to) < 0.1f
        && Maths.Angle(Quaternion.Between(from, -from) * from, -from) < 0.1f);

    [Fact]
    public void SpaceIsLeftHandedAndPositivePitchLooksDown()
    {
        Assert.True(Vector3.Distance(Vector3.right, Quaternion.Euler(0, 90, 0) * Vector3.forward) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.down, Quaternion.Euler(90, 0, 0) * Vector3.forward) < 1e-5f);
        Assert.Equal(90, Maths.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 1e-3f);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 7 * float.Epsilon, true)]
    [InlineData(-7 * float.Epsilon, 0, true)]
    [InlineData(0, 8 * float.Epsilon, false)]
    [InlineData(1e-30f, 2e-30f, false)]
    [InlineData(1, 1.0000005f, true)]
    [InlineData(-1, -1.000002f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e6f, 1e6f + 2, false)]
    public void ValuesAreAlmostEqualWithinAMillionthOfTheLargerOrAHairAboveZero(float a, float b, bool expected)
    {
        Assert.Equal(expected, Maths.AlmostEqual(a, b));
        // The swapped call checks that the tolerance does not depend on argument order.
        Assert.Equal(expected, Maths.AlmostEqual(b, a));
    }

    [Fact]
    public void DegenerateInputsGiveNeutralAnswers()
    {
        float velocity = 0;
        Assert.Equal(Vector3.Zero, new Vector3(1e-7f).normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Looking(Vector3.Zero));
        Assert.Equal(0, Maths.InverseLerp(2, 2, 5));
        // The tuple is evaluated left to right, so velocity is read after the call has written it.
        Assert.Equal((1, 0), (Maths.SmoothDamp(1, 1, ref velocity, 0.3f, deltaTime: 0), velocity));
        Assert.Equal(4, Rng.Range(4, 4));
    }

    /// <summary>
    /// At time 2, halfway from (1, 4) to (3, 2), the value is 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 2)]
    public void ALinearCurveIsStraightBetweenItsKeysAndHeldBeyondThem(float time, float expected) =>
        Assert.Equal(expected, Curve.Linear((0, 0), (1, 4), (3, 2)).Evaluate(time), 1e-5f);
}
