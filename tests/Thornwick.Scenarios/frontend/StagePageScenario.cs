using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Market Square's page at the size that the window opens at and the least that it keeps, in both languages: each cell
/// of the reward and of what the stage may drop is seen whole, inside the screen, its panel and any mask over it. Every
/// stage pays and drops alike. With <c>--shots</c> it keeps a picture of each.
/// </summary>
public sealed class StagePageScenario : Scenario
{
    protected override void Play()
    {
        Step("Home", () => ReachMainMenu("Wren"));
        Step("Market Square's page", () => OpenStage("Market Square"));
        foreach (var (width, height) in new[] { (1280, 720), (960, 540) })
        {
            foreach (string language in new[] { nameof(Language.English), nameof(Language.Spanish) })
            {
                Step($"At {width} by {height} in {language}, every cell is seen whole",
                    () => Judge(width, height, language));
            }
        }
    }

    void Judge(int width, int height, string language)
    {
        Resize(width, height);
        Localization.language = language;
        RunSeconds(0.5f);
        Shot($"{width} {language}");
        var detail = WaitFor<PVEStageDetail>();
        ExpectWhole(detail.completeRewardDisplay, "reward");
        ExpectWhole(detail.dropItemDisplay, "drops");
    }

    void ExpectWhole(ItemDisplay display, string what)
    {
        var cells = display.GetElementInfos();
        Expect(cells.Count > 0, $"the {what} to list something");
        var screen = new Rect(default, Engine.host.screenSize);
        foreach (var cell in cells)
        {
            var area = cell.component.entity.rect.screenArea;
            Expect(Inside(area, screen), $"a cell of the {what} at {area} inside the screen {screen.size}");
            for (var above = cell.component.entity.transform.parent; above != null; above = above.parent)
            {
                if (above.name == "Panel" || above.entity.Find<Mask>() != null)
                {
                    Expect(Inside(area, above.entity.rect.screenArea),
                        $"a cell of the {what} at {area} inside the {above.name} at {above.entity.rect.screenArea}");
                }
            }
        }
    }

    static bool Inside(Rect area, Rect outer) =>
        area.min.X >= outer.min.X - 0.5f && area.min.Y >= outer.min.Y - 0.5f
        && area.max.X <= outer.max.X + 0.5f && area.max.Y <= outer.max.Y + 0.5f;
}
