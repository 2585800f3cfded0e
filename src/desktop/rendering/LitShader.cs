/*
 * Looks up each uniform's location by name once per compiled shader, so that the renderer sets
 * values for each draw by stored integers instead of strings.
 */
using Raylib_cs;

namespace Vorlic.Desktop.Rendering;

/// <summary>A form of the surface shader with the places of its uniforms, looked up once.</summary>
sealed class LitShader
{
    public LitShader(Shader shader)
    {
        Shader = shader;
        // A name the linked shader lacks, or whose uniform was optimised away, gives -1, and
        // setting a value there does nothing; so one list serves lit and unlit forms alike.
        int At(string name) => Raylib.GetShaderLocation(shader, name);
        Colour = At("u_colour");
        Emission = At("u_emission");
        Shininess = At("u_shininess");
        Eye = At("u_eye");
        KeyDirection = At("u_keyDir");
        KeyColour = At("u_keyColour");
        RimDirection = At("u_rimDir");
        RimColour = At("u_rimColour");
        Sky = At("u_sky");
        Ground = At("u_ground");
        ShadowTexel = At("u_shadowTexel");
        ShadowSoftness = At("u_shadowSoftness");
        ShadowStrength = At("u_shadowStrength");
        LightViewProjection = At("u_lightViewProj");
        PointCount = At("u_pointCount");
        PointPositions = At("u_pointPos");
        PointColours = At("u_pointColour");
    }

    /// <summary>
    /// Not unloaded here: the renderer that compiled it does that in its Dispose.
    /// </summary>
    public Shader Shader { get; }

    public int Colour { get; }

    public int Emission { get; }

    public int Shininess { get; }

    public int Eye { get; }

    public int KeyDirection { get; }

    public int KeyColour { get; }

    public int RimDirection { get; }

    public int RimColour { get; }

    public int Sky { get; }

    public int Ground { get; }

    public int ShadowTexel { get; }

    public int ShadowSoftness { get; }

    public int ShadowStrength { get; }

    public int LightViewProjection { get; }

    public int PointCount { get; }

    /// <summary>
    /// Location of the array's first element; the renderer uploads the picked lights from there in
    /// one call, each a Vec4 of position and range.
    /// </summary>
    public int PointPositions { get; }

    public int PointColours { get; }
}
