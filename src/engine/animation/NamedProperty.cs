using System.Reflection;

namespace Vorlic.Engine.Animation;

/// <summary>
/// Finds, on an object's components, a public property of a name and type to animate, for components that do
/// not implement the animatable interfaces themselves (an image's "Colour" and "FillAmount", a canvas group's
/// "Alpha"). The accessors are bound once, so a frame calls them like any delegate.
/// </summary>
internal static class NamedProperty
{
    public static IAnimatableColour? Colour(SceneObject obj) =>
        Find<Colour>(obj, nameof(IAnimatableColour.Colour)) is { } p ? new ColourProperty(p.Get, p.Set) : null;

    public static IAnimatableAlpha? Alpha(SceneObject obj) =>
        Find<float>(obj, nameof(IAnimatableAlpha.Alpha)) is { } p ? new FloatProperty(p.Get, p.Set) : null;

    public static IAnimatableFill? Fill(SceneObject obj) =>
        Find<float>(obj, nameof(IAnimatableFill.FillAmount)) is { } p ? new FloatProperty(p.Get, p.Set) : null;

    static (Func<T> Get, Action<T> Set)? Find<T>(SceneObject obj, string name)
    {
        foreach (var c in obj.Components)
        {
            var property = c.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
            if (property == null || property.PropertyType != typeof(T) || property.GetMethod == null || property.SetMethod?.IsPublic != true)
                continue;
            return (property.GetMethod.CreateDelegate<Func<T>>(c), property.SetMethod.CreateDelegate<Action<T>>(c));
        }

        return null;
    }

    sealed class ColourProperty(Func<Colour> get, Action<Colour> set) : IAnimatableColour
    {
        public Colour Colour
        {
            get => get();
            set => set(value);
        }
    }

    sealed class FloatProperty(Func<float> get, Action<float> set) : IAnimatableAlpha, IAnimatableFill
    {
        public float Alpha
        {
            get => get();
            set => set(value);
        }

        public float FillAmount
        {
            get => get();
            set => set(value);
        }
    }
}
