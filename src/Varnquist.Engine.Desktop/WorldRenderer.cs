using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// Draws the world through each camera in depth order: the camera's viewport filled with its background, then the
/// live renderables in layer and order. Effects are blend states and masks made on the CPU: flash and tint are
/// silhouettes drawn over the sprite, glow an additive silhouette around it, and the dissolve an alpha test against
/// a noise mask. The additive silhouettes (tints and glows) of a run of sprites of one layer and order are drawn
/// together after the run, so three hundred glowing pickups are one change of blend, not six hundred. The glows of
/// a run are first gathered in a layer of their own, dimmest first, each covering what it overlaps, and that layer
/// is then added to the picture: each pixel takes the light of the brightest glow over it alone, so a lone pickup
/// glows as it always did and a heap of them glows no brighter than its brightest one instead of adding up to a
/// white cloud.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    enum Mode { None, Alpha, Additive, Dissolve }

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    readonly GraphicsDevice device;
    readonly TextureCache textures;
    readonly FontSystem fonts;
    readonly SpriteBatch batch;
    readonly SpriteMasks masks;
    readonly MeshBatch mesh;
    readonly AlphaTestEffect alphaTest;
    readonly Texture2D white, vignette;
    readonly List<Renderable> sorted = new();
    int overStart;
    readonly List<(SpriteQuad quad, Texture2D silhouette, Color color, float grow)> lit = new();
    readonly List<(SpriteQuad quad, Texture2D silhouette, Color color, float grow, float brightness)> glows = new();
    static readonly Comparison<(SpriteQuad, Texture2D, Color, float, float brightness)> Dimmer = (a, b) => a.brightness.CompareTo(b.brightness);
    int litLayer, litOrder;
    // The run's glows, gathered at the camera viewport's size, and where to put back what was being drawn into.
    RenderTarget2D? glowLayer;
    readonly RenderTargetBinding[] drawingInto = new RenderTargetBinding[1];
    Rectangle cameraRect;
    readonly BlendState added = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One, AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };
    readonly TextMeasures measures = new();
    Mode mode;
    int dissolveReference = -1;
    BlendState meshBlend = BlendState.NonPremultiplied;
    int viewWidth, viewHeight;
    float ppu;
    Vector2 camPos, centre;

    public WorldRenderer(GraphicsDevice device, TextureCache textures, FontSystem fonts)
    {
        this.device = device;
        this.textures = textures;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        masks = new SpriteMasks(device);
        mesh = new MeshBatch(device);
        alphaTest = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        vignette = MakeVignette(device, 128);
    }

    /// <summary>
    /// Draws every camera's picture into the window rectangle <paramref name="window"/>: the backgrounds and the
    /// layers under the canvases, or with <paramref name="overCanvases"/> only the layers drawn over them.
    /// </summary>
    public void Draw(Rectangle window, bool overCanvases = false)
    {
        // Nothing changes between the two passes of a frame, so the second one draws the first one's list.
        if (!overCanvases) DrawList.Collect(sorted);
        overStart = OverCanvasesStart();
        if (overCanvases && overStart == sorted.Count) return;
        var full = device.Viewport;
        var cameras = Camera.All;
        if (cameras.Count == 0) DrawCamera(null, window, overCanvases);
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            var r = cam.Viewport.ToPixels(window.Width, window.Height);
            r.Offset(window.X, window.Y);
            r = Rectangle.Intersect(r, window);
            if (r.Width <= 0 || r.Height <= 0) continue;
            DrawCamera(cam, r, overCanvases);
        }
        device.Viewport = full;
    }

    // The list is sorted by layer first: the layers over the canvases are its tail.
    int OverCanvasesStart()
    {
        int i = sorted.Count;
        while (i > 0 && sorted[i - 1].SortingLayer >= Renderable.OverCanvasesLayer) i--;
        return i;
    }

    void DrawCamera(Camera? cam, Rectangle r, bool overCanvases)
    {
        cameraRect = r;
        device.Viewport = new Viewport(r);
        viewWidth = r.Width;
        viewHeight = r.Height;
        if (cam != null)
        {
            if (overCanvases && !cam.DrawsWorld) return;
            if (!overCanvases)
            {
                Begin(Mode.Alpha);
                batch.Draw(white, new Rectangle(0, 0, r.Width, r.Height), cam.BackgroundColor);
                if (!cam.DrawsWorld)
                {
                    End();
                    return;
                }
            }
        }
        float half = cam?.HalfHeight ?? 5f;
        var p = cam != null ? cam.Transform.Position : Vector3.Zero;
        camPos = new Vector2(p.X, p.Y);
        ppu = r.Height / (2f * half);
        centre = new Vector2(r.Width / 2f, r.Height / 2f);

        int from = overCanvases ? overStart : 0, to = overCanvases ? sorted.Count : overStart;
        for (int k = from; k < to; k++)
        {
            var item = sorted[k];
            if ((lit.Count > 0 || glows.Count > 0) && (item.SortingLayer != litLayer || item.SortingOrder != litOrder)) DrawLit();
            switch (item)
            {
                case SpriteRenderer { Sprite: { } sprite } s: DrawSprite(s, sprite); break;
                case LineRenderer line: DrawLine(line); break;
                case TrailRenderer trail: DrawTrail(trail); break;
                case ParticleEmitter emitter: DrawParticles(emitter); break;
                case AfterImage after: DrawAfterImage(after); break;
                case DamageTextService texts: DrawDamageTexts(texts); break;
            }
        }
        DrawLit();
        if (!overCanvases && cam?.GetComponent<Vignette>() is { IsActiveAndEnabled: true, Intensity: > 0f } v)
        {
            Begin(Mode.Alpha);
            var c = v.Color;
            c.A = (byte)(Math.Clamp(v.Intensity, 0f, 1f) * 255f);
            batch.Draw(vignette, new Rectangle(0, 0, r.Width, r.Height), c);
        }
        End();
    }

    Vector2 ToScreen(float x, float y) => new(centre.X + (x - camPos.X) * ppu, centre.Y - (y - camPos.Y) * ppu);

    void DrawSprite(SpriteRenderer s, Sprite sprite)
    {
        float dissolve = s.EffectiveDissolve;
        if (dissolve >= 1f) return;
        var t = s.Transform;
        var p = t.Position;
        var scale = t.LossyScale;
        var rect = sprite.Rect;
        var mat = s.Material;
        if (mat != null && (mat.TextureScale != Vector2.One || mat.TextureOffset != Vector2.Zero)) rect = Tile(rect, mat);
        float k = ppu / sprite.PixelsPerUnit;
        var quad = new SpriteQuad(ToScreen(p.X, p.Y), -MathHelper.ToRadians(t.Rotation), rect, sprite.Pivot,
            new Vector2(scale.X * k, scale.Y * k), s.FlipX, s.FlipY);
        var colour = Dyed(s.Color, mat);

        if (dissolve > 0f)
        {
            int reference = (int)(dissolve * 255f);
            var rim = masks.DissolveRim(sprite.Texture);
            UseDissolve(reference, rim);
            quad.Draw(batch, rim, s.EffectiveDissolveColor);
            var body = masks.Dissolve(sprite.Texture);
            UseDissolve(Math.Min(254, reference + 20), body);
            quad.Draw(batch, body, colour);
        }
        else
        {
            Begin(Mode.Alpha);
            quad.Draw(batch, textures.Get(sprite.Texture), colour);
        }

        float flash = s.EffectiveFlash;
        var tint = s.EffectiveTint;
        bool glow = mat != null && mat.HasEmission && GlowVolume.AnyOn;
        if (flash <= 0f && tint == Color.Black && !glow) return;
        var silhouette = masks.Silhouette(sprite.Texture);
        if (flash > 0f)
        {
            Begin(Mode.Alpha);
            quad.Draw(batch, silhouette, new Color(255, 255, 255, (int)(Math.Clamp(flash, 0f, 1f) * s.Color.A)));
        }
        if (tint != Color.Black || glow) LightRun(s);
        if (tint != Color.Black) lit.Add((quad, silhouette, new Color(tint.R, tint.G, tint.B, s.Color.A), 1f));
        if (glow)
        {
            var e = mat!.EmissionColor;
            // A wider faint halo and the shape itself lit twice as strongly: bloom without a post pass.
            float a = HaloStrength * s.Color.A / 255f;
            var rgb = new Vector3(Math.Clamp(e.X, 0f, 1f), Math.Clamp(e.Y, 0f, 1f), Math.Clamp(e.Z, 0f, 1f));
            Glow(quad, silhouette, rgb * a, HaloGrowth);
            Glow(quad, silhouette, rgb * MathF.Min(1f, 2f * a), 1f);
        }
    }

    void Glow(in SpriteQuad quad, Texture2D silhouette, Vector3 light, float grow) =>
        glows.Add((quad, silhouette, new Color(new Vector4(light, 1f)), grow, 0.2126f * light.X + 0.7152f * light.Y + 0.0722f * light.Z));

    /// <summary>How strongly a halo adds its emission colour, and how much larger than its sprite it spreads.</summary>
    const float HaloStrength = 0.45f, HaloGrowth = 1.35f;

    // The additive silhouettes wait for the end of their sprite's run of one layer and order.
    void LightRun(Renderable r)
    {
        if ((lit.Count > 0 || glows.Count > 0) && (r.SortingLayer != litLayer || r.SortingOrder != litOrder)) DrawLit();
        litLayer = r.SortingLayer;
        litOrder = r.SortingOrder;
    }

    void DrawLit()
    {
        if (lit.Count > 0)
        {
            Begin(Mode.Additive);
            foreach (var (quad, silhouette, color, grow) in lit) quad.Draw(batch, silhouette, color, grow);
            lit.Clear();
        }
        if (glows.Count > 0) DrawGlows();
    }

    // Into a layer of its own, dimmest first so the brightest over a pixel is what stays, then added to the picture once.
    void DrawGlows()
    {
        End();
        if (glowLayer == null || glowLayer.Width != viewWidth || glowLayer.Height != viewHeight)
        {
            glowLayer?.Dispose();
            glowLayer = new RenderTarget2D(device, viewWidth, viewHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        int targets = device.RenderTargetCount;
        if (targets > 0) device.GetRenderTargets(drawingInto);
        device.SetRenderTarget(glowLayer);
        device.Clear(Color.Transparent);
        glows.Sort(Dimmer);
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (quad, silhouette, color, grow, _) in glows) quad.Draw(batch, silhouette, color, grow);
        batch.End();
        glows.Clear();
        device.SetRenderTarget(targets > 0 ? (RenderTarget2D)drawingInto[0].RenderTarget : null);
        device.Viewport = new Viewport(cameraRect);
        batch.Begin(SpriteSortMode.Deferred, added, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(glowLayer, new Rectangle(0, 0, viewWidth, viewHeight), Color.White);
        batch.End();
    }

    /// <summary>The frame of a sprite sheet a material's texture scale and offset select (offset measured from the bottom).</summary>
    static Rectangle Tile(Rectangle rect, Material mat)
    {
        int w = Math.Max(1, (int)MathF.Round(rect.Width * mat.TextureScale.X));
        int h = Math.Max(1, (int)MathF.Round(rect.Height * mat.TextureScale.Y));
        float ox = mat.TextureOffset.X - MathF.Floor(mat.TextureOffset.X);
        float oy = mat.TextureOffset.Y - MathF.Floor(mat.TextureOffset.Y);
        int x = rect.X + (int)MathF.Round(ox * rect.Width);
        int y = rect.Y + rect.Height - (int)MathF.Round(oy * rect.Height) - h;
        return new Rectangle(Math.Clamp(x, rect.X, rect.Right - w), Math.Clamp(y, rect.Y, rect.Bottom - h), w, h);
    }

    void DrawLine(LineRenderer line)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        UseMesh(line.Additive);
        var glow = GlowOf(line);
        float total = 0f;
        for (int i = 1; i < n; i++) total += Vector3.Distance(line.GetWorldPosition(i - 1), line.GetWorldPosition(i));
        float run = 0f;
        for (int i = 1; i < n; i++)
        {
            var a = line.GetWorldPosition(i - 1);
            var b = line.GetWorldPosition(i);
            float f0 = total > 0f ? run / total : 0f;
            run += Vector3.Distance(a, b);
            float f1 = total > 0f ? run / total : 1f;
            mesh.Band(ToScreen(a.X, a.Y), ToScreen(b.X, b.Y),
                MathHelper.Lerp(line.StartWidth, line.EndWidth, f0) * ppu, MathHelper.Lerp(line.StartWidth, line.EndWidth, f1) * ppu,
                Lit(Color.Lerp(line.StartColor, line.EndColor, f0), glow), Lit(Color.Lerp(line.StartColor, line.EndColor, f1), glow));
        }
    }

    void DrawTrail(TrailRenderer trail)
    {
        if (trail.PointCount == 0 || trail.Time <= 0f) return;
        UseMesh(trail.Additive);
        var p = trail.Transform.Position;
        var prev = new Vector2(p.X, p.Y);
        float prevF = 0f;
        for (int i = 0; i < trail.PointCount; i++)
        {
            var q = trail.GetPoint(i);
            float f = Math.Clamp(trail.GetAge(i) / trail.Time, 0f, 1f);
            mesh.Band(ToScreen(prev.X, prev.Y), ToScreen(q.X, q.Y),
                MathHelper.Lerp(trail.StartWidth, trail.EndWidth, prevF) * ppu, MathHelper.Lerp(trail.StartWidth, trail.EndWidth, f) * ppu,
                Color.Lerp(trail.StartColor, trail.EndColor, prevF), Color.Lerp(trail.StartColor, trail.EndColor, f));
            prev = q;
            prevF = f;
        }
    }

    void DrawParticles(ParticleEmitter e)
    {
        if (e.ParticleCount == 0) return;
        Begin(e.Additive ? Mode.Additive : Mode.Alpha);
        Texture2D tex = white;
        Rectangle src = new(0, 0, 1, 1);
        if (e.Sprite is { } sprite)
        {
            tex = textures.Get(sprite.Texture);
            src = sprite.Rect;
        }
        var glow = GlowOf(e);
        var frame = e.Frame;
        float turn = -MathHelper.ToRadians(frame.Rotation);
        foreach (ref readonly var p in e.Particles)
        {
            float f = p.Age / p.Lifetime;
            float size = MathHelper.Lerp(e.StartSize, e.EndSize, f) * frame.Scale * ppu;
            var at = frame.Place(p.Position);
            var quad = new SpriteQuad(ToScreen(at.X, at.Y), turn, src, Centre, new Vector2(size / src.Width, size / src.Height));
            quad.Draw(batch, tex, Lit(Dyed(Color.Lerp(e.StartColor, e.EndColor, f), e.Material), glow));
        }
    }

    /// <summary>The glow a material adds to particles and lines, while a glow volume is on.</summary>
    static Vector3 GlowOf(Renderable r) =>
        r.Material is { HasEmission: true } m && GlowVolume.AnyOn ? new Vector3(m.EmissionColor.X, m.EmissionColor.Y, m.EmissionColor.Z) : Vector3.Zero;

    /// <summary>A colour multiplied by its material's colour.</summary>
    static Color Dyed(Color c, Material? mat)
    {
        if (mat == null || mat.Color == Color.White) return c;
        var m = mat.Color;
        return new Color(c.R * m.R / 255, c.G * m.G / 255, c.B * m.B / 255, c.A * m.A / 255);
    }

    static Color Lit(Color c, Vector3 glow)
    {
        if (glow == Vector3.Zero) return c;
        var v = c.ToVector4();
        return new Color(new Vector4(MathF.Min(1f, v.X + glow.X), MathF.Min(1f, v.Y + glow.Y), MathF.Min(1f, v.Z + glow.Z), v.W));
    }

    void DrawAfterImage(AfterImage after)
    {
        var ghosts = after.Ghosts;
        if (ghosts.IsEmpty) return;
        Begin(Mode.Alpha);
        foreach (ref readonly var g in ghosts)
        {
            if (g.Sprite is not { } sprite) continue;
            float age = after.AgeOf(g);
            if (age >= 1f || age < 0f) continue;
            float k = ppu / sprite.PixelsPerUnit;
            var quad = new SpriteQuad(ToScreen(g.Position.X, g.Position.Y), -MathHelper.ToRadians(g.Rotation), sprite.Rect, sprite.Pivot,
                new Vector2(g.Scale.X * k, g.Scale.Y * k), g.FlipX, g.FlipY);
            var c = after.Color;
            c.A = (byte)(c.A * (1f - age));
            quad.Draw(batch, masks.Silhouette(sprite.Texture), c);
        }
    }

    void DrawDamageTexts(DamageTextService texts)
    {
        var shadowOffset = new Vector2(1f, 1f) * MathF.Max(1f, ppu / 64f);
        measures.Fit(texts.Capacity);
        foreach (var shown in texts.Shown)
        {
            Begin(Mode.Alpha);
            var style = shown.Style;
            float px = MathF.Round(MathF.Max(6f, style.Size * ppu));
            var font = fonts.GetFont(px);
            var size = measures.Of(shown.Slot, shown.Text, px, font);
            var at = ToScreen(shown.Position.X, shown.Position.Y);
            var outline = style.Outline;
            outline.A = (byte)(outline.A * shown.Alpha);
            var c = style.Color;
            c.A = (byte)(c.A * shown.Alpha);
            font.DrawText(batch, shown.Text, at + shadowOffset, outline, 0f, size / 2f);
            font.DrawText(batch, shown.Text, at, c, 0f, size / 2f);
        }
    }

    // ---- batch states ----

    void Begin(Mode wanted)
    {
        if (mode == wanted) return;
        End();
        mode = wanted;
        batch.Begin(SpriteSortMode.Deferred, wanted == Mode.Additive ? BlendState.Additive : BlendState.NonPremultiplied,
            SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
    }

    // The effect samples its own texture parameter, so one mask is drawn per begin.
    void UseDissolve(int reference, Texture2D mask)
    {
        if (mode == Mode.Dissolve && reference == dissolveReference && alphaTest.Texture == mask) return;
        End();
        mode = Mode.Dissolve;
        dissolveReference = reference;
        alphaTest.ReferenceAlpha = reference;
        alphaTest.Texture = mask;
        alphaTest.World = Matrix.Identity;
        alphaTest.View = Matrix.Identity;
        alphaTest.Projection = Matrix.CreateOrthographicOffCenter(0, viewWidth, viewHeight, 0, 0, -1);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
            RasterizerState.CullNone, alphaTest);
    }

    void UseMesh(bool additive)
    {
        var blend = additive ? BlendState.Additive : BlendState.NonPremultiplied;
        if (mode != Mode.None || (blend != meshBlend && !mesh.IsEmpty)) End();
        meshBlend = blend;
    }

    void End()
    {
        if (mode != Mode.None) batch.End();
        mode = Mode.None;
        dissolveReference = -1;
        mesh.Flush(meshBlend, viewWidth, viewHeight);
    }

    /// <summary>Clear in the middle, opaque at the corners.</summary>
    static Texture2D MakeVignette(GraphicsDevice device, int n)
    {
        var px = new Color[n * n];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
            float d = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f);
            float a = Math.Clamp((d - 0.45f) / 0.55f, 0f, 1f);
            px[y * n + x] = new Color(1f, 1f, 1f, a * a);
        }
        var tex = new Texture2D(device, n, n);
        tex.SetData(px);
        return tex;
    }

    public void Dispose()
    {
        glowLayer?.Dispose();
        added.Dispose();
        masks.Dispose();
        mesh.Dispose();
        white.Dispose();
        vignette.Dispose();
        alphaTest.Dispose();
        batch.Dispose();
    }
}
