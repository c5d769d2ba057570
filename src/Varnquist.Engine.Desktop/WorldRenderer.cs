using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>Draws the live renderables of the world through the main camera, in layer and order.</summary>
internal sealed class WorldRenderer(GraphicsDevice device, TextureCache textures, FontSystem fonts)
{
    readonly SpriteBatch batch = new(device);
    readonly List<Renderable> sorted = new();

    public void Draw(Rectangle viewport)
    {
        var camera = Camera.Main;
        float ortho = camera?.OrthographicSize ?? 5f;
        var camPos = camera != null ? camera.Transform.Position : Vector3.Zero;
        float pixelsPerUnit = viewport.Height / (2f * ortho);
        var centre = new Vector2(viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f);

        DrawList.Collect(sorted);
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, null, RasterizerState.CullNone);
        foreach (var r in sorted)
        {
            var t = r.Transform;
            var p = t.Position;
            var screen = new Vector2(centre.X + (p.X - camPos.X) * pixelsPerUnit, centre.Y - (p.Y - camPos.Y) * pixelsPerUnit);
            var scale = t.LossyScale;
            float rotation = -MathHelper.ToRadians(t.Rotation);
            switch (r)
            {
                case SpriteRenderer { Sprite: { } sprite } s:
                {
                    var tex = textures.Get(sprite.Texture);
                    var rect = sprite.Rect;
                    var origin = new Vector2(sprite.Pivot.X * rect.Width, (1f - sprite.Pivot.Y) * rect.Height);
                    float k = pixelsPerUnit / sprite.PixelsPerUnit;
                    var effects = (s.FlipX ? SpriteEffects.FlipHorizontally : 0) | (s.FlipY ? SpriteEffects.FlipVertically : 0);
                    batch.Draw(tex, screen, rect, s.Color, rotation, origin, new Vector2(scale.X * k, scale.Y * k), effects, 0f);
                    break;
                }
                case TextLabel { Text.Length: > 0 } label:
                {
                    var font = fonts.GetFont(MathF.Max(4f, label.Size * pixelsPerUnit * scale.Y));
                    var size = font.MeasureString(label.Text);
                    font.DrawText(batch, label.Text, screen, label.Color, rotation, size / 2f);
                    break;
                }
            }
        }
        batch.End();
    }
}
