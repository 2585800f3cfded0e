/// <summary>
/// Lowers the liquid metal's drawing for a pour: the joined surface is never built, and a machine with less memory
/// than the remote threshold also stops the particles writing depth.
/// </summary>
public sealed class CameraPerformanceCheck : Component
{
    [Authored]
    public FluidCameraRenderer? m_fluidRenderer;

    public void LowEndCheck()
    {
        var performance = Umbrella.GameSettings?.GetGameSettings()?.vorlicSettings?.performanceSettings;
        if (performance == null || m_fluidRenderer is not { IsAlive: true } renderer)
        {
            Log.Warning("The performance check has no settings or no fluid renderer to lower");
            return;
        }

        renderer.GenerateSurface = false;
        if (Platform.Device.SystemMemoryMiB < performance.memoryThresholdAndroid)
            renderer.WriteDepth = false;
    }
}
