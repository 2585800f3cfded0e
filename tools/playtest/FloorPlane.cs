using Vorlic.Engine.Graphics;

namespace Vorlic.Playtest;

/// <summary>
/// The cheapest picture worth the name: one lit plane that fills the view, under a camera and a light. Its frame
/// time is the floor against which the game's frames are judged on the same machine.
/// </summary>
public sealed class FloorPlane
{
    readonly List<SceneObject> m_objects = new();

    public FloorPlane()
    {
        var camera = new SceneObject("Floor Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().ClearColour = Colour.Hex("#17131F");
        var light = new SceneObject("Floor Light");
        light.Transform.Rotation = Angles.LookRotation(new Vector3(0.3f, -0.5f, 1f), Vector3.UnitY);
        light.AddComponent<Light>();
        var plane = new SceneObject("Floor Plane");
        plane.Transform.Position = new Vector3(0f, 0f, 5f);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Quad(12f, 12f);
        renderer.Material = new Material("Floor", Colour.Hex("#8C7A6B"));
        m_objects.AddRange([camera, light, plane]);
    }

    public void Remove()
    {
        foreach (var obj in m_objects)
            obj.Destroy();
        m_objects.Clear();
    }
}
