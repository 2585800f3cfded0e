/// <summary>The canvas of a capture scene: its end screen stays hidden until the completion notice.</summary>
public sealed class CPICanvas : Component
{
    [Authored]
    public SceneObject? m_levelCompleteScreen;

    protected override void OnCreate()
    {
        m_levelCompleteScreen?.SetActive(false);
        CPICompletedEvent.CPILevelComplete += OnLevelComplete;
    }

    protected override void OnDestroy() => CPICompletedEvent.CPILevelComplete -= OnLevelComplete;

    void OnLevelComplete() => m_levelCompleteScreen?.SetActive(true);
}
