/// <summary>
/// The picture in the new-item popup's window: the offered item's icon. The interface draws no camera pictures,
/// so the showcase's turning model is not shown here.
/// </summary>
public sealed class ShowcasePicture : Component
{
    [Authored]
    public RawImage? m_picture;

    protected override void OnUpdate()
    {
        var item = GetComponent<PopupNewItemUnlocked>()?.Item;
        if (m_picture != null && item != null && m_picture.Texture != item.unlockIcon)
            m_picture.Texture = item.unlockIcon;
    }
}
