using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>The home screen laid out with the real font, in both languages, in a portrait and a landscape window with the banner showing.</summary>
public sealed class HomeLayoutTests
{
    public static TheoryData<SystemLanguage, int, int> Windows => new()
    {
        { SystemLanguage.English, 540, 900 },
        { SystemLanguage.Japanese, 540, 900 },
        { SystemLanguage.English, 1000, 600 },
        { SystemLanguage.Japanese, 1000, 600 },
    };

    static HomeFixture Home(SystemLanguage system, int width, int height)
    {
        var home = new HomeFixture(dm =>
        {
            Screen.Width = width;
            Screen.Height = height;
            dm.recordData.playerDieNum = 2;
            dm.userData.coin = 9_999_999;
            dm.userData.gem = 9_999_999;
            // The longest map names, and a full stage list.
            foreach (var master in new[] { 101, 102, 103, 104 }) dm.mapDataList.Add(new MapData { id = master, tearLv = 10, rare = 3, masterId = master });
            dm.stageDataList.Clear();
            for (int n = 1; n <= 10; n++) dm.stageDataList.Add(new StageData { stageNo = n, currentFlg = n == 5, lockFlg = n > 5, starNum = 3 });
        }, system);
        new SceneObject("AdManager").AddComponent<AdManager>();
        home.Host.Until("the banner shows", () => AdManager.Instance?.bannerView?.IsVisible == true, 2f);
        home.Host.RunFrames(2);
        return home;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_of_the_home_its_lists_its_menus_and_the_settings_fits_its_box(SystemLanguage system, int width, int height)
    {
        using var home = Home(system, width, height);
        var panel = HomeFixture.At(MainScene.PanelPath);
        foreach (var child in panel.Transform.Children.ToList()) child.Owner.SetActive(true);
        foreach (var list in HomeFixture.At(MainScene.ListsPath).Transform.Children.ToList()) list.Owner.SetActive(true);
        home.Host.RunFrames(2);

        var texts = HomeFixture.At(MainManager.CanvasPath).GetComponentsInChildren<UiText>().Where(t => t.Text.Length > 0).ToList();
        Assert.True(texts.Count > 40, texts.Count + " texts");
        var overflowing = texts
            .Where(t => t.Layout.Size.X > t.RectTransform.Rect.Width + 0.5f || t.Layout.Size.Y > t.RectTransform.Rect.Height + 0.5f)
            .Select(t => $"\"{t.Text}\" needs {t.Layout.Size} in {t.RectTransform.Rect.Size}");
        Assert.Empty(overflowing);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_parts_of_the_home_lie_apart_inside_the_screen_above_the_banner(SystemLanguage system, int width, int height)
    {
        using var home = Home(system, width, height);
        var panel = (RectTransform)HomeFixture.At(MainScene.PanelPath).Transform;
        var parts = panel.Children.Cast<RectTransform>().Where(p => p.Owner.ActiveSelf && p.Owner.Name != "Lists").ToList();
        parts.Add((RectTransform)HomeFixture.At(MainScene.ListsPath + "/DungeonList").Transform);
        parts.Add((RectTransform)HomeFixture.At(MainManager.CanvasPath + "/ChrStage").Transform);
        Assert.True(parts.Count >= 11, string.Join(", ", parts.Select(p => p.Owner.Name)));

        var band = Screen.GameArea;
        float bannerTop = band.Bottom - AdManager.Instance!.bannerView!.HeightInPixels;
        foreach (var p in parts)
        {
            var r = ScreenRect(p);
            Assert.True(r.Left >= band.Left - 0.5f && r.Right <= band.Right + 0.5f && r.Top >= band.Top - 0.5f, $"{p.Owner.Name} at {r} leaves {band}");
            Assert.True(r.Bottom <= bannerTop + 0.5f, $"{p.Owner.Name} reaches down to {r.Bottom}, under the banner from {bannerTop}");
        }
        var overlaps = from a in parts from b in parts
            where a.Owner.InstanceId < b.Owner.InstanceId && Overlap(ScreenRect(a), ScreenRect(b))
            select $"{a.Owner.Name} and {b.Owner.Name}";
        Assert.Empty(overlaps);
    }

    static RectangleF ScreenRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        var topLeft = Canvas.WorldToScreen(new Vector2(c[1].X, c[1].Y));
        var bottomRight = Canvas.WorldToScreen(new Vector2(c[3].X, c[3].Y));
        return new RectangleF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // Edges may touch.
    static bool Overlap(RectangleF a, RectangleF b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Top < b.Bottom - 0.5f && b.Top < a.Bottom - 0.5f;

    readonly record struct RectangleF(float Left, float Top, float Width, float Height)
    {
        public float Right => Left + Width;
        public float Bottom => Top + Height;
    }
}
