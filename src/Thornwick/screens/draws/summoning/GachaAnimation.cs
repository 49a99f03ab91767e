/*
 * Dresses the books for a draw, plays the director's timeline and reports its end. Play needs the
 * director that Created finds, and the stopped handler set there calls whichever callback the
 * latest Play stored. UpdateBooks comes before the entity is switched on, so the books of the last
 * draw are not seen.
 */
using ZuEngine.Story;

namespace Thornwick.UI;

/// <summary>One summoning. It shows a book for each prize, the best first, bound after its grade.</summary>
public sealed class GachaAnimation : Behaviour
{
    public Book[] books = [];

    /// <summary>By star grade. Higher grades take the last.</summary>
    public Material[] coverMatsForDifferentRarity = [];

    Director director = null!;
    Action? callback;

    public void Play(TwkLuckyDrawPrizeResult prizeResult, Action? callback)
    {
        UpdateBooks(prizeResult);
        entity.isActive = true;
        director.Play();
        this.callback = callback;
    }

    public void UpdateBooks(TwkLuckyDrawPrizeResult prizeResult)
    {
        uint[] rates = [.. prizeResult.prizes.Select(prize => prize.rate).OrderDescending()];
        var covers = coverMatsForDifferentRarity;
        for (int i = 0; i < books.Length; i++)
        {
            books[i].bookObject.isActive = i < rates.Length;
            // The grade is the index into the covers, capped at the last one. With 4 covers, grade
            // 2 takes cover 2 and grade 5 takes cover 3. With no covers at all, the books keep the
            // material they have.
            if (i < rates.Length && covers.Length > 0)
                books[i].coverRenderer.material = covers[Math.Min(rates[i], covers.Length - 1)];
        }
    }

    protected override void Created()
    {
        director = FindInChildren<Director>(includeInactive: true)!;
        // The end is reported through the stopped event, so the timeline has to stop when it runs
        // out.
        director.ending = DirectorEnding.Stop;
        director.stopped += _ => callback?.Invoke();
    }

    public sealed class Book
    {
        public Entity bookObject = null!;
        public Renderer coverRenderer = null!;
    }
}
