/*
 * Runs the star prompt from the first press to closing. OnStart fills in the texts and hides the
 * button; OnStarPressed stores the rating, replays the star animations and shows the button either
 * at once or after a delay. OnConfirmPressed then hands a rating below Threshold to a mail program
 * and any other to the store address. Once the store has opened, m_leftFeedback lets the next
 * OnApplicationPause close the prompt. m_rated is set together with showing the button and ends
 * star input.
 */
using Vorlic.Engine.UI;
using ZVCore;
using ZVCore.UI;

namespace ZVRating;

/// <summary>
/// Asks the player for one to five stars. A high rating leads to the store page; a low one, after a moment to
/// reconsider, to a feedback e-mail.
/// </summary>
public sealed class RatePopUp : PopUpBase
{
    public const string TEXT_TITLE = "RatingWidget.Title";
    public const string TEXT_GAMENAME = "Generic.GameName";
    public const string TEXT_PLEASERATE = "RatingWidget.PleaseRate";
    public const string TEXT_FEEDBACK = "RatingWidget.Feedback";
    public const string RATING_LOW = "RatingWidget.Low";
    public const string RATING_HIGH = "RatingWidget.HighPrize";
    public const string TEXT_RATE = "RatingWidget.Rate";
    public const string RATING_THANKS = "RatingWidget.Thanks";
    public const string RATING_DISMISS = "RatingWidget.Dismiss";
    public const string PRIZE_CATEGORY = "beat";
    public const string ANIM_EMPTY = "Empty";
    public const string ANIM_FILLEDIN = "FilledIn";
    public const string ANIM_FILLEDLOOP = "FilledLoop";
    public const float STAR_DELAY = 0.1f;
    /// <summary>
    /// Seconds in which a low rating can still be changed before the feedback button appears.
    /// </summary>
    public const float SHOW_BUTTON_DELAY = 1.5f;

    /// <summary>
    /// Index 0 is star 1; an entry left unassigned is skipped when the stars are animated.
    /// </summary>
    [Authored] public UIAnimator?[] m_stars = new UIAnimator?[5];
    [Authored] public Text? m_title;
    [Authored] public Text? m_content;
    [Authored] public Text? m_buttonText;
    [Authored] public Button? m_button;
    [Authored] public Button? m_closeButton;
    [Authored] public SceneObject? m_lockInputLayer;

    /// <summary>
    /// Stays 0 until a star is pressed.
    /// </summary>
    int m_rating;
    bool m_rated;
    /// <summary>
    /// Holds a routine only while a low rating waits for its button.
    /// </summary>
    Routine? m_showButtonsCoroutine;
    /// <summary>
    /// Tells OnApplicationPause that the player was sent to the store, so other pauses leave the
    /// prompt open.
    /// </summary>
    bool m_leftFeedback;
    readonly List<Routine> m_starRoutines = new();

    public int Rating => m_rating;

    public bool Rated => m_rated;

    static string Text(string key) => Umbrella.Localisation.GetLocalisedString(key);

    /// <summary>
    /// Falls back to 4 when any part of the settings is missing: 3 stars then count as low and 4 as
    /// high.
    /// </summary>
    static int Threshold => Umbrella.GameSettings?.GetGameSettings()?.ratingsSettings?.ratingReviewThreshold ?? 4;

    protected override void OnCreate() => CreateSchema();

    protected override void OnStart()
    {
        if (m_title != null)
            m_title.Value = string.Format(CultureInfo.CurrentCulture, Text(TEXT_TITLE), Text(TEXT_GAMENAME));
        if (m_content != null)
            m_content.Value = Text(TEXT_PLEASERATE);
        m_button?.Owner.SetActive(false);
    }

