using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorlic.Desktop.Rendering;
using Vorlic.Engine.Maths;
using Vorlic.Engine.UI;
using Camera = Vorlic.Engine.Graphics.Camera;
using EngineTexture = Vorlic.Engine.Graphics.Texture;

namespace Vorlic.Desktop.UI;

/// <summary>
/// Draws the engine's UI draw list with Raylib: screen batches over the view in its pixels, world batches with a
/// camera's matrix. Textures are uploaded on first use and again when their version moves.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    // Triangles per immediate-mode run, well inside the default batch.
    const int TrianglesPerRun = 1024;

    readonly Dictionary<EngineTexture, (Texture2D Texture, int Version, int LastUsed)> m_textures = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> m_drop = new();

    // One-channel pictures whose pixels were let go once uploaded (a font's field): never dropped, as nothing could
    // upload them again.
    readonly Dictionary<EngineTexture, Texture2D> m_fields = new(ReferenceEqualityComparer.Instance);
    int m_frame;
    readonly Shader m_plain;
    readonly Shader m_field;
    readonly int m_shadingLocation;
    readonly int m_outlineLocation;
    UiShading? m_shading;

    public UiRenderer()
    {
        m_plain = Raylib.LoadShaderFromMemory(UiShader.Vertex, UiShader.PlainFragment);
        m_field = Raylib.LoadShaderFromMemory(UiShader.Vertex, UiShader.FieldFragment);
        m_shadingLocation = Raylib.GetShaderLocation(m_field, "shading");
        m_outlineLocation = Raylib.GetShaderLocation(m_field, "outlineColour");
    }

    /// <summary>Draws the screen batches into the view, given in framebuffer pixels from the top left.</summary>
    public void DrawScreen(UiDrawList list, Rect view, Vector2 framebuffer)
    {
        DropUnused();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, (int)framebuffer.X, (int)framebuffer.Y);
        // Framebuffer pixels from the top left, whatever the window's scale; view pixels are turned into these below.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, framebuffer.X, framebuffer.Y, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Quads are wound as the engine's y-up space has them; facing does not matter in the UI.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(m_plain);
        m_shading = null;
        // Nothing of the interface spills over the bars beside the view, however far a picture reaches (the rays
        // behind the round's result are wider than a portrait view); a clip cuts further.
        // The scissor counts from the framebuffer's bottom, as view pixels do from the view's.
        var bottom = framebuffer.Y - (view.Y + view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(view.X), (int)MathF.Floor(bottom), (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
        Rect? scissor = null;
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Space != UiSpace.Screen)
                continue;
            if (batch.Clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                var cut = batch.Clip ?? new Rect(0f, 0f, view.Width, view.Height);
                Rlgl.Scissor((int)MathF.Floor(view.X + cut.X), (int)MathF.Floor(bottom + cut.Y), (int)MathF.Ceiling(cut.Width), (int)MathF.Ceiling(cut.Height));
                scissor = batch.Clip;
            }

            Emit(list, batch, view, flipToWindow: true);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the world batches through the camera, inside its part of the view, over the scene.</summary>
    public void DrawWorld(UiDrawList list, Rect view, Vector2 framebuffer, Camera? camera)
    {
        var batches = list.Batches;
        var any = false;
        for (var b = 0; b < batches.Count; b++)
            any |= batches[b].Space == UiSpace.World;
        if (!any || camera == null)
            return;
        Rlgl.DrawRenderBatchActive();
        var r = camera.PixelRect;
        var width = Math.Max(1, (int)MathF.Round(r.Width));
        var height = Math.Max(1, (int)MathF.Round(r.Height));
        Rlgl.Viewport((int)MathF.Round(view.X + r.X), (int)MathF.Round(framebuffer.Y - (view.Y + view.Height) + r.Y), width, height);
        Rlgl.SetMatrixProjection(GlSpace.ToGl(GlSpace.Projection(camera, width / (float)height)));
        Rlgl.SetMatrixModelView(GlSpace.ToGl(camera.ViewMatrix));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(m_plain);
        m_shading = null;
        for (var b = 0; b < batches.Count; b++)
        {
            // A batch names its canvas's camera; others are drawn through the main one.
            if (batches[b].Space == UiSpace.World && (batches[b].Camera is not UiCamera c || c.Camera == camera))
                Emit(list, batches[b], default, flipToWindow: false);
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, (int)framebuffer.X, (int)framebuffer.Y);
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in m_textures.Values)
            Raylib.UnloadTexture(texture);
        LiveResources.TexturesMade(-m_textures.Count);
        m_textures.Clear();
        foreach (var texture in m_fields.Values)
            Raylib.UnloadTexture(texture);
        LiveResources.TexturesMade(-m_fields.Count);
        m_fields.Clear();
        Raylib.UnloadShader(m_plain);
        Raylib.UnloadShader(m_field);
    }

    void Emit(UiDrawList list, UiBatch batch, Rect view, bool flipToWindow)
    {
        var textureId = batch.Texture == null ? Rlgl.GetTextureIdDefault() : TextureId(batch.Texture);
        SetShading(batch.Shading);
        var vertices = list.Vertices;
        var indices = list.Indices;
        var end = batch.FirstIndex + batch.IndexCount;
        for (var start = batch.FirstIndex; start < end; start += TrianglesPerRun * 3)
        {
            var runEnd = Math.Min(end, start + TrianglesPerRun * 3);
            Rlgl.CheckRenderBatchLimit(runEnd - start);
            // Set on both sides of the begin: a new texture starts a draw whose mode only the begin sets, and a
            // change of mode puts the default texture back.
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(textureId);
            for (var i = start; i < runEnd; i++)
            {
                var v = vertices[indices[i]];
                var c = v.Colour;
                Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                if (flipToWindow)
                    Rlgl.Vertex2f(view.X + v.Position.X, view.Y + view.Height - v.Position.Y);
                else
                    Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    void SetShading(in UiShading shading)
    {
        if (m_shading == shading)
            return;
        // Uniforms and the program hold for a whole draw, so what is queued goes out with the old ones first.
        Rlgl.DrawRenderBatchActive();
        m_shading = shading;
        if (!shading.DistanceField)
        {
            Raylib.BeginShaderMode(m_plain);
            return;
        }

        Raylib.BeginShaderMode(m_field);
        var values = new Vector3(1f, shading.Weight, shading.OutlineWidth);
        Raylib.SetShaderValue(m_field, m_shadingLocation, values, ShaderUniformDataType.Vec3);
        var o = shading.Outline;
        Raylib.SetShaderValue(m_field, m_outlineLocation, new Vector4(o.R, o.G, o.B, o.A), ShaderUniformDataType.Vec4);
    }

    // A picture of a camera's target is the target's own texture; until the camera has drawn, its pixels stand in.
    uint TextureId(EngineTexture texture) =>
        texture.LiveSource is { } target && RaylibRenderer.Current?.TextureOf(target) is { } live ? live.Id : Upload(texture).Id;

    unsafe Texture2D Upload(EngineTexture texture)
    {
        if (texture.AlphaOnly)
            return UploadField(texture);
        if (m_textures.TryGetValue(texture, out var entry))
        {
            m_textures[texture] = (entry.Texture, texture.Version, m_frame);
            if (entry.Version == texture.Version)
                return entry.Texture;
            fixed (byte* pixels = texture.Pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            return entry.Texture;
        }

        Texture2D uploaded;
        fixed (byte* pixels = texture.Pixels)
            uploaded = Load(texture, pixels, PixelFormat.UncompressedR8G8B8A8);
        m_textures[texture] = (uploaded, texture.Version, m_frame);
        LiveResources.TexturesMade(1);
        return uploaded;
    }

    /// <summary>
    /// A one-channel picture goes up as its alpha alone (a quarter of the card memory) and its pixels are let go: a
    /// font's atlas is otherwise held twice over, four bytes a pixel each time.
    /// </summary>
    unsafe Texture2D UploadField(EngineTexture texture)
    {
        if (m_fields.TryGetValue(texture, out var held))
            return held;
        if (texture.PixelsReleased)
            throw new InvalidOperationException($"the pixels of a {texture.Width}x{texture.Height} field were let go before this renderer uploaded it");
        // The one channel lives only until the card has copied it, outside the collected heap.
        var size = texture.Width * texture.Height;
        var alpha = (byte*)NativeMemory.Alloc((nuint)size);
        Texture2D uploaded;
        try
        {
            FieldAlpha(texture, new Span<byte>(alpha, size));
            uploaded = Load(texture, alpha, PixelFormat.UncompressedGrayscale);
        }
        finally
        {
            NativeMemory.Free(alpha);
        }

        m_fields[texture] = uploaded;
        LiveResources.TexturesMade(1);
        texture.ReleasePixels();
        return uploaded;
    }

    /// <summary>Puts a picture's pixels, in the given layout, on the card with its filter and clamped edges.</summary>
    static unsafe Texture2D Load(EngineTexture texture, byte* pixels, PixelFormat format)
    {
        var image = new Raylib_cs.Image
        {
            Data = pixels,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = format,
        };
        var uploaded = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(uploaded, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return uploaded;
    }

    /// <summary>The alpha channel of a picture, one byte a pixel, rows as they stand.</summary>
    public static void FieldAlpha(EngineTexture texture, Span<byte> alpha)
    {
        var pixels = texture.Pixels;
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = pixels[i * 4 + 3];
    }

    // Drawn once a frame, so the screen pass counts the frames. Pictures made for one round (the duel's portraits,
    // an ad's frames) would otherwise pile up on the card and keep their pixels alive here.
    void DropUnused()
    {
        if (!UnseenRelease.IsCheckFrame(++m_frame))
            return;
        UnseenRelease.Drop(m_textures, m_drop, m_frame, static e => e.LastUsed, static e =>
        {
            Raylib.UnloadTexture(e.Texture);
            LiveResources.TexturesMade(-1);
        });
    }

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

}
