using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Varnquist.Engine.Desktop;

/// <summary>
/// Draws the adverts that offer their overlay state over everything: the banner strip along the bottom and the
/// full-screen rewarded advert.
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
    int shownCountdown = -1;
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
        var font = fonts.GetFont(MathF.Max(10f, height * 0.42f));
        // A narrow band (a landscape window) takes a smaller line rather than one running over the bars.
        float room = strip.Width * 0.94f, wide = font.MeasureString(BannerText).X;
        if (wide > room) font = fonts.GetFont(MathF.Max(8f, MathF.Floor(font.FontSize * room / wide)));
        Centred(font, BannerText, new Vector2(strip.Center.X, strip.Center.Y), Color.White);
    }

    void DrawRewarded(Rectangle vp, IRewardedOverlay overlay)
    {
        Fill(vp, new Color(Ink, 235));
        int unit = Math.Max(8, Math.Min(vp.Width, vp.Height) / 12);
        var panel = new Rectangle(vp.X + unit, vp.Center.Y - unit * 3, vp.Width - unit * 2, unit * 6);
        Fill(panel, Sky);
        Fill(new Rectangle(panel.X, panel.Y, panel.Width, unit / 4), Gold);
        Centred(fonts.GetFont(unit * 1.2f), "Varnquist", new Vector2(panel.Center.X, panel.Y + unit * 1.5f), Gold);
        Centred(fonts.GetFont(unit * 0.5f), "Reborn in another world. How long will you last?", new Vector2(panel.Center.X, panel.Y + unit * 3f), Color.White);
        Centred(fonts.GetFont(unit * 0.5f), "異世界で、どこまで生き延びられるか", new Vector2(panel.Center.X, panel.Y + unit * 4f), Color.White);

        var status = overlay.RewardDue ? "Reward earned" : CountdownText(overlay.CountdownShown);
        Centred(fonts.GetFont(unit * 0.7f), status, new Vector2(vp.Center.X, panel.Bottom + unit), Gold);

        if (!overlay.CanClose) return;
        var button = overlay.CloseButton(vp.Width, vp.Height);
        button.Offset(vp.X, vp.Y);
        Fill(button, Color.White);
        var inner = button;
        inner.Inflate(-Math.Max(2, button.Width / 12), -Math.Max(2, button.Height / 12));
        Fill(inner, Ink);
        Centred(fonts.GetFont(button.Height * 0.8f), "X", new Vector2(button.Center.X, button.Center.Y), Color.White);
    }

    // The countdown text changes once a second, not every frame.
    string CountdownText(int seconds)
    {
        if (seconds != shownCountdown)
        {
            shownCountdown = seconds;
            countdownText = $"Reward in {seconds}";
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
