using Thornwick.App;

namespace Thornwick.Scenarios;

/// <summary>
/// What the launcher shows while the back end that it runs comes up: frames go on and the player is told what the game
/// waits for; one that never comes up is given up on, in words, after the launcher's patience; one that comes up lets
/// the game go on to the title.
/// </summary>
public sealed class BackEndStartScenario : Scenario
{
    protected override void Launch()
    {
    }

    protected override void Play()
    {
        Step("A back end that never comes up leaves the window drawing, and is given up on in words", () =>
        {
            var neverReady = new TaskCompletionSource<bool>();
            var (frames, framesTold) = (0, 0);
            var state = BackEndStart.Await(neverReady.Task, () =>
            {
                if (++frames == FramesPerSecond) Shot("waiting");
                RunFrames();
                if (IsShown(ContentLayout.BackEndStarting)) framesTold++;
            });
            ExpectEqual(BackEndState.Stalled, state);

            // Given up on at the bound, not before, and counted on the engine's clock.
            int patience = (int)(BackEndStart.patience.TotalSeconds * FramesPerSecond);
            Expect(Math.Abs(frames - patience) <= 1, $"{frames} frames of waiting, for {patience}");
            Expect(framesTold >= frames - 1, $"the wait told in {framesTold} of {frames} frames");
            RunFrames();
            Expect(IsShown(ContentLayout.BackEndStalled) && !IsShown(ContentLayout.BackEndStarting));
        });
        Step("One that ends before it listens is reported at once", () =>
        {
            var ended = new TaskCompletionSource<bool>();
            int frames = 0;
            var state = BackEndStart.Await(ended.Task, () =>
            {
                RunFrames();
                if (++frames == 30) ended.SetResult(false);
            });
            ExpectEqual(BackEndState.Ended, state);
            ExpectEqual(30, frames);
        });
        Step("One that comes up lets the game go on to the title", () =>
        {
            var up = new TaskCompletionSource<bool>();
            int frames = 0;
            var state = BackEndStart.Await(up.Task, () =>
            {
                RunFrames();
                if (++frames == 30) up.SetResult(true);
            });
            ExpectEqual(BackEndState.Up, state);
            Game.Launch();
            ReachTitle();
        });
    }

    static bool IsShown(string words) => shownTexts.Any(text => text.Contains(words, StringComparison.Ordinal));
}
