namespace ZVAttribution.Attribution;

/// <summary>An install-attribution service as the attribution manager drives it.</summary>
public abstract class ProviderBase
{
    public abstract void Initialise();

    public virtual void DoOnApplicationPause(bool pause)
    {
    }
}
