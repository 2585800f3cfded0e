using Raylib_cs;
using Vorlic.Engine.Graphics;
using EngineCamera = Vorlic.Engine.Graphics.Camera;
using EngineRenderTexture = Vorlic.Engine.Graphics.RenderTexture;
using Material = Raylib_cs.Material;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames with OpenGL 3.3 through the graphics library: a shadow pass from the key light, then
/// each camera's opaque items and its see-through ones, lit by the warm key, the sky-and-ground fill, a rim and the
/// point glows. The engine hands over a frame in its draw stage; the host presents it inside the window's drawing.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend, IDisposable
{
    const int ShadowSize = 1024;
    // The engine's clockwise front faces reach the screen clockwise, which OpenGL calls back faces.
    const int CullEngineBack = 0;
    const int CullEngineFront = 1;
    // The surface shader's forms: the lit ones by the number of point lights they add (any number up to the most,
    // then none to the most), whether they are solid and whether a shadow can fall on them, then the two unlit ones,
    // which take no point glow and no shadow at all.
    const int AnyPoints = -1;
    const int LitForms = (Shaders.MaxPointLights + 2) * 4;
    const int Forms = LitForms + 2;

    readonly GpuResources m_gpu = new();
    readonly Dictionary<EngineRenderTexture, (RenderTexture2D Target, int LastUsed)> m_targets = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineRenderTexture> m_dropTargets = new();
    int m_presented;
    readonly PointLightSet m_points = new();
    readonly Vector4[] m_pointPositions = new Vector4[Shaders.MaxPointLights];
    readonly Vector3[] m_pointColours = new Vector3[Shaders.MaxPointLights];
    readonly int[] m_picked = new int[Shaders.MaxPointLights];
    // For each lit form, the point lights its shader holds now, as a mask of the frame's lights.
    readonly ulong[] m_formPoints = new ulong[LitForms];
    // The surface shader's forms (see LitForm and UnlitForm), each made on its first use.
    readonly LitShader?[] m_surfaces = new LitShader?[Forms];
    Shader m_shadowShader;
    Material m_litMaterial;
    Material m_shadowMaterial;
    uint m_shadowFbo;
    uint m_shadowDepth;
    RenderFrame? m_frame;
    Matrix4x4 m_lightViewProjection;
    bool m_hasShadow;
    // What went into the shadow map this frame, to tell which things no shadow can reach.
    readonly ShadowCasterSet m_casters = new();
    bool m_intoTarget;
    LightData m_key;
    LightData m_rim;
    Vector3 m_sky;
    Vector3 m_ground;
    Vector3 m_eye;

    public RaylibRenderer()
    {
        Current = this;
        m_shadowShader = Raylib.LoadShaderFromMemory(Shaders.ShadowVertex, Shaders.ShadowFragment);
        m_litMaterial = Raylib.LoadMaterialDefault();
        m_shadowMaterial = Raylib.LoadMaterialDefault();
        m_shadowMaterial.Shader = m_shadowShader;

        m_shadowFbo = Rlgl.LoadFramebuffer();
        m_shadowDepth = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        LiveResources.TexturesMade(1);
        Rlgl.EnableFramebuffer(m_shadowFbo);
        Rlgl.FramebufferAttach(m_shadowFbo, m_shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(m_shadowFbo);
        Rlgl.DisableFramebuffer();
        ShadowsAvailable = complete;
        var texture = new Texture2D { Id = m_shadowDepth, Width = ShadowSize, Height = ShadowSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // The shadow map rides in the material's second slot (each lit form names its sampler there when it is
        // made); the library binds it to that sampler with each draw.
        m_litMaterial.Maps[1].Texture = texture;
    }

    /// <summary>False when the driver could not make the shadow map; the scene is then drawn without shadows.</summary>
    public bool ShadowsAvailable { get; }

    public int DrawCalls { get; private set; }

    public void Render(RenderFrame frame) => m_frame = frame;

    /// <summary>The texture a camera drew into, for the interface to show; null before its first frame.</summary>
    public Texture2D? TextureOf(EngineRenderTexture texture)
    {
        if (!m_targets.TryGetValue(texture, out var t))
            return null;
        m_targets[texture] = (t.Target, m_presented);
        return t.Target.Texture;
    }

    /// <summary>The renderer of the open window, so that the interface can show what a camera drew into a target.</summary>
    public static RaylibRenderer? Current { get; private set; }

    /// <summary>
    /// Draws the last frame. <paramref name="view"/> is where the game's view lies in the window, in framebuffer
    /// pixels from the top left; <paramref name="framebufferHeight"/> turns it into OpenGL's bottom-left rectangles.
    /// </summary>
    public void Present(Rect view, int framebufferHeight)
    {
        var frame = m_frame;
        if (frame == null)
            return;
        DrawCalls = 0;
        m_gpu.BeginFrame();
        DropUnusedTargets();
        Rlgl.DrawRenderBatchActive();
        PickLights(frame);
        DrawShadows(frame);
        foreach (var camera in frame.Cameras)
        {
            var target = camera.Camera.TargetTexture;
            if (target != null)
            {
                var rt = Target(target);
                Rlgl.EnableFramebuffer(rt.Id);
                var r = camera.PixelRect;
                m_intoTarget = true;
                DrawView(frame, camera, (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                m_intoTarget = false;
                Rlgl.DisableFramebuffer();
                target.MarkDrawn();
            }
            else
            {
                var r = camera.PixelRect;
                var x = (int)MathF.Round(view.X + r.X);
                var y = (int)MathF.Round(framebufferHeight - (view.Y + view.Height) + r.Y);
                m_covers = Covers();
                m_coverOrigin = (view.X, framebufferHeight - (view.Y + view.Height));
                DrawView(frame, camera, x, y, (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
                m_covers = null;
                m_coverRects.Clear();
            }
        }

        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        m_gpu.Dispose();
        foreach (var t in m_targets.Values)
            Raylib.UnloadRenderTexture(t.Target);
        LiveResources.TexturesMade(-m_targets.Count);
        m_targets.Clear();
        Rlgl.UnloadFramebuffer(m_shadowFbo);
        Rlgl.UnloadTexture(m_shadowDepth);
        LiveResources.TexturesMade(-1);
        foreach (var surface in m_surfaces)
        {
            if (surface != null)
                Raylib.UnloadShader(surface.Shader);
        }

        Raylib.UnloadShader(m_shadowShader);
    }

    RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (!m_targets.TryGetValue(texture, out var t))
        {
            t.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            LiveResources.TexturesMade(1);
        }

        m_targets[texture] = (t.Target, m_presented);
        return t.Target;
    }

    // Each duel makes its own showcase target: one that no camera drew into and nothing showed for a while goes,
    // with the engine texture it was keyed on.
    void DropUnusedTargets()
    {
        if (!UnseenRelease.IsCheckFrame(++m_presented))
            return;
        UnseenRelease.Drop(m_targets, m_dropTargets, m_presented, static t => t.LastUsed, static t =>
        {
            Raylib.UnloadRenderTexture(t.Target);
            LiveResources.TexturesMade(-1);
        });
    }

    void PickLights(RenderFrame frame)
    {
        m_key = new LightData(LightKind.Directional, Vector3.Zero, Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), new Colour(1f, 0.9f, 0.75f), 1f, 0, true, 1.5f, 0.7f, -1);
        m_rim = new LightData(LightKind.Rim, Vector3.Zero, Vector3.Normalize(new Vector3(0f, -0.3f, -1f)), Colour.Black, 0f, 0, false, 0, 0, -1);
        m_points.Clear();
        var haveKey = false;
        foreach (var light in frame.Lights)
        {
            switch (light.Kind)
            {
                case LightKind.Directional when !haveKey:
                    m_key = light;
                    haveKey = true;
                    break;
                case LightKind.Rim:
                    m_rim = light;
                    break;
                case LightKind.Point:
                    m_points.Add(light.Position, light.Range, Rgb(light.Colour) * light.Intensity);
                    break;
            }
        }

        m_sky = Rgb(frame.AmbientSky);
        m_ground = Rgb(frame.AmbientGround);
        for (var form = 0; form < LitForms; form++)
        {
            if (m_surfaces[form] is { } lit)
                SetLights(form, lit);
        }
    }

    /// <summary>
    /// The form of the surface shader that adds <paramref name="points"/> point lights, or any number of them for
    /// <see cref="AnyPoints"/>, and samples the shadow map if <paramref name="shaded"/>. A form for one number loops
    /// over a count fixed when it is compiled: a software rasteriser then reads each light's uniforms once for all
    /// its pixels.
    /// </summary>
    static int LitForm(bool solid, int points, bool shaded) => ((points - AnyPoints) * 2 + (solid ? 1 : 0)) * 2 + (shaded ? 1 : 0);

    static int PointsOf(int litForm) => litForm / 4 + AnyPoints;

    static int UnlitForm(bool solid) => LitForms + (solid ? 1 : 0);

    // A form is compiled when something first needs it, and then takes the frame's lights, shadow and eye as the
    // forms made before it did.
    LitShader Surface(int form)
    {
        if (m_surfaces[form] is { } made)
            return made;
        var unlit = form >= LitForms;
        var solid = unlit ? form == UnlitForm(true) : (form & 2) != 0;
        var shaded = !unlit && (form & 1) != 0;
        var lit = new LitShader(Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.SurfaceFragmentFor(solid, unlit, unlit ? 0 : PointsOf(form), shaded)));
        m_surfaces[form] = lit;
        if (!unlit)
        {
            lit.Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(lit.Shader, "u_shadowMap");
            SetLights(form, lit);
            SetShadow(lit);
            Raylib.SetShaderValue(lit.Shader, lit.Eye, m_eye, ShaderUniformDataType.Vec3);
        }

        return lit;
    }

    /// <summary>Gives the lit form the <paramref name="count"/> point lights picked for an item, unless it holds them already.</summary>
    void SetPointLights(int form, int count, ulong mask)
    {
        if (mask == m_formPoints[form])
            return;
        m_formPoints[form] = mask;
        var lit = Surface(form);
        if (PointsOf(form) == AnyPoints)
            Raylib.SetShaderValue(lit.Shader, lit.PointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        for (var i = 0; i < count; i++)
        {
            m_pointPositions[i] = m_points.PositionAndRange(m_picked[i]);
            m_pointColours[i] = m_points.Colour(m_picked[i]);
        }

        Raylib.SetShaderValueV(lit.Shader, lit.PointPositions, m_pointPositions, ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(lit.Shader, lit.PointColours, m_pointColours, ShaderUniformDataType.Vec3, count);
    }

    void SetLights(int form, LitShader lit)
    {
        // No mask of eight lights or fewer has every bit: each glowing form sets its lights with its first item.
        m_formPoints[form] = ulong.MaxValue;
        var s = lit.Shader;
        Raylib.SetShaderValue(s, lit.KeyDirection, Direction(m_key.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.KeyColour, Rgb(m_key.Colour) * m_key.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.RimDirection, Direction(m_rim.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.RimColour, Rgb(m_rim.Colour) * m_rim.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.Sky, m_sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.Ground, m_ground, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, lit.ShadowTexel, 1f / ShadowSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, lit.ShadowSoftness, m_key.ShadowSoftness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, lit.ShadowStrength, m_key.ShadowStrength, ShaderUniformDataType.Float);
    }

    void DrawShadows(RenderFrame frame)
    {
        m_hasShadow = false;
        m_casters.Clear(0f);
        var bounds = frame.ShadowCasterBounds;
        if (!ShadowsAvailable || !m_key.CastsShadows || bounds.Size.LengthSquared() <= 0f)
        {
            SetShadows();
            return;
        }

        // The light's box is as wide as the casters reach, up to the most that keeps the soft edges' grain, and
        // stands over what the cameras see: in a long room the casters' own middle can lie a bay or more from the
        // station in view, which would leave its floor beyond the map and its things without their shadows.
        var direction = Vector3.Normalize(m_key.Direction);
        var radius = MathF.Min(bounds.Extents.Length(), 40f);
        var centre = bounds.Center;
        FitLight(centre, direction, radius, out var view, out var projection);
        if (ShadowReceivers(frame) is { } seen && Matrix4x4.Invert(m_lightViewProjection, out var toWorld))
        {
            centre = Vector3.Transform(seen.Center, toWorld);
            FitLight(centre, direction, radius, out view, out projection);
        }

        Rlgl.EnableFramebuffer(m_shadowFbo);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.DisableScissorTest();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The faces turned away from the light write the depth, which keeps acne off the lit faces.
        Rlgl.SetCullFace(CullEngineFront);
        Rlgl.SetMatrixProjection(GlSpace.ToGl(projection));
        Rlgl.SetMatrixModelView(GlSpace.ToGl(view));
        // Only casters whose shadow can fall on a surface some camera sees go into the map; the rest of the room is
        // just not drawn into it.
        var receivers = ShadowReceivers(frame);
        // Beyond the receivers' own box, the soft edge's widest reach and a texel for the filtering.
        var reach = (4f * MathF.Max(0f, m_key.ShadowSoftness) + 8f) / ShadowSize;
        m_casters.Clear(reach);
        foreach (var item in frame.Items)
        {
            if (!item.CastShadows || (m_key.CullingMask & (1 << item.Layer)) == 0 || receivers is not { } r)
                continue;
            var caster = InLightSpace(item.Bounds);
            if (!ShadowCasterSet.Meet(caster, r, reach) || caster.Min.Z > r.Max.Z + 0.01f)
                continue;
            Draw(item, m_shadowMaterial);
            m_casters.Add(caster);
        }

        Rlgl.DisableFramebuffer();
        m_hasShadow = true;
        SetShadows();
    }

    void SetShadows()
    {
        for (var form = 0; form < LitForms; form++)
        {
            if (m_surfaces[form] is { } lit)
                SetShadow(lit);
        }
    }

    /// <summary>
    /// Sets the light's view and box round <paramref name="centre"/>, moved across the light to a whole number of
    /// the map's texels, so that the shadows' edges hold still as the box follows the view.
    /// </summary>
    void FitLight(Vector3 centre, Vector3 direction, float radius, out Matrix4x4 view, out Matrix4x4 projection)
    {
        var across = GlSpace.LightView(Vector3.Zero, direction);
        if (Matrix4x4.Invert(across, out var back))
        {
            var texel = radius * 2f / ShadowSize;
            var p = Vector3.Transform(centre, across);
            p.X = MathF.Round(p.X / texel) * texel;
            p.Y = MathF.Round(p.Y / texel) * texel;
            centre = Vector3.Transform(p, back);
        }

        view = GlSpace.LightView(centre - direction * (radius + 1f), direction);
        projection = GlSpace.Orthographic(radius * 2f, radius * 2f, 0.05f, radius * 2f + 2f);
        m_lightViewProjection = view * projection;
    }

    void SetShadow(LitShader lit)
    {
        if (m_hasShadow)
            Raylib.SetShaderValueMatrix(lit.Shader, lit.LightViewProjection, GlSpace.ToGl(m_lightViewProjection));
    }

    // A thing that no shadow can reach takes the form without the shadow map's taps, which draws the same pixels.
    bool MayBeShaded(Bounds world) => m_hasShadow && m_casters.MayShade(InLightSpace(world));

    /// <summary>
    /// The light-space box of what the cameras see of the lit surfaces that take shadows: for each camera, the box
    /// of those it draws, cut to the part of its view that reaches as far as the farthest of them; null if none.
    /// </summary>
    Bounds? ShadowReceivers(RenderFrame frame)
    {
        Bounds? all = null;
        foreach (var camera in frame.Cameras)
        {
            // The map stands over what the window shows. A camera that draws into a picture (the new item's stage,
            // far below the arena) would drag it over empty space and fill it with casters that none of its views
            // can show; its own surfaces then fall outside the map and are simply lit.
            if (camera.Camera.TargetTexture != null)
                continue;
            Bounds? seen = null;
            var farthest = 0f;
            for (var list = 0; list < 2; list++)
            {
                foreach (var i in list == 0 ? camera.Opaque : camera.Transparent)
                {
                    var item = frame.Items[i];
                    if (!item.ReceiveShadows || item.Material.Unlit)
                        continue;
                    var b = InLightSpace(item.Bounds);
                    seen = seen is { } sum ? sum.Encapsulate(b) : b;
                    farthest = MathF.Max(farthest, item.Bounds.Transformed(camera.View).Max.Z);
                }
            }

            if (seen is not { } box)
                continue;
            if (ViewInLightSpace(camera, farthest) is { } view)
            {
                var min = Vector3.Max(box.Min, view.Min);
                var max = Vector3.Min(box.Max, view.Max);
                if (min.X > max.X || min.Y > max.Y || min.Z > max.Z)
                    continue;
                box = new Bounds(min, max);
            }

            all = all is { } a ? a.Encapsulate(box) : box;
        }

        return all;
    }

    /// <summary>The light-space box of a camera's view from its near plane out to <paramref name="far"/>.</summary>
    Bounds? ViewInLightSpace(CameraView view, float far)
    {
        var c = view.Camera;
        if (!Matrix4x4.Invert(view.View, out var toWorld))
            return null;
        var aspect = view.PixelRect.Height > 0f ? view.PixelRect.Width / view.PixelRect.Height : 1f;
        var near = MathF.Max(1e-4f, c.NearClip);
        far = Math.Clamp(far, near, MathF.Max(near + 1e-3f, c.FarClip));
        var tan = MathF.Tan(Math.Clamp(c.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var depth = (i & 4) == 0 ? near : far;
            var halfHeight = c.Orthographic ? c.OrthographicSize : depth * tan;
            var corner = new Vector3(((i & 1) == 0 ? -1f : 1f) * halfHeight * aspect, ((i & 2) == 0 ? -1f : 1f) * halfHeight, depth);
            var p = Vector3.Transform(Vector3.Transform(corner, toWorld), m_lightViewProjection);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    Bounds InLightSpace(Bounds world) => world.Transformed(m_lightViewProjection);

    void DrawView(RenderFrame frame, CameraView camera, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        Rlgl.Viewport(x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        var c = camera.Camera;
        if (c.Clear == CameraClear.SolidColour)
        {
            Rlgl.ClearColor(Byte(c.ClearColour.R), Byte(c.ClearColour.G), Byte(c.ClearColour.B), Byte(c.ClearColour.A));
            Rlgl.ClearScreenBuffers();
        }
        else if (c.Clear == CameraClear.DepthOnly)
        {
            ClearDepthOnly();
        }

        m_coverRects.Clear();
        if (m_covers is { Count: > 0 } covers)
            HideCovered(covers, x, y, width, height);
        var projection = GlSpace.Projection(c, width / (float)height);
        var viewProjection = camera.View * projection;
        Rlgl.SetMatrixProjection(GlSpace.ToGl(projection));
        Rlgl.SetMatrixModelView(GlSpace.ToGl(camera.View));
        m_eye = camera.Position;
        for (var form = 0; form < LitForms; form++)
        {
            if (m_surfaces[form] is { } lit)
                Raylib.SetShaderValue(lit.Shader, lit.Eye, m_eye, ShaderUniformDataType.Vec3);
        }

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullEngineBack);
        // The nearer half of the window's opaque things goes to the driver on its own (see DriverHandOver), so that a
        // software rasteriser shades it while the farther half is sent. Only once a frame: such a rasteriser keeps a
        // store of its own for each part in flight, and parts of sixteen things raised the peak memory by up to 20 MiB
        // with frames no faster than this.
        var sent = 0;
        var half = m_intoTarget ? -1 : camera.Opaque.Count / 2;
        foreach (var i in camera.Opaque)
        {
            if (!UnderCover(frame.Items[i].Bounds, viewProjection, x, y, width, height))
                DrawLit(frame.Items[i]);
            if (++sent == half)
                DriverHandOver.Now();
        }

        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var i in camera.Transparent)
        {
            if (!UnderCover(frame.Items[i].Bounds, viewProjection, x, y, width, height))
                DrawLit(frame.Items[i]);
        }
        Rlgl.EnableDepthMask();
        // The library's own drawing (the interface) expects its default.
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
    }

    // The interface's covers of this frame, while a window camera draws; and the view's corner in the framebuffer.
    IReadOnlyList<Rect>? m_covers;
    (float X, float Y) m_coverOrigin;
    // The covers as marked in the camera's framebuffer pixels, from the bottom left; what lies wholly under one is
    // not sent at all (see CoverCulling).
    readonly List<(int X0, int Y0, int X1, int Y1)> m_coverRects = new();

    bool UnderCover(Bounds world, in Matrix4x4 viewProjection, int x, int y, int width, int height) =>
        m_coverRects.Count > 0 && CoverCulling.Hides(world, viewProjection, (x, y, width, height), m_coverRects);

    static IReadOnlyList<Rect>? Covers() => EngineCore.CurrentOrNull?.GetModule<Vorlic.Engine.UI.CanvasModule>()?.DrawList.Covers;

    /// <summary>
    /// Sets the depth under each of the interface's covers to the nearest there is, so that no part of the scene
    /// behind an opaque panel is shaded only to be painted over: a software rasteriser's dearest work, under a
    /// popup most of the view. The picture comes out the same, since the panel hides the place anyway.
    /// </summary>
    void HideCovered(IReadOnlyList<Rect> covers, int x, int y, int width, int height)
    {
        if (!DepthCover.Available)
            return;
        DepthCover.SetClearDepth(0.0);
        // By index: an interface's enumerator would be made anew each frame.
        for (var i = 0; i < covers.Count; i++)
        {
            var cover = covers[i];
            var x0 = Math.Max(x, (int)MathF.Ceiling(m_coverOrigin.X + cover.X));
            var y0 = Math.Max(y, (int)MathF.Ceiling(m_coverOrigin.Y + cover.Y));
            var x1 = Math.Min(x + width, (int)MathF.Floor(m_coverOrigin.X + cover.XMax));
            var y1 = Math.Min(y + height, (int)MathF.Floor(m_coverOrigin.Y + cover.YMax));
            if (x1 <= x0 || y1 <= y0)
                continue;
            Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
            ClearDepthOnly();
            m_coverRects.Add((x0, y0, x1, y1));
        }

        DepthCover.SetClearDepth(1.0);
        Rlgl.Scissor(x, y, width, height);
    }

    static void ClearDepthOnly()
    {
        // The library clears colour and depth together; a fully masked colour write leaves the picture.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void DrawLit(in DrawItem item)
    {
        var m = item.Material;
        var colour = m.Colour * item.Tint;
        // Solid, untextured surfaces have no see-through texels to cut out: their form, without the cut, lets the
        // rasteriser skip what nearer surfaces already hide. Unlit ones take a form without the light, and solid lit
        // ones, most of the picture, the form with as many glows as point lights reach them. The few textured or
        // see-through things that some light reaches take the one form for any number, as do all things in a render
        // target, whose few things gain little by more: the rasteriser would compile every other form again for the
        // target's pixel format on the spot, a frame of a fifth of a second each, and each form it keeps holds
        // memory of its own. Things that no shadow can reach take the forms without the shadow map's taps, the
        // dearest part of a pixel; only the two for any number of lights, to keep the forms few.
        var solid = m.Texture == null && !m.Transparent && colour.A >= 1f;
        var form = UnlitForm(solid);
        var glows = 0;
        var glowMask = 0UL;
        if (!m.Unlit)
        {
            glows = m_points.Reaching(item.Bounds, m_picked, out glowMask);
            var shaded = item.ReceiveShadows && MayBeShaded(item.Bounds);
            form = LitForm(solid, m_intoTarget || !shaded || (!solid && glows > 0) ? AnyPoints : glows, shaded);
        }

        var lit = Surface(form);
        var s = lit.Shader;
        Raylib.SetShaderValue(s, lit.Colour, colour.ToVector4(), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(s, lit.Emission, Rgb(m.Emission), ShaderUniformDataType.Vec3);
        if (!m.Unlit)
        {
            Raylib.SetShaderValue(s, lit.Shininess, Math.Clamp(m.Shininess, 0f, 1f), ShaderUniformDataType.Float);
            SetPointLights(form, glows, glowMask);
        }

        m_litMaterial.Maps[0].Texture = new Texture2D { Id = m_gpu.Texture(m.Texture), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (m.Transparent && m.Unlit)
            Rlgl.DisableBackfaceCulling();
        m_litMaterial.Shader = s;
        Draw(item, m_litMaterial);
        if (m.Transparent && m.Unlit)
            Rlgl.EnableBackfaceCulling();
    }

    void Draw(in DrawItem item, Material material)
    {
        var gpu = m_gpu.Mesh(item.Mesh);
        var transform = GlSpace.ToGl(item.World);
        foreach (var part in gpu.Parts)
        {
            var drawn = part;
            if (item.Mesh.DrawIndexCount >= 0 && gpu.Parts.Count == 1)
                drawn.TriangleCount = Math.Min(part.TriangleCount, item.Mesh.DrawIndexCount / 3);
            if (drawn.TriangleCount <= 0)
                continue;
            Raylib.DrawMesh(drawn, material, transform);
            DrawCalls++;
        }
    }

    static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    // The shader takes its lights' directions at unit length, so that no pixel normalises them again.
    static Vector3 Direction(Vector3 d) => d.LengthSquared() > 0f ? Vector3.Normalize(d) : -Vector3.UnitY;

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
