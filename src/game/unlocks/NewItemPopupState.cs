/// <summary>Whether a new-item popup is showing; the popup sets it while it is open.</summary>
public static class NewItemPopupState
{
    public static bool IsShowing { get; set; }
}