    /// <summary>Bound to star <paramref name="number"/>, from 1 to 5.</summary>
    public void OnStarPressed(int number)
    {
        if (m_rated)
            return;
        RatingSounds.PlayNegative();
        m_rating = number;
        // Fills still waiting from an earlier press must stop, or going from 5 stars down to 2
        // would still light stars 3 to 5.
        foreach (var routine in m_starRoutines)
            routine.Stop();
        m_starRoutines.Clear();
        for (var i = 0; i < m_stars.Length; i++)
        {
            // Each star is emptied first, then the chosen ones fill in turn: for 3 stars, indexes
            // 0, 1 and 2 start after 0, 0.1 and 0.2 seconds.
            m_stars[i]?.PlayAnimation(ANIM_EMPTY);
            if (i < number && m_stars[i] is { } star)
                m_starRoutines.Add(StartRoutine(FillAfter(star, i * STAR_DELAY)));
        }

        // Without this, pressing 2 and then 5 within the delay would let the old routine put the
        // feedback text on the rate button.
        m_showButtonsCoroutine?.Stop();
        m_showButtonsCoroutine = null;
        if (number < Threshold)
        {
            if (m_content != null)
                m_content.Value = Text(RATING_LOW);
            // m_rated stays false during the wait, so another star press can replace this rating.
            m_showButtonsCoroutine = StartRoutine(ShowFeedbackButtonLater());
            return;
        }

        if (m_buttonText != null)
            m_buttonText.Value = Text(TEXT_RATE);
        if (m_content != null)
            m_content.Value = Text(RATING_HIGH);
        m_button?.Owner.SetActive(true);
        m_rated = true;
    }

    static IEnumerator FillAfter(UIAnimator star, float delay)
    {
        yield return Wait.RealSeconds(delay);
        star.PlayAnimation(ANIM_FILLEDIN);
    }

    /// <summary>
    /// Locks the rating only when the button appears, which is what gives a low rating its time to
    /// reconsider.
    /// </summary>
    IEnumerator ShowFeedbackButtonLater()
    {
        yield return Wait.RealSeconds(SHOW_BUTTON_DELAY);
        m_showButtonsCoroutine = null;
        if (m_buttonText != null)
            m_buttonText.Value = Text(TEXT_FEEDBACK);
        m_button?.Owner.SetActive(true);
        m_rated = true;
    }

    public void OnConfirmPressed()
    {
        RatingSounds.PlayNegative();
        // Both routes lead out of the game, so without a connection the prompt stays open and the
        // button can be pressed again.
        if (Platform.Device.Reachability == Reachability.NotReachable)
        {
            Umbrella.Core.ShowPopUpInfo();
            return;
        }

        if (m_rating < Threshold)
        {
            // With no mail program to take it, no feedback was left: the prompt stays, and "Not Now" still closes it.
            if (!OpenFeedbackMail())
                return;
            SetCloseType("Leave Feedback");
            Close();
            return;
        }

        var links = Umbrella.GameSettings?.GetGameSettings()?.links;
        var address = links?.appstoreAndroidURL;
        if (string.IsNullOrEmpty(address) || !Platform.Opener.Open(address))
        {
            // With no store page to go to, waiting for the return from it would hold the prompt for good.
            SetCloseType("Rate");
            Close();
            return;
        }

        // The prompt stays open behind the store page with input locked; OnApplicationPause
        // unlocks and closes it.
        m_lockInputLayer?.SetActive(true);
        m_leftFeedback = true;
    }

    public void OpenReviewPage()
    {
        var address = Umbrella.GameSettings?.GetGameSettings()?.links?.appstoreAndroidURL;
        if (!string.IsNullOrEmpty(address))
            Platform.Opener.Open(address);
        m_leftFeedback = true;
    }

    /// <summary>
    /// Returns whether the mail address could be opened, which decides if OnConfirmPressed closes
    /// the prompt.
    /// </summary>
    bool OpenFeedbackMail()
    {
        RatingSounds.PlayNegative();
        var game = Text(TEXT_GAMENAME);
        var recipient = string.Format(CultureInfo.CurrentCulture, Text("Feedback.EmailRecipient"), game);
        var subject = string.Format(CultureInfo.CurrentCulture, Text("Feedback.EmailSubject"), game);
        var body = string.Format(CultureInfo.CurrentCulture, Text("Feedback.EmailBody"), Umbrella.Server.GetPlayerID());
        // Subject and body are escaped because a space or "&" in a localised text would otherwise
        // break the query.
        return Platform.Opener.Open("mailto:" + recipient + "?subject=" + Escape(subject) + "&body=" + Escape(body));
    }

    /// <summary>Form escaping, with spaces as "%20" so that mail programs do not show plus signs.</summary>
    public static string Escape(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public void OnNotNowPressed()
    {
        RatingSounds.PlayNegative();
        // The close type is set before Close, as on the other button routes.
        SetCloseType("Not Now");
        Close();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!m_leftFeedback)
            return;
        m_lockInputLayer?.SetActive(false);
        Close();
    }
}
