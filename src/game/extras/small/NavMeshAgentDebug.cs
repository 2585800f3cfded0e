/// <summary>
/// The drawing options of a walking agent's path view. The view itself is drawn only by an editor, which this
/// game has not, so only the options are kept.
/// </summary>
public sealed class NavMeshAgentDebug : Component
{
    public Colour m_pathColour = new(1f, 0f, 0f, 1f);
    public Colour m_targetPoscolor = new(0f, 1f, 0f, 0.5f);
    public bool m_showEndPos = true;
}
