/// <summary>The guide beside the spinning blank: the handle's target profile drawn as a bright outline.</summary>
public sealed class HandleGuide : Component
{
    [Authored] public LineRenderer? m_line;

    /// <summary>Draws the profile (radius, height from the bottom) of a blank <paramref name="height"/> high, both sides.</summary>
    public void SetProfile(IReadOnlyList<Vector2> profile, float height)
    {
        if (m_line == null)
            return;
        m_line.UseWorldSpace = false;
        m_line.Points.Clear();
        foreach (var p in profile)
            m_line.Points.Add(new Vector3(-p.X, p.Y - height, 0f));
        for (var i = profile.Count - 1; i >= 0; i--)
            m_line.Points.Add(new Vector3(profile[i].X, profile[i].Y - height, 0f));
    }
}
