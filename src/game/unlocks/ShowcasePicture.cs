/// <summary>
/// The picture in the new-item popup's window: the showcase camera's view of the offered item turning on its stand
/// while the studio records, and the item's icon when there is no camera picture to show.
/// </summary>
public sealed class ShowcasePicture : Component
{
    // A camera's target is stored bottom row first; the interface reads pictures top row first.
    static readonly Rect s_targetUv = new(0f, 1f, 1f, -1f);

    [Authored]
    public RawImage? m_picture;

    Texture? m_live;

    protected override void OnUpdate()
    {
        if (m_picture == null)
            return;
        // The camera's picture only while the studio holds a model: an empty stage shows nothing worth a window.
        var studio = RecordingStudio.Exist ? RecordingStudio.Instance : null;
        var camera = studio?.Shown != null ? studio.m_camera : null;
        if (camera is { IsAlive: true, Enabled: true, TargetTexture: { } target })
        {
            if (m_live?.LiveSource != target)
                m_live = Texture.Showing(target);
            m_picture.Texture = m_live;
            m_picture.UvRect = s_targetUv;
            m_picture.Colour = Colour.White;
            return;
        }

        var item = GetComponent<PopupNewItemUnlocked>()?.Item;
        m_picture.UvRect = Rect.Unit;
        m_picture.Texture = item?.unlockIcon;
        // No icon and no camera: an empty window rather than a white square.
        m_picture.Colour = m_picture.Texture == null ? Colour.Clear : Colour.White;
    }
}
