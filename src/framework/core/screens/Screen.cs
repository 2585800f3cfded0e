namespace ZVUserInterface;

/// <summary>A full-screen page of the screen stack; its back and backdrop buttons pop it.</summary>
public class Screen : Component
{
    public virtual void OnBackPressed() => ScreenManager.Instance.PopScreen();

    public virtual void OnBlackClicked() => ScreenManager.Instance.PopScreen();
}
