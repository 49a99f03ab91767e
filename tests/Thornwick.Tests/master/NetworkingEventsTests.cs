/*
 * Registers listeners with TwkNetworkingEvents, sends currency updates, and compares the order in
 * which the listeners heard them. All listeners of a test write to one shared list, so its
 * sequence shows who was called, when, and with how much gold. The cases are those where the set
 * of listeners changes while an update is still being handed round.
 */
using Thornwick.Data;

namespace Thornwick.Tests;

/// <summary>The fan-out of the master server's news to the screens that follow it.</summary>
public sealed class NetworkingEventsTests : EngineTest
{
    [Fact]
    public void AListenerThatLeavesDuringTheNewsMakesNoOtherMissIt()
    {
        var heard = new List<string>();
        var first = new CurrencyListener("first", heard) { leavesOnNews = true };
        var second = new CurrencyListener("second", heard);
        var third = new CurrencyListener("third", heard);
        // The second listener is registered twice, yet must hear each update once and keep its
        // first place.
        foreach (var listener in new[] { first, second, third, second }) TwkNetworkingEvents.RegisterEventListener(listener);

        TwkNetworkingEvents.InvokeOnCurrencyDataUpdateEvent(new TwkInventoryCurrencyData { gold = 5 });
        // The second update shows that the first listener has really left.
        TwkNetworkingEvents.InvokeOnCurrencyDataUpdateEvent(new TwkInventoryCurrencyData { gold = 6 });

        // Walking on by index would skip the second, who moved into the place that the first left: its gold would
        // stay at what it showed before.
        Assert.Equal(["first 5", "second 5", "third 5", "second 6", "third 6"], heard);
    }

    [Fact]
    public void AListenerThatComesDuringTheNewsHearsItLast()
    {
        var heard = new List<string>();
        var late = new CurrencyListener("late", heard);
        var first = new CurrencyListener("first", heard) { brings = late };
        TwkNetworkingEvents.RegisterEventListener(first);
        // Registered after the first, so "late", which joins while the first is being told, must
        // come behind it within the same update.
        TwkNetworkingEvents.RegisterEventListener(new CurrencyListener("second", heard));

        TwkNetworkingEvents.InvokeOnCurrencyDataUpdateEvent(new TwkInventoryCurrencyData { gold = 1 });

        Assert.Equal(["first 1", "second 1", "late 1"], heard);
    }

    /// <summary>
    /// Notes the update before it leaves or brings another in, so its own entry precedes whatever
    /// the change causes.
    /// </summary>
    sealed class CurrencyListener(string name, List<string> heard) : ITwkNetworkInventoryEventListener
    {
        public bool leavesOnNews;
        public CurrencyListener? brings;

        public void OnCurrencyDataUpdate(TwkInventoryCurrencyData currencyData)
        {
            heard.Add($"{name} {currencyData.gold}");
            if (leavesOnNews) TwkNetworkingEvents.UnregisterEventListener(this);
            if (brings != null) TwkNetworkingEvents.RegisterEventListener(brings);
        }
    }
}
