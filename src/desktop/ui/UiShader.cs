namespace Vorlic.Desktop.UI;

/// <summary>
/// The two shaders of the UI, sharing one vertex stage: plain textured triangles, and distance-field glyphs with a
/// weight and an outline set for each batch through its uniforms. They are two programs rather than one with a
/// switch, since a software rasteriser runs both sides of a branch for every pixel: the glyphs' smoothing would
/// otherwise be paid over every panel, dim and picture, which cover the screen several times over under a popup.
/// </summary>
internal static class UiShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    public const string FieldFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        // y: the weight; z: the outline's width.
        uniform vec3 shading;
        uniform vec4 outlineColour;
        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            // The field is a one-channel texture: its value is in red.
            float d = texel.r;
            // Antialiasing over about one screen pixel, whatever the size the glyph is drawn at.
            float aa = max(fwidth(d) * 0.7, 0.0005);
            float edge = 0.5 - shading.y;
            float fill = smoothstep(edge - aa, edge + aa, d);
            float width = shading.z;
            float cover = width > 0.0 ? smoothstep(edge - width - aa, edge - width + aa, d) : fill;
            vec4 colour = width > 0.0 ? mix(vec4(outlineColour.rgb, outlineColour.a), fragColor, fill) : fragColor;
            finalColor = vec4(colour.rgb, colour.a * cover);
        }
        """;
}
