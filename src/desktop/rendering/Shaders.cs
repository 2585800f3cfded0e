namespace Vorlic.Desktop.Rendering;

/// <summary>The GLSL of the renderer: the lit surface (key light with soft shadows, sky and ground fill, rim, point glows, highlight, emission) and the shadow pass.</summary>
static class Shaders
{
    public const int MaxPointLights = 8;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 u_lightViewProj;
        out vec3 v_world;
        out vec3 v_normal;
        out vec4 v_colour;
        out vec2 v_uv;
        out vec4 v_shadow;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_normal = normalize(mat3(matNormal) * vertexNormal);
            v_colour = vertexColor;
            v_uv = vertexTexCoord;
            v_shadow = u_lightViewProj * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string SurfaceFragment = """
        in vec3 v_world;
        in vec3 v_normal;
        in vec4 v_colour;
        in vec2 v_uv;
        in vec4 v_shadow;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 u_colour;
        uniform vec3 u_emission;
        uniform float u_shininess;
        uniform vec3 u_eye;
        uniform vec3 u_keyDir;
        uniform vec3 u_keyColour;
        uniform vec3 u_rimDir;
        uniform vec3 u_rimColour;
        uniform vec3 u_sky;
        uniform vec3 u_ground;
        #ifdef SHADED
        uniform sampler2D u_shadowMap;
        uniform float u_shadowTexel;
        uniform float u_shadowSoftness;
        uniform float u_shadowStrength;
        #endif
        #if POINTS < 0
        uniform int u_pointCount;
        uniform vec4 u_pointPos[8];
        uniform vec3 u_pointColour[8];
        #define POINT_COUNT u_pointCount
        #elif POINTS > 0
        uniform vec4 u_pointPos[POINTS];
        uniform vec3 u_pointColour[POINTS];
        #define POINT_COUNT POINTS
        #endif

        #ifdef SHADED
        const vec2 taps[12] = vec2[](
            vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
            vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893),
            vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));

        // The cosine and sine of an angle from 0 to two pi, to within a few ten-thousandths: short series for half
        // the angle, then the double-angle rule. The rasteriser's own pair costs several times as much per pixel.
        vec2 turning(float angle)
        {
            float h = angle * 0.5 - 1.5707963;
            float h2 = h * h;
            float s = h * (1.0 + h2 * (-1.0 / 6.0 + h2 * (1.0 / 120.0 + h2 * (-1.0 / 5040.0))));
            float c = 1.0 + h2 * (-0.5 + h2 * (1.0 / 24.0 + h2 * (-1.0 / 720.0 + h2 * (1.0 / 40320.0))));
            // Half the angle less a quarter turn: the angle itself less a half turn, which turns both signs round.
            return vec2(2.0 * s * s - 1.0, -2.0 * s * c);
        }

        float lit(float bias)
        {
            vec3 p = v_shadow.xyz / v_shadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            // Turning the taps by a gradient noise of the pixel's place trades their pattern for a fine, even grain;
            // the turn takes the kernel's reach once, for all the taps.
            float angle = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) * 6.2831853;
            vec2 turned = turning(angle);
            mat2 turn = mat2(turned.x, turned.y, -turned.y, turned.x) * (u_shadowTexel * u_shadowSoftness * 2.0);
            float z = p.z - bias;
            float sum = 0.0;
            for (int i = 0; i < 12; i++)
                sum += z > textureLod(u_shadowMap, p.xy + turn * taps[i], 0.0).r ? 0.0 : 1.0;
            return sum / 12.0;
        }
        #endif

        void main()
        {
        #ifdef SOLID
            // Untextured: the white texel they would sample changes nothing.
            vec4 base = v_colour * u_colour;
        #else
            vec4 base = texture(texture0, v_uv) * v_colour * u_colour;
            if (base.a < 0.01)
                discard;
        #endif
        #ifdef UNLIT
            finalColor = vec4(base.rgb + u_emission, base.a);
        #else
            vec3 n = normalize(v_normal);
            vec3 toEye = normalize(u_eye - v_world);
            vec3 toKey = -u_keyDir;
            float facing = dot(n, toKey);
            // Wrapped light keeps the shaded side soft, as toys look under a warm lamp.
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            float shadow = 1.0;
        #ifdef SHADED
            float bias = max(0.0035 * (1.0 - facing), 0.0012);
            shadow = mix(1.0, lit(bias), u_shadowStrength);
        #endif
            vec3 ambient = mix(u_ground, u_sky, n.y * 0.5 + 0.5);
            vec3 light = ambient + u_keyColour * diffuse * shadow;
            vec3 h = normalize(toKey + toEye);
            float power = mix(12.0, 90.0, u_shininess);
            float highlight = pow(max(dot(n, h), 0.0), power) * (0.08 + 1.6 * u_shininess) * shadow;
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            float rimEdge = edge * edge * edge;
            float rimSide = clamp(dot(n, -u_rimDir) * 0.5 + 0.5, 0.0, 1.0);
            vec3 rim = u_rimColour * rimEdge * rimSide;
            vec3 glow = vec3(0.0);
        #if POINTS != 0
            for (int i = 0; i < POINT_COUNT; i++)
            {
                // One square root for the distance and the direction both.
                vec3 d = u_pointPos[i].xyz - v_world;
                float squared = max(dot(d, d), 1e-12);
                float inverse = inversesqrt(squared);
                float fade = clamp(1.0 - squared * inverse / u_pointPos[i].w, 0.0, 1.0);
                glow += u_pointColour[i] * fade * fade * clamp(dot(n, d) * inverse * 0.6 + 0.4, 0.0, 1.0);
            }
        #endif
            vec3 colour = base.rgb * (light + glow) + u_keyColour * highlight + rim * (0.5 + 0.5 * base.rgb) + u_emission;
            finalColor = vec4(colour, base.a);
        #endif
        }
        """;

    /// <summary>
    /// The surface shader in one of its forms. A software rasteriser runs both sides of a shader's branches for
    /// every pixel, so what a surface never needs is left out of its form rather than switched off by a uniform:
    /// <paramref name="solid"/> surfaces (untextured and opaque) sample no texture and cut out no see-through texels,
    /// which also lets the rasteriser skip what nearer surfaces already hide; <paramref name="unlit"/> ones take no
    /// light and no shadow. A lit form adds as many point lights as <paramref name="points"/> says, for surfaces that
    /// so many reach: a loop of a fixed count reads each light's uniforms once for all the pixels it shades, where a
    /// loop to a count given at draw time fetches them again for every pixel. A negative <paramref name="points"/>
    /// makes that one form, which adds as many as its uniform u_pointCount says, up to <see cref="MaxPointLights"/>.
    /// Only a <paramref name="shaded"/> lit form samples the shadow map: its soft taps are the dearest part of a
    /// pixel, and a surface that no shadow can reach would find every one of them lit. Each form draws exactly what
    /// the whole shader would for those surfaces.
    /// </summary>
    public static string SurfaceFragmentFor(bool solid, bool unlit, int points, bool shaded) =>
        "#version 330\n" + (solid ? "#define SOLID\n" : "") + (unlit ? "#define UNLIT\n" : "") + (shaded && !unlit ? "#define SHADED\n" : "") +
        $"#define POINTS {(unlit ? 0 : Math.Clamp(points, -1, MaxPointLights))}\n" + SurfaceFragment;

    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
