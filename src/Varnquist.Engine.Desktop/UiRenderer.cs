using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// Draws the canvases over the world: image triangles and text glyphs go into one vertex batch, broken only
/// when the texture or the scissor rectangle changes; small pictures and plain colours share the pages of the
/// UI atlas, so they seldom break it. Glyphs come from the shared font system at the size they take on screen,
/// so text stays sharp at any canvas scale.
/// </summary>
internal sealed class UiRenderer : IFontStashRenderer2, IDisposable
{
    readonly GraphicsDevice device;
    readonly TextureCache textures;
    readonly FontSystem fonts;
    readonly BasicEffect effect;
    readonly UiAtlas atlas;
    static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);
    readonly RasterizerState scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly List<UiDrawItem> items = new();
    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[6 * 1024];
    int count;
    Texture2D? texture;
    Rectangle clip;

    // The text being drawn: glyph space (pixels, y down, from the text's local origin) to the window.
    RectTransform? glyphSpace;
    float glyphScale;
    Color glyphTint;

    public UiRenderer(GraphicsDevice device, TextureCache textures, FontSystem fonts)
    {
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        atlas = new UiAtlas(device);
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Drawn quads and batches of the last frame, for the benchmark's report.</summary>
    public int LastBatches { get; private set; }

    /// <summary>
    /// Draws the canvases; at the first active <see cref="OverCanvasesSlot"/> it has <paramref name="overCanvases"/>
    /// draw the world's layers over the canvases there. False when no slot came, so those layers still wait.
    /// </summary>
    public bool Draw(Rectangle viewport, Action? overCanvases = null)
    {
        UiDrawList.Collect(items);
        if (items.Count == 0) return false;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        UseStates();
        var oldScissor = device.ScissorRectangle;
        clip = Rectangle.Empty;
        texture = null;
        count = 0;
        LastBatches = 0;
        bool slotDrawn = false;
        foreach (var item in items)
        {
            if (item.Clip != clip) { Flush(); clip = Rectangle.Intersect(item.Clip, viewport); }
            switch (item.Graphic)
            {
                case OverCanvasesSlot when overCanvases != null && !slotDrawn:
                    Flush();
                    device.ScissorRectangle = oldScissor;
                    overCanvases();
                    UseStates();
                    slotDrawn = true;
                    break;
                case OverCanvasesSlot: break;
                case UiText text: DrawText(text, item.Alpha, item.CanvasScale); break;
                default: DrawMesh(item.Graphic, item.Alpha); break;
            }
        }
        Flush();
        device.ScissorRectangle = oldScissor;
        return slotDrawn;
    }

    void UseStates()
    {
        device.BlendState = BlendState.NonPremultiplied;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.RasterizerState = scissor;
    }

    void DrawMesh(Graphic g, float alpha)
    {
        var mesh = g.Mesh;
        if (mesh.Count < 3) return;
        // Where the picture lies on the texture drawn from: offset and size, v down.
        Texture2D tex;
        Vector4 uv;
        if (g is not Image { Sprite: { } s }) tex = atlas.White(out uv);
        else if (!atlas.TryGet(s.Texture, out tex, out uv))
        {
            tex = textures.Get(s.Texture);
            uv = WholeTexture;
        }
        Use(tex);
        Reserve(mesh.Count);
        var t = g.Transform;
        var (m00, m01, m10, m11) = t.WorldLinear;
        var o = t.Position;
        float h = Screen.Height;
        var tint = g.StateTint;
        for (int i = 0; i < mesh.Count - mesh.Count % 3; i++)
        {
            var v = mesh[i];
            float x = v.Position.X * m00 + v.Position.Y * m01 + o.X;
            float y = v.Position.X * m10 + v.Position.Y * m11 + o.Y;
            ref var w = ref vertices[count++];
            w.Position = new Vector3(x, h - y, 0);
            w.Color = Multiply(v.Color, tint, alpha);
            w.TextureCoordinate = new Vector2(uv.X + v.Uv0.X * uv.Z, uv.Y + (1f - v.Uv0.Y) * uv.W);
        }
    }

    // The ring round outlined glyphs: the eight neighbours at the ring's width.
    static readonly Point[] Ring = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    void DrawText(UiText text, float alpha, float canvasScale)
    {
        var layout = text.Layout;
        var runs = layout.Runs;
        if (runs.Count == 0) return;
        glyphSpace = text.RectTransform;
        glyphScale = text.GlyphScale(canvasScale);
        glyphTint = text.StateTint;
        float a = alpha * text.Color.A / 255f;
        // The ring goes under every run first, so a run's ring never covers its neighbour's strokes.
        int ring = text.OutlinePixels(glyphScale);
        if (ring > 0)
        {
            var o = text.OutlineColor;
            var outline = new Color(o.R, o.G, o.B, (byte)Math.Clamp(o.A * a, 0f, 255f));
            // A ring wider than a pixel is filled out step by step, leaving no gap between the glyph and its edge.
            for (int r = 0; r < runs.Count; r++)
                for (int step = 1; step <= ring; step++)
                    for (int k = 0; k < Ring.Length; k++)
                        DrawRun(text, runs[r], outline, new Vector2(Ring[k].X * step, Ring[k].Y * step));
        }
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var c = run.Color ?? text.Color;
            byte runAlpha = run.Color?.A ?? 255;
            DrawRun(text, run, new Color(c.R, c.G, c.B, (byte)Math.Clamp(runAlpha * a, 0f, 255f)), Vector2.Zero);
        }
        glyphSpace = null;
    }

    void DrawRun(UiText text, in TextRun run, Color color, Vector2 offset)
    {
        var font = fonts.GetFont(Math.Max(1f, run.Size * glyphScale));
        var at = new Vector2(run.X * glyphScale, -run.Top * glyphScale) + offset;
        var segment = new StringSegment(text.ShownText, run.Start, run.Length);
        font.DrawText(this, segment, at, color);
        // No bold face in the font: a second pass one pixel over thickens the strokes.
        if (run.Bold) font.DrawText(this, segment, at + new Vector2(1, 0), color);
    }

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (glyphSpace == null) return;
        Use(tex);
        Reserve(6);
        var tl = Glyph(topLeft); var tr = Glyph(topRight); var bl = Glyph(bottomLeft); var br = Glyph(bottomRight);
        vertices[count++] = tl; vertices[count++] = tr; vertices[count++] = br;
        vertices[count++] = br; vertices[count++] = bl; vertices[count++] = tl;
    }

    VertexPositionColorTexture Glyph(VertexPositionColorTexture v)
    {
        var t = glyphSpace!;
        var (m00, m01, m10, m11) = t.WorldLinear;
        var o = t.Position;
        float lx = v.Position.X / glyphScale, ly = -v.Position.Y / glyphScale;
        float x = lx * m00 + ly * m01 + o.X;
        float y = lx * m10 + ly * m11 + o.Y;
        v.Position = new Vector3(x, Screen.Height - y, 0);
        v.Color = Multiply(v.Color, glyphTint, 1f);
        return v;
    }

    static Color Multiply(Color c, Color tint, float alpha) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255),
        (byte)Math.Clamp(c.A * tint.A / 255f * alpha, 0f, 255f));

    void Use(Texture2D tex)
    {
        if (texture == tex) return;
        Flush();
        texture = tex;
    }

    void Reserve(int n)
    {
        if (count + n <= vertices.Length) return;
        if (n > vertices.Length / 2) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + n));
        else Flush();
    }

    void Flush()
    {
        if (count == 0 || texture == null) { count = 0; return; }
        if (clip.Width > 0 && clip.Height > 0)
        {
            device.ScissorRectangle = clip;
            effect.Texture = texture;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
            }
            LastBatches++;
        }
        count = 0;
    }

    /// <summary>Lets go of atlas pages emptied during the frame.</summary>
    public void EndFrame() => atlas.EndFrame();

    public void Dispose()
    {
        effect.Dispose();
        atlas.Dispose();
        scissor.Dispose();
    }
}
