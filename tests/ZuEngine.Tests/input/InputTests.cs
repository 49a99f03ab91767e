/*
 * Taps one key twice within a frame while pressing another, and checks that the taps are spread
 * over four frames without delaying the other key.
 */
namespace ZuEngine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_tap_shorter_than_a_frame_holds_back_its_own_key_alone()
    {
        Input.Tap(Key.Q);
        Input.Tap(Key.Q);
        Input.Press(Key.W);
        RunFrames();
        Assert.True(Input.WasPressed(Key.Q) && Input.WasPressed(Key.W));

        RunFrames();
        Assert.True(Input.WasReleased(Key.Q) && Input.IsHeld(Key.W));
        RunFrames();
        Assert.True(Input.WasPressed(Key.Q));
        RunFrames();
        Assert.True(Input.WasReleased(Key.Q));
    }
}
