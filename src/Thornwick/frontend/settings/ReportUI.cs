using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The form that sends feedback to the master server.</summary>
public sealed class ReportUI : Behaviour
{
    const string Requester = "SendingReport";

    public TextInput emailInput = null!, descInput = null!, contentInput = null!;
    public ToggleGroup reportTypeGroup = null!;
    public ReportTypeToggle[] toggles = [];
    public SettingsUI? settingsUI;
    public Button submitButton = null!;

    public void Submit()
    {
        var type = Array.Find(toggles, each => each.toggle.isOn).reportType;
        var (email, title, content) = (emailInput.text, descInput.text, contentInput.text);
        bool isSent = TwkNetworking.Feedback.GiveFeedback(type, email, title, content, success =>
        {
            InGameHelper.shortWaiting.OrNull()?.RequestHiding(Requester);
            if (success) Views.Tell(TwkMessage.ThankYou, TwkMessage.YourFeedbackIsReceived, Finish);
        });

        // The answer comes later on the main loop, so the hold can start once the report is on its way.
        if (isSent) InGameHelper.shortWaiting.OrNull()?.RequestShowing(Requester);
    }

    /// <summary>The e-mail address stays for the next report.</summary>
    public void Reset()
    {
        descInput.text = contentInput.text = "";
        if (toggles is [var first, ..]) first.toggle.isOn = true;
    }

    protected override void FirstTick() => submitButton.onClick.Add(Submit);

    protected override void LateTick() =>
        submitButton.interactable = emailInput.text != "" && descInput.text != "" && contentInput.text != "";

    void Finish()
    {
        Reset();
        settingsUI.OrNull()?.OpenFrontPage();
    }

    public record struct ReportTypeToggle(Toggle toggle, FeedbackType reportType)
    {
        public Toggle toggle = toggle;
        public FeedbackType reportType = reportType;
    }
}
