/*
 * Binds a named action to one key and then to another, running a frame after each change so that
 * the input state is brought up to date.
 */
namespace ZuEngine.Tests;

public sealed class ControlsTests : EngineTest
{
    [Fact]
    public void A_bound_button_follows_its_key_until_it_is_bound_to_another()
    {
        Controls.Bind("Kick", Key.K, "K");
        Input.Press(Key.K);
        RunFrames();
        Assert.True(Controls.WasPressed("Kick"));
        Assert.Equal("K", Controls.KeyCaption("Kick"));

        Controls.Bind("Kick", Key.L, "L");
        // K is never released, so only the new binding can end the hold.
        RunFrames();
        Assert.False(Controls.IsHeld("Kick"));
        Assert.Equal("L", Controls.KeyCaption("Kick"));

        Input.Press(Key.L);
        RunFrames();
        Assert.True(Controls.WasPressed("Kick"));
        Assert.Throws<ArgumentException>(() => Controls.IsHeld("Punch"));
    }
}
