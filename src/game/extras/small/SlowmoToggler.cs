/// <summary>Switches the game between a quarter of its speed and full speed.</summary>
public sealed class SlowmoToggler : Component
{
    public const float SLOWMO_SCALE = 0.25f;

    public void Slowmo(bool slowmo) => Time.TimeScale = slowmo ? SLOWMO_SCALE : 1f;
}
