/*
 * Fills the consent text from GDPRData, gates agreement behind the tick, and stores and uploads
 * the answer. GDPRManager calls Show, then Configure, which must come before any answer because
 * OnAgreePressed ignores presses without data. Declining closes the popup at once. Agreeing swaps
 * the text for the revoke instructions and leaves closing to the player, so the manager's closed
 * callback comes later.
 */
using Vorlic.Engine.UI;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;
using ZVGDPR.GDPR;
using ZVServer.Requests;

namespace ZVGDPR.UI;

/// <summary>
/// The popup in which a player inside the consent rule agrees to data processing or declines it. Agreeing needs the
/// tick first; once agreed, the popup stays open to explain how consent is revoked.
/// </summary>
public sealed class PopUpGDPR : PopUpBase
{
    [Authored] public Text? m_title;
    [Authored] public Text? m_body;
    [Authored] public Text? m_link;
    [Authored] public Text? m_footer;
    [Authored] public Text? m_selectAcceptCheck;
    [Authored] public Transform? m_textGroup;
    [Authored] public SceneObject? m_tick;
    [Authored] public Button? m_ok;
    [Authored] public Text? m_textOk;
    [Authored] public SceneObject? m_acceptGroup;
    [Authored] public SceneObject? m_revokeGroup;
    [Authored] public SceneObject? m_noThanks;

    GDPRData? m_data;
    GDPRServer? m_server;
    Colour m_textOkStartColor;
    /// <summary>
    /// Lines to remove after agreement: the link lines and the copied body lines. The original body
    /// line is left out because it is reused for the revoke text.
    /// </summary>
    readonly List<Text> m_text = new();

    public IReadOnlyList<Text> TextLines => m_text;

    public bool AgreeInteractable => m_ok?.Interactable ?? false;

    public static PopUpGDPR? Show(Template template, Action closedCallback) => ShowPopup<PopUpGDPR>(template, closedCallback);

    protected override void OnCreate()
    {
        CreateSchema();
        m_server = new GDPRServer();
        // Taken before ApplyTick first recolours the label, so unticking can restore it; white
        // when there is no label.
        m_textOkStartColor = m_textOk?.Colour ?? Colour.White;
    }

    public void Configure(GDPRData data)
    {
        m_data = data;
        SetText(m_title, data.titleKey);
        var first = true;
        foreach (var entry in data.bodyLinks)
        {
            if (!string.IsNullOrEmpty(entry.bodyKey) && m_body != null)
            {
                // The first entry fills the authored lines in place and later ones get copies. Two
                // full entries leave first link, second body and second link in m_text.
                var body = first ? m_body : CopyLine(m_body);
                SetText(body, entry.bodyKey);
                if (!first)
                    m_text.Add(body);
            }

            if (!string.IsNullOrEmpty(entry.linkKey) && m_link != null)
            {
                var line = first ? m_link : CopyLine(m_link);
                SetText(line, entry.linkKey);
                var link = entry.link;
                if (line.GetComponent<Button>() is { } button)
                {
                    // A copy carries the listeners of the line it was made from; each line opens its own link alone.
                    if (!first)
                        button.OnClick.RemoveAllListeners();
                    button.OnClick.AddListener(() => OnLinkPressed(link));
                }
                m_text.Add(line);
            }

            first = false;
        }

        // Missing settings count as not allowing refusal, which hides both the decline control and
        // the footer.
        var allowNoConsent = Umbrella.GameSettings?.GetGameSettings()?.gdpr?.allowNoConsent ?? false;
        m_noThanks?.SetActive(allowNoConsent);
        m_footer?.Owner.SetActive(allowNoConsent);
        // Reapplying the tick's present state brings the agree button and its label in line with
        // it from the start.
        ApplyTick(m_tick?.ActiveSelf ?? false);
    }

    Text CopyLine(Text original)
    {
        // Copies go under the text group, or beside the original when no group is set.
        var copy = SceneObject.Instantiate(original.Owner, m_textGroup ?? original.Transform.Parent);
        return copy.GetComponent<Text>()!;
    }

    static void SetText(Text? text, string key)
    {
        if (text != null)
            text.Value = Umbrella.Localisation.GetLocalisedString(key);
    }

    /// <summary>Bound to the tick control.</summary>
    public void OnTickPressed() => ApplyTick(!(m_tick?.ActiveSelf ?? false));

    void ApplyTick(bool ticked)
    {
        m_tick?.SetActive(ticked);
        if (m_ok != null)
            m_ok.Interactable = ticked;
        if (m_textOk != null)
            m_textOk.Colour = ticked ? Colour.White : m_textOkStartColor;
    }

    /// <summary>Bound to the agree button (true) and the decline control (false).</summary>
    public void OnAgreePressed(bool agreed)
    {
        // Agreeing needs the tick even if the call does not come from the button; declining does
        // not.
        if (m_data == null || (agreed && !AgreeInteractable))
            return;
        var now = TimeUtils.GetEpochTimeMills();
        // Stored under the consent version with the key texts GDPRManager reads back, so both
        // places must match.
        Umbrella.Core.SetBool("agreed_", agreed, m_data.version);
        Umbrella.Core.SetLong("time_agreed_", now, m_data.version);
        Umbrella.Core.SaveBucketData();
        // The upload carries the same time as storage, so a record returning that time does not
        // look older than the local answer.
        m_server?.UpdateGDPRAgreed(m_data.version, agreed, now);
        if (!agreed)
        {
            // Set before Close, so that closing already finds the reason in place.
            SetCloseType("No Thanks");
            Close();
            return;
        }

        foreach (var line in m_text)
        {
            if (line.IsAlive)
                Destroy(line.Owner);
        }

        // Cleared so that a second call does not go through destroyed lines again.
        m_text.Clear();
        SetText(m_body, m_data.revokeConsentAndroidKey);
        m_footer?.Owner.SetActive(false);
        m_acceptGroup?.SetActive(false);
        m_noThanks?.SetActive(false);
        m_revokeGroup?.SetActive(true);
        SetCloseType("Agree");
    }

    public void OnLinkPressed(string link) => Platform.Opener.Open(link);
}
