/// <summary>Leaves dark strike marks on the hot blade where the hammer lands, by darkening the blade's colours there.</summary>
public sealed class BladeMarks : Component
{
    float m_radius = 1.08f;

    public int Strikes { get; private set; }

    public void SetRadius(float radius) => m_radius = radius;

    public void Strike(Vector3 worldPoint)
    {
        Strikes++;
        var blade = GameData.s_playerwWeapon?.GetComponent<BladeBend>();
        blade?.Mark(worldPoint, m_radius * 0.25f, 0.55f);
    }
}
