/// <summary>A handle recipe: its pieces from bottom to top, the guide picture and the shape to cut to.</summary>
public sealed class HandleData
{
    /// <summary>One piece of the blank; at least 0.05 high, so that it has two rings.</summary>
    [Serializable]
    public struct HandlePiece
    {
        public float height;
        public Material? material;
    }

    public string name = "";
    public HandlePiece[] pieces = Array.Empty<HandlePiece>();
    public Texture? visualHandle;

    /// <summary>Trigger spheres tagged "HandleGood" where the handle should be cut and "HandleBad" where not.</summary>
    public Template? targetHandle;

    /// <summary>The guide profile, (radius, height from the bottom), drawn as an outline beside the blank.</summary>
    public Vector2[] guideProfile = Array.Empty<Vector2>();
}
