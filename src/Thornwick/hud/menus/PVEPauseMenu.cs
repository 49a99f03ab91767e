using ZuEngine.UI;

namespace Thornwick;

/// <summary>A stage's pause menu: back, options and give up, under the names of chapter and stage.</summary>
public sealed class PVEPauseMenu : PauseMenu
{
    public Text chapterNameText = null!, stageNameText = null!;
    public Entity optionObject = null!;

    public override void Show()
    {
        base.Show();
        if (DungeonRule.currentStage is not { } stage) return;

        chapterNameText.text = stage.chapter?.itemName ?? "";
        stageNameText.text = stage.itemName;
    }

    public void OnClickBack() => Hide();

    public void OnClickGiveUp()
    {
        GameManager.instance!.GiveUp();
        Hide();
    }

    public void OnClickOption()
    {
        optionObject.isActive = true;
        Hide();
    }
}
