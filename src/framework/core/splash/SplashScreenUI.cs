namespace ZVCore.UI;

/// <summary>The splash popup: the logo fades in along a curve over the splash's length, then the popup closes.</summary>
public sealed partial class SplashScreenUI : PopUpBase
{
    /// <summary>Eases the fade: maps 0..1 of the length to 0..1 of the logo's opacity.</summary>
    public Func<float, float> m_curve = static t => t * t * (3f - 2f * t);

    public void StartFade(float length) => StartRoutine(Fade(length));

    System.Collections.IEnumerator Fade(float length)
    {
        var t = 0f;
        while (t <= length)
        {
            SetLogoAlpha(Math.Clamp(m_curve(length > 0f ? t / length : 1f), 0f, 1f));
            t += Time.DeltaTime;
            yield return null;
        }

        Close();
    }

    partial void SetLogoAlpha(float alpha);
}
