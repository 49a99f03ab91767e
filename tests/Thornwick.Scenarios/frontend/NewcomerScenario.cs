/*
 * Takes a new player from the title through guest sign-in, story, naming and choice of hero into
 * the tutorial stage, and checks keyboard and mouse handling on the way. The steps form one
 * unbroken session: each begins in the state that the last one left, and ReadStoryUntil carries
 * the story forward to the next point of interest. Pointer capture is checked when the look tip
 * appears, on pausing and on playing on.
 */
using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// A newcomer's first minutes in a real window, played by the X server's key and mouse events alone: the title, the
/// guest sign-in, the introduction, and the first tips of the tutorial stage, whose mouse is captured until a pause.
/// </summary>
public sealed class NewcomerScenario : Scenario
{
    static GameplayTutorialManager tutorial => GameplayTutorialManager.instance!;

    public override bool playsByRealInput => true;

    protected override void Play()
    {
        Step("A click on the title signs in as a guest", () =>
        {
            EnterTown();
            Click("Play as a Guest");
            WaitForScene("Introduction");
        });
        Step("Enter reads the next line of a story, as Space does", () =>
        {
            DialogueWriter? writer = null;
            // The condition also stores the writer it finds, so once the wait succeeds the
            // variable is set and can be used below without a null check.
            WaitUntil(() => (writer = Flowchart.loaded.Select(story => story.writer)
                .FirstOrDefault(each => each.isWaitingForInput)) != null, 60 * FramesPerSecond, "a line waiting to be read");
            // The text is copied before the key is pressed, since the writer replaces it in place.
            string line = writer!.lineText.text;
            Tap(Key.Enter);
            WaitUntil(() => writer.lineText.text != line, 5 * FramesPerSecond, "the next line");
        });
        Step("A Space pressed for a story that has ended types nothing into the name field", () =>
        {
            ReadStoryUntil(() => IntroHelper.nicknameInputDialog!.isShowing);
            // The pause lets the story finish behind the dialog. The spaces pressed after it must
            // neither advance anything nor end up in the name.
            RunSeconds(0.5f);
            Tap(Key.Space);
            Tap(Key.Space);
            RunFrames(2);
            ExpectEqual("", WaitFor<StringInputDialog>().inputField.text);
        });
        Step("Confirming no name asks for one again", () =>
        {
            Click("Confirm");
            // Two frames let the empty answer be handled, so the check sees the dialog shown again
            // and not the one that has yet to react.
            RunFrames(2);
            Expect(IntroHelper.nicknameInputDialog!.isShowing, "the name asked for again");
        });
        Step("Keys typed between two frames reach the name field in their order", () =>
        {
            var field = WaitForWidget("NicknameInputDialog/Content/Panel/Input");
            ClickAt(CentreOf(field));
            // No frame is run between these calls, so the events arrive together. In order, Wrx
            // loses its x and gains en, giving Wren. If the text were taken first and the
            // Backspace afterwards, the field would read Wrxe.
            realInput!.Type("Wrx");
            realInput.Press(Key.Backspace);
            realInput.Release(Key.Backspace);
            realInput.Type("en");
            RunFrames(2);
            ExpectEqual("Wren", field.FindInChildren<TextInput>()!.text);
        });
        Step("Enter takes the post that a click chose", () =>
        {
            // This Enter confirms the name typed in the step before; the one after the click on
            // the hero confirms the post.
            Tap(Key.Enter);
            var introduction = WaitFor<TwkIntroduction>();
            ReadStoryUntil(() => introduction.firstCharacterSelectionContent.isActive);
            Expect(shownTexts.Contains("Click a hero to take a closer look."), "a word that the grey cards can be picked");
            Click(introduction.heroAButton);
            RunSeconds(0.5f);
            Tap(Key.Enter);
            WaitUntil(() => !introduction.firstCharacterSelectionContent.isActive, 5 * FramesPerSecond, "the post taken");
        });
        Step("A name typed on the keyboard leads to the tutorial stage", () =>
        {
            ReadStoryUntil(() => GameplayTutorialManager.isTutorialOn);
            WaitForScene("The Gatehouse");
        });
        Step("The mouse looks around, and is held by the window", () =>
        {
            ReadStoryUntil(() => tutorial.isInTutorial && tutorial.tutorialType == GameplayTutorialType.Look);
            Expect(window!.holdsPointer);
            var eye = PlayerCameraController.instance!;
            float yaw = eye.horizontal, travel = 0;
            WaitUntil(() =>
            {
                // Each round moves 24 pixels right and 6 down, until the tip is done. The vertical
                // part is a quarter of the horizontal one, so the total in travel is enough to
                // undo both directions later.
                realInput!.MoveBy(new Vector2(24, 6));
                travel += 24;
                RunFrames(2);
                return !tutorial.isInTutorial;
            }, 10 * FramesPerSecond, "the look tip to be done");

            // The window reads the mouse's own travel, not where the pointer was put.
            float turned = Maths.DeltaAngle(yaw, eye.horizontal);
            // After ten rounds, for example, travel is 240 and the view must have turned right by
            // more than 0 and less than 120 degrees.
            Expect(turned > 0 && turned < travel / 2,
                $"{travel} pixels to the right to turn right a little, not {turned} degrees");

            // The hand comes back: on a screen with nothing to put the pointer back in the window's middle, a pointer
            // carried off the window takes the keyboard with it.
            realInput!.MoveBy(new Vector2(-travel, -travel / 4));
            RunFrames(2);
        });
        Step("W walks", () =>
        {
            ReadStoryUntil(() => tutorial.isInTutorial && tutorial.tutorialType == GameplayTutorialType.Move);
            var start = Player.mine!.GetPosition();
            // The key is held for a while because the distance covered is measured as well as the
            // tip being done.
            Hold(Key.W, 1.5f);
            WaitUntil(() => !tutorial.isInTutorial, 2 * FramesPerSecond, "the move tip to be done");
            Expect(Vector3.Distance(start, Player.mine!.GetPosition()) > 1);
        });
        Step("Escape pauses, and frees the mouse", () =>
        {
            Tap(Key.Escape);
            WaitForText("Resume");
            // The pause text can appear before the pointer is released, so a few frames pass
            // before both flags are checked.
            RunFrames(3);
            Expect(!MouseCapture.isCaptured && !window!.holdsPointer);
        });
        Step("Escape plays on, and the window holds the mouse again", () =>
        {
            Tap(Key.Escape);
            WaitUntil(() => MouseCapture.isCaptured && window!.holdsPointer, FramesPerSecond, "the mouse to be held");
        });
    }
}
