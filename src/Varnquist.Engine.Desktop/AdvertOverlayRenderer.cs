using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// Draws the adverts that offer their overlay state over everything: the banner strip along the bottom and the
/// rewarded advert, which fills the whole window.
/// </summary>
internal sealed class AdvertOverlayRenderer : IDisposable
{
    static readonly Color Ink = new(24, 20, 37);
    static readonly Color Gold = new(255, 214, 102);
    static readonly Color Sky = new(62, 116, 196);
    const string BannerText = "Varnquist  -  survive the endless night";

    readonly SpriteBatch batch;
    readonly Texture2D white;
    readonly FontSystem fonts;
    static readonly Color Horizon = new(40, 78, 150);
    int shownCountdown = -1;
    bool shownJapanese;
    string countdownText = "";

    public AdvertOverlayRenderer(GraphicsDevice device, FontSystem fonts)
    {
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        this.fonts = fonts;
    }

    public void Draw(Rectangle viewport)
    {
        if (Platform.Adverts is not IAdvertOverlayState state) return;
        var banner = state.VisibleBanner;
        var overlay = state.Overlay;
        if (banner == null && overlay == null) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp, null, RasterizerState.CullNone);
        if (banner != null) DrawBanner(Rectangle.Intersect(viewport, Screen.GameArea), (int)banner.HeightInPixels);
        if (overlay != null) DrawRewarded(viewport, overlay);
        batch.End();
    }

    // The strip covers the bottom of the game's band rather than shrinking it, as a phone banner does.
    void DrawBanner(Rectangle vp, int height)
    {
        var strip = new Rectangle(vp.X, vp.Bottom - height, vp.Width, height);
        Fill(strip, Ink);
        Fill(new Rectangle(strip.X, strip.Y, strip.Width, Math.Max(1, height / 16)), Gold);
        // A narrow band (a landscape window) takes a smaller line rather than one running over the bars.
        var font = Fitting(MathF.Max(10f, height * 0.42f), BannerText, strip.Width);
        Centred(font, BannerText, new Vector2(strip.Center.X, strip.Center.Y), Color.White);
    }

    // The advert is a screen of its own over the whole window: nothing of the game shows round it. Its words sit
    // in the middle, the countdown on a dark strip below them, the close button alone in the top right corner.
    void DrawRewarded(Rectangle vp, IRewardedOverlay overlay)
    {
        bool ja = HouseAdvertTexts.Japanese;
        int unit = Math.Max(8, Math.Min(vp.Width, vp.Height) / 12);
        Fill(vp, Sky);
        Fill(new Rectangle(vp.X, vp.Y, vp.Width, unit / 4), Gold);
        var strip = new Rectangle(vp.X, vp.Center.Y + unit * 4 - unit * 2 / 3, vp.Width, unit * 4 / 3);
        Fill(new Rectangle(vp.X, strip.Bottom, vp.Width, vp.Bottom - strip.Bottom), Horizon);
        Fill(strip, Ink);
        // White on the sky, gold on the dark strip: both stand well clear of their ground.
        Centred(fonts.GetFont(unit * 1.2f), HouseAdvertTexts.Title, new Vector2(vp.Center.X, vp.Center.Y - unit * 1.5f), Color.White);
        var tagline = HouseAdvertTexts.Tagline(ja);
        Centred(Fitting(unit * 0.5f, tagline, vp.Width), tagline, new Vector2(vp.Center.X, vp.Center.Y + unit * 0.5f), Color.White);

        var status = overlay.RewardDue ? HouseAdvertTexts.Earned(ja) : CountdownText(overlay.CountdownShown, ja);
        Centred(Fitting(unit * 0.7f, status, vp.Width), status, new Vector2(vp.Center.X, strip.Center.Y), Gold);

        if (!overlay.CanClose) return;
        var button = overlay.CloseButton(vp.Width, vp.Height);
        button.Offset(vp.X, vp.Y);
        Fill(button, Color.White);
        var inner = button;
        inner.Inflate(-Math.Max(2, button.Width / 12), -Math.Max(2, button.Height / 12));
        Fill(inner, Ink);
        Centred(fonts.GetFont(button.Height * 0.8f), "X", new Vector2(button.Center.X, button.Center.Y), Color.White);
    }

    /// <summary>The font of <paramref name="size"/>, or a smaller one that fits the line within most of <paramref name="width"/>.</summary>
    SpriteFontBase Fitting(float size, string text, int width)
    {
        var font = fonts.GetFont(size);
        float room = width * 0.94f, wide = font.MeasureString(text).X;
        return wide > room ? fonts.GetFont(MathF.Max(8f, MathF.Floor(size * room / wide))) : font;
    }

    // The countdown text changes once a second, not every frame.
    string CountdownText(int seconds, bool japanese)
    {
        if (seconds != shownCountdown || japanese != shownJapanese)
        {
            (shownCountdown, shownJapanese) = (seconds, japanese);
            countdownText = HouseAdvertTexts.Countdown(seconds, japanese);
        }
        return countdownText;
    }

    void Fill(Rectangle r, Color c) => batch.Draw(white, r, c);

    void Centred(SpriteFontBase font, string text, Vector2 centre, Color color)
    {
        var size = font.MeasureString(text);
        font.DrawText(batch, text, centre - size / 2f, color);
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
    }
}
