namespace Vorlic.Engine.Animation;

/// <summary>
/// The state machine that animators play: layers of named states, and the parameters that transitions test.
/// An asset, shared by every animator that uses it; each animator keeps its own playback and parameter values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorLayer> m_layers = new();
    readonly Dictionary<string, (AnimatorParameterType Type, float Default)> m_parameters = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => m_layers;

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => m_parameters;

    /// <summary>The base layer, made on first use.</summary>
    public AnimatorLayer BaseLayer => m_layers.Count > 0 ? m_layers[0] : AddLayer("Base Layer");

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        m_layers.Add(layer);
        return layer;
    }

    public AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        m_parameters[name] = (type, defaultValue);
        return this;
    }

    /// <summary>A controller of one layer with one state per clip, named as the clips; the first is the entry.</summary>
    public static AnimatorController OfClips(params AnimationClip[] clips)
    {
        var controller = new AnimatorController();
        foreach (var clip in clips)
            controller.BaseLayer.AddState(clip.Name, clip);
        return controller;
    }
}
