/*
 * Runs the reveal of a draw's prizes as a timed routine. ShowResult clears the slots and chooses
 * the single or the multiple layout, and both go through Begin, which resets the shared state and
 * starts the routine. The routine shows the cards, then their compensation, and at last fades the
 * back button in. One routine runs at a time, because the cards and the button are shared.
 */
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>Turns the prizes up one by one, turns duplicates into what they paid, and only then offers Back.</summary>
public sealed class GrachaResultUI : Behaviour
{
    public Button backButton = null!;
    public CanvasGroup backButtonCanvasGroup = null!;

    /// <summary>In seconds, like the delays.</summary>
    public float backButtonShowDampTime = 0.5f;

    public float itemShowDelay = 0.5f, compensationShowDelay = 2, itemCompensationShowDelay = 0.5f;
    public Entity singleSummonResultParent = null!, multipleSummonResultsParent = null!;
    public GachaPrizeItemComponent singleSummonResult = null!;
    public GachaPrizeItemComponent[] multipleSummonResults = [];

    Routine? resultRoutine;

    public void ShowResult(TwkLuckyDrawPrizeResult prizeResult)
    {
        entity.isActive = true;
        singleSummonResult.Hide();
        foreach (var slot in multipleSummonResults) slot.Hide();

        if (prizeResult.prizes is [var only]) ShowSingleSummonResult(only);
        else ShowMultipleSummonResult(prizeResult.prizes);
    }

    /// <summary>
    /// RevealOne is an iterator, so calling it here runs none of its body. That starts with
    /// StartRoutine, after Begin has reset the button and switched the parents.
    /// </summary>
    public void ShowSingleSummonResult(TwkLuckyDrawPrize prize) => Begin(isSingle: true, RevealOne(prize));

    public void ShowMultipleSummonResult(IReadOnlyList<TwkLuckyDrawPrize> prizes) =>
        Begin(isSingle: false, RevealMany(prizes));

    public void Close() => entity.isActive = false;

    void Begin(bool isSingle, IEnumerator reveal)
    {
        // An earlier reveal that is still running would go on writing to the same cards and to the
        // button's alpha.
        resultRoutine?.Stop();
        (backButtonCanvasGroup.alpha, backButtonCanvasGroup.catchesPointer) = (0, false);
        (singleSummonResultParent.isActive, multipleSummonResultsParent.isActive) = (isSingle, !isSingle);
        resultRoutine = StartRoutine(reveal);
    }

    IEnumerator RevealOne(TwkLuckyDrawPrize prize)
    {
        singleSummonResult.Show(prize);
        yield return Wait.Seconds(compensationShowDelay);
        singleSummonResult.ShowCompensation();
        yield return Wait.Seconds(itemCompensationShowDelay);
        yield return FadeBackButtonIn();
    }

    IEnumerator RevealMany(IReadOnlyList<TwkLuckyDrawPrize> prizes)
    {
        // Fills the last slots when there are fewer prizes than slots. With 10 slots and 3 prizes,
        // start is 7, so slots 7 to 9 take prizes 0 to 2 and the others are switched off.
        int start = Math.Max(0, multipleSummonResults.Length - prizes.Count);
        for (int i = 0; i < multipleSummonResults.Length; i++) multipleSummonResults[i].entity.isActive = i >= start;

        var slots = multipleSummonResults[start..];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].Show(prizes[i]);
            yield return Wait.Seconds(itemShowDelay);
        }

        yield return Wait.Seconds(compensationShowDelay);
        foreach (var slot in slots)
        {
            // A card without duplicates returns false and costs no waiting time.
            if (slot.ShowCompensation()) yield return Wait.Seconds(itemCompensationShowDelay);
        }

        yield return FadeBackButtonIn();
    }

    IEnumerator FadeBackButtonIn()
    {
        var group = backButtonCanvasGroup;
        // The step is damped from what is still missing to 1, so it shrinks as alpha rises. The
        // loop therefore ends at 0.99 and the rest is set at once, together with the pointer.
        while (group.alpha < 0.99f)
        {
            group.alpha += Damper.Damp(1 - group.alpha, backButtonShowDampTime, Clock.deltaTime);
            yield return null;
        }

        (group.alpha, group.catchesPointer) = (1, true);
    }
}
