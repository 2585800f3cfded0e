/// <summary>
/// The settings of a tool that scatters object templates over surfaces. The scattering runs only inside an
/// editor, which this game has not; the settings and the list of what was placed are kept with the scene.
/// </summary>
public sealed class PrefabPainter : Component
{
    /// <summary>The gizmo drawn at the brush.</summary>
    public enum HandleType
    {
        CIRCLE = 0,
        CUBE = 1,
        SPHERE = 2,
    }

    /// <summary>Which point of a placed template meets the surface.</summary>
    public enum SpawnOrigin
    {
        CENTRE = 0,
        BOTTOM = 1,
    }

    /// <summary>The axis of a placed template that is turned to the surface.</summary>
    public enum RotationDirection
    {
        UP = 0,
        DOWN = 1,
        FORWARD = 2,
        BACKWARD = 3,
        RIGHT = 4,
        LEFT = 5,
    }

    public List<Template> prefabToSpawn = new();
    public List<float> randomWeights = new();
    public Transform? spawnParent;
    /// <summary>Layers painted on; -1 is every layer.</summary>
    public int mask = -1;
    public int layersToCheckContact = -1;
    public bool snapYToSurface;
    public float spawnTime = 0.1f;
    public int maxSpawnAttempts = 10;
    public bool allowOverlap;
    public bool rotateAlignToSurface;
    public bool noContact;
    public Vector3 spawnOffset;
    public Colour handleColour = new(1f, 0f, 0f, 1f);
    public HandleType handleType;
    public SpawnOrigin spawnOrigin;
    public RotationDirection rotationDirection;
    public bool spawnOnEdge;
    public bool physicsOptions;
    public bool contactOptions;
    public bool editorOptions = true;
    public bool spawnOptions = true;
    public bool rotationOptions;
    public bool info;
    public int maxIterations = 50;
    public float size = 1f;
    public float sizeIncrease = 0.1f;
    public float density = 1f;
    public bool randomRotEnabled;
    public bool randomRotEnabledX;
    public bool randomRotEnabledY;
    public bool randomRotEnabledZ;
    public Vector2 randomRotationX;
    public Vector2 randomRotationY;
    public Vector2 randomRotationZ;
    public List<SceneObject> spawnedChildren = new();
}
