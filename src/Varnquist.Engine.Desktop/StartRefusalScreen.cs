/*
 * Paints a refused start's title, message and close button with a sprite batch of its own and one
 * white pixel stretched over the filled areas. Draw lays everything out anew from the viewport it
 * is given, Paragraph wraps the text with the help of Fit, and the button's rectangle is left in
 * CloseButton, which stays empty until the first Draw. The device and font system belong to the
 * caller and are not disposed here.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>The one screen of a start that was refused: its title and reason on a dark ground, and a button that closes the game.</summary>
internal sealed class StartRefusalScreen : IDisposable
{
    static readonly Color Ground = new(24, 20, 37);
    static readonly Color Gold = new(255, 214, 102);
    static readonly Color ButtonFace = new(62, 116, 196);

    readonly SpriteBatch batch;
    readonly Texture2D white;
    readonly FontSystem fonts;
    readonly StartRefusal refusal;
    readonly string closeLabel;

    public StartRefusalScreen(GraphicsDevice device, FontSystem fonts, StartRefusal refusal, bool japanese)
    {
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        this.fonts = fonts;
        this.refusal = refusal;
        closeLabel = japanese ? "閉じる" : "Close";
    }

    /// <summary>The close button of the last frame drawn, in window pixels.</summary>
    public Rectangle CloseButton { get; private set; }

    public void Draw(Rectangle viewport)
    {
        // The smaller side ratio sets the scale, so a 1280 by 720 window gives min(71.1, 24) = 24
        // pixels; 12 is the floor that keeps text readable in a tiny window.
        float unit = MathF.Max(12f, MathF.Min(viewport.Width / 18f, viewport.Height / 30f));
        int margin = (int)unit;
        int width = viewport.Width - 2 * margin;
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, null, RasterizerState.CullNone);
        batch.Draw(white, viewport, Ground);
        float y = viewport.Y + unit * 3f;
        // Paragraph returns the y below its last line, so the message moves down when the title
        // wraps.
        y = Paragraph(fonts.GetFont(unit * 1.1f), refusal.Title, viewport.X + margin, y, width, Gold) + unit;
        Paragraph(fonts.GetFont(unit * 0.8f), refusal.Message, viewport.X + margin, y, width, Color.White);

        var labelFont = fonts.GetFont(unit);
        var label = labelFont.MeasureString(closeLabel);
        int bw = (int)(label.X + unit * 2), bh = (int)(unit * 2);
        CloseButton = new Rectangle(viewport.Center.X - bw / 2, viewport.Bottom - bh - margin * 2, bw, bh);
        batch.Draw(white, CloseButton, ButtonFace);
        labelFont.DrawText(batch, closeLabel, CloseButton.Center.ToVector2() - label / 2f, Color.White);
        batch.End();
    }

    // Lines broken at the width, at a space where there is one (English) or between any two characters (Japanese).
    float Paragraph(SpriteFontBase font, string text, float x, float y, int width, Color color)
    {
        float lineHeight = font.LineHeight * 1.25f;
        foreach (var part in text.Split('\n'))
        {
            string rest = part;
            while (rest.Length > 0)
            {
                int fit = Fit(font, rest, width);
                string line = rest[..fit].TrimEnd();
                font.DrawText(batch, line, new Vector2(x, y), color);
                y += lineHeight;
                rest = rest[fit..].TrimStart();
            }
            // An empty part never enters the loop above, so a blank line in the text gets its
            // height here.
            if (part.Length == 0) y += lineHeight;
        }
        return y;
    }

    /// <summary>
    /// How many leading characters go on the next line. The count starts at one even when a single
    /// glyph is too wide, so Paragraph's loop always shortens its text and ends.
    /// </summary>
    static int Fit(SpriteFontBase font, string text, int width)
    {
        if (font.MeasureString(text).X <= width) return text.Length;
        int n = 1;
        while (n < text.Length && font.MeasureString(text[..(n + 1)]).X <= width) n++;
        // With room for seven characters of "save folder", the last space found is at index 4, so
        // 5 is returned and "folder" moves down whole. Without a usable space the line breaks at
        // n.
        int space = text.LastIndexOf(' ', n - 1);
        return space > 0 ? space + 1 : n;
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
    }
}
