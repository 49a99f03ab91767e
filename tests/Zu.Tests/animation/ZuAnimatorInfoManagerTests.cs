/*
 * Looks up animator states by layer index and path hash, and collects the log lines that a missing
 * layer produces. The layer and its state are added before Initialize, and the listener is
 * attached before the first lookup.
 */
using System.Globalization;
using ZuAnimation;

namespace Zu.Tests;

public sealed class ZuAnimatorInfoManagerTests
{
    /// <summary>The line reads the same whatever the player's culture writes a minus sign with.</summary>
    [Fact]
    public void ALayerOutsideTheTablesIsReportedAndFindsNothing()
    {
        var manager = new ZuAnimatorInfoManager { animatorLayerInfos = [new("Base", false)] };
        var run = new DetailedZuAnimatorStateInfo { fullPath = "Base.Run", fullPathHash = 7 };
        manager.animatorLayerInfos[0].animatorStateInfos.Add(run);
        manager.Initialize();

        List<string> lines = [];
        void Note(LogLevel level, string text)
        {
            // Other messages are filtered out, and the lock guards the list should lines arrive
            // from several threads.
            if (level == LogLevel.Info && text.StartsWith("Layer ", StringComparison.Ordinal))
                lock (lines) lines.Add(text);
        }

        var before = CultureInfo.CurrentCulture;
        // Swedish culture data can write minus as U+2212, so a culture-bound "-1" would not match
        // the expected text.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        Log.written += Note;
        try
        {
            Assert.True(manager.GetAnimatorStateInfo(0, 7, out var found));
            Assert.Equal("Base.Run", found.fullPath);
            // An unknown hash in an existing layer fails without adding a line.
            Assert.False(manager.GetAnimatorStateInfo(0, 8, out _));
            Assert.False(manager.GetAnimatorStateInfo(-1, 7, out _));
            Assert.False(manager.GetAnimatorStateMachineInfo(1, 7, out _));
            Assert.Equal(["Layer -1 not available", "Layer 1 not available"], lines);
        }
        finally
        {
            Log.written -= Note;
            CultureInfo.CurrentCulture = before;
        }
    }
}
