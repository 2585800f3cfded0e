/// <summary>A piece that looks cut without being cut: it reports a cut at once and makes nothing new.</summary>
public sealed class FakeSliceableObject : Component
{
    public void Slice(Action callback) => callback();
}
