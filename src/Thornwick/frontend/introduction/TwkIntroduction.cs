/*
 * Leads a new account through story blocks, nickname, first character and tutorial stage, each
 * step starting the next from its callback. FirstTick goes straight to the character choice if a
 * nickname exists; otherwise the story runs first, then AskForNickname. SetNickname leads to
 * AskForFirstCharacter, and Complete ends in StartTutorialStage. Each server request holds a
 * WaitingTicket, released by its answer or at once if it was not sent.
 */
using Thornwick.Utils;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>
/// A newcomer's first minutes: the opening story, a nickname, a first character, and the tutorial stage. Whatever the
/// account already has is skipped.
/// </summary>
public sealed partial class TwkIntroduction : Behaviour
{
    public SceneField tutorialGiveUpScene = new(), tutorialDisconnectScene = new();
    public string introBlock = "Introduction";
    public string beforeAskForNicknameBlock = "BeforeAskForNickname";
    public string afterAskForNicknameBlock = "AfterAskForNickname";
    public string beforeAskForFirstCharacterBlock = "BeforeAskForFirstCharacter";
    public string afterChoosingHeroABlock = "AfterChoosingHeroA";
    public string afterChoosingHeroBBlock = "AfterChoosingHeroB";
    public string afterConfirmCharacter = "AfterChoosing";
    public string completeBlock = "Complete";

    static bool hasNickname => !string.IsNullOrEmpty(TwkNetworking.Auth.nickname);

    public void ConfirmCharacter()
    {
        if (currentlySelectedCharacter is not { } character) return;

        var waiting = WaitingTicket.Take("SelectFirstCharacter");
        DisconnectUnless(waiting, TwkNetworking.Inventory.PurchaseMarketItem(OfferOf(character), result =>
        {
            waiting.Release();
            // After a timeout the selection stays open, so the player can confirm again.
            if (result == PurchaseResult.Timeout)
            {
                Views.Tell(TwkMessage.Notice, TwkMessage.ToMessage(result));
                return;
            }

            firstCharacterSelectionContent.isActive = false;
            // Only a successful purchase plays the story block; other results, apart from a
            // timeout, go straight on to Complete.
            if (result == PurchaseResult.Success) Run(afterConfirmCharacter, Complete);
            else Complete();
        }));
    }

    protected override void FirstTick()
    {
        if (hasNickname) AskForFirstCharacter();
        else Run(introBlock, AskForNickname);
    }

    /// <summary>
    /// A block missing from the scene still calls its follow-up; without that flag the introduction
    /// would stop there.
    /// </summary>
    static void Run(string block, Action? then = null) =>
        StoryBlockRunner.ExecuteBlock(block, then, invokeOnCompleteIfBlockNotFound: true);

    /// <summary>
    /// An unsent request will never call back to continue the introduction, so the connection is
    /// dropped instead of leaving the player waiting.
    /// </summary>
    static void DisconnectUnless(WaitingTicket waiting, bool isSent)
    {
        if (!waiting.KeepIf(isSent)) TwkNetworking.DisconnectFromServer();
    }

    void AskForNickname()
    {
        if (hasNickname) AskForFirstCharacter();
        else Run(beforeAskForNicknameBlock, () => ShowNicknameDialog(""));
    }

    /// <summary>Comes back until a name is confirmed, since none can be skipped; the server judges the name.</summary>
    void ShowNicknameDialog(string suggestion) =>
        IntroHelper.nicknameInputDialog?.Show("", "", suggestion, (isConfirmed, text) =>
        {
            if (isConfirmed && text != "") SetNickname(text);
            else ShowNicknameDialog(text);
        });

    void SetNickname(string nickname)
    {
        var waiting = WaitingTicket.Take("SetNickname");
        DisconnectUnless(waiting, TwkNetworking.Auth.ChangeNickname(nickname, (success, error, _) =>
        {
            waiting.Release();
            // A refused name is offered again for editing once the notice is closed.
            if (success) Run(afterAskForNicknameBlock, AskForFirstCharacter);
            else Views.Tell(TwkMessage.Notice, TwkMessage.ToMessage(error), () => ShowNicknameDialog(nickname));
        }));
    }

    void Complete()
    {
        firstCharacterSelectionContent.isActive = false;
        Run(completeBlock, StartTutorialStage);
    }

    void StartTutorialStage()
    {
        // Without a configured tutorial stage the request still goes out, carrying
        // RoomKeys.NoStage.
        uint stage = BasicSettings.instance.tutorialSettings.tutorialStage?.id ?? RoomKeys.NoStage;
        var waiting = WaitingTicket.Take("StartingTutorial");
        DisconnectUnless(waiting, TwkMatchmakingHelper.StartDungeonSoloGame(stage, null, success =>
        {
            waiting.Release();
            if (!success)
            {
                TwkNetworking.DisconnectFromServer();
                return;
            }

            // Set only once the game has started, so a failed start leaves neither the tutorial
            // flag nor the scene overrides behind.
            GameplayTutorialManager.SetTutorialOn(true);
            GameManager.SetNextOverrideGiveUpScene(tutorialGiveUpScene);
            GameManager.SetNextOverrideDisconnectScene(tutorialDisconnectScene);
        }, loadGameStageScene: true, useGameStageCustomPlayerSetup: true));
    }
}
