using Vorlic.Engine.UI;

namespace ZVServer.UI;

/// <summary>
/// The layout of a screen on which a tester picks the option of each A/B test: cells of tests, a switch for recording
/// analytics and a done button. It holds only what its template sets; no screen of this build creates it.
/// </summary>
public sealed class ABTestsSelection : Component
{
    [Authored(Optional = true)]
    public Template? m_prefabSelectionCell;

    [Authored(Optional = true)]
    public Transform? m_cellContainers;

    [Authored(Optional = true)]
    public Text? m_recordAnalyticsText;

    [Authored(Optional = true)]
    public Image? m_recordAnalyticsBackground;

    [Authored(Optional = true)]
    public Button? m_doneButton;

    [Authored(Optional = true)]
    public Text? m_actionText;

    [Authored(Optional = true)]
    public SceneObject? m_buttonsGroup;
}

/// <summary>One test of the selection screen: its name and a row of its options.</summary>
public sealed class ABTestSelectionCell : Component
{
    [Authored(Optional = true)]
    public Template? m_prefabOption;

    [Authored(Optional = true)]
    public Text? m_testName;

    [Authored(Optional = true)]
    public Transform? m_optionItemRoot;
}

/// <summary>One option of a test on the selection screen.</summary>
public sealed class ABTestOptionItem : Component
{
    [Authored(Optional = true)]
    public Image? m_background;

    [Authored(Optional = true)]
    public Text? m_text;
}
