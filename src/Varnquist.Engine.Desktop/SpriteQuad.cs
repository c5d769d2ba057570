using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// A picture placed for the sprite batch: its source rectangle, the origin at its pivot, the scale from texture
/// pixels to screen pixels and the mirroring. Sprites, their silhouettes, after-images and particles all draw
/// through it, so they line up to the pixel.
/// </summary>
internal readonly struct SpriteQuad
{
    readonly Vector2 at, origin, scale;
    readonly float rotation;
    readonly Rectangle source;
    readonly SpriteEffects effects;

    /// <param name="pivot">From the bottom left of <paramref name="source"/>, 0 to 1 (y up).</param>
    /// <param name="scale">Screen pixels a texture pixel; negative mirrors.</param>
    public SpriteQuad(Vector2 at, float rotation, Rectangle source, Vector2 pivot, Vector2 scale, bool flipX = false, bool flipY = false)
    {
        // A negative scale flips through the flags, since the batch does not mirror by itself.
        flipX ^= scale.X < 0;
        flipY ^= scale.Y < 0;
        var o = new Vector2(pivot.X * source.Width, (1f - pivot.Y) * source.Height);
        if (flipX) o.X = source.Width - o.X;
        if (flipY) o.Y = source.Height - o.Y;
        this.at = at;
        this.rotation = rotation;
        this.source = source;
        origin = o;
        this.scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        effects = (flipX ? SpriteEffects.FlipHorizontally : 0) | (flipY ? SpriteEffects.FlipVertically : 0);
    }

    /// <param name="grow">Drawn this much larger about the same origin (a glow's halo).</param>
    public void Draw(SpriteBatch batch, Texture2D texture, Color color, float grow = 1f) =>
        batch.Draw(texture, at, source, color, rotation, origin, scale * grow, effects, 0f);
}
