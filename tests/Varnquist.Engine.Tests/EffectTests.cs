/*
 * Checks the visual effects and the camera through the values a renderer would read, without
 * drawing anything. Each test makes its objects in a HeadlessHost, runs frames of a chosen length
 * and compares colours, positions, counts or ages with the time that has passed. Several stop the
 * clock first, to show that an effect runs on unscaled time. The frame delta given to the host is
 * therefore part of the expected numbers, and changing it changes how many frames a test needs.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Engine.Tests;

public sealed class EffectTests
{
    static SpriteRenderer Picture(string name)
    {
        var tex = new Texture(4, 4);
        tex.Fill(Color.Gray);
        var o = new SceneObject(name);
        return o.Add(new SpriteRenderer { Sprite = new Sprite(tex) });
    }

    [Fact]
    public void A_disintegration_tweens_its_amount_to_1_and_once_removed_the_sprite_shows_whole()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var image = Picture("Image");
        bool gone = false;
        var effect = SpriteEffectService.Disintegrate(image.SceneObject, Color.Red, 1.5f, unscaled: true, done: () => gone = true);
        // The effect was started as unscaled, so it must go on although the game clock stands
        // still.
        Clock.TimeScale = 0f;
        host.RunFrames(8);
        // Eight frames are 0.8 s of 1.5 s; an even tween would stand at about 0.53.
        Assert.InRange(image.EffectiveDissolve, 0.5f, 0.99f);
        Assert.Equal(Color.Red, image.EffectiveDissolveColor);
        // Now 1.6 s have passed, so the tween has ended, done has been called, and the amount
        // stays at 1 until the effect is removed.
        host.RunFrames(8);
        Assert.True(gone);
        Assert.Equal(1f, image.EffectiveDissolve);

        SpriteEffectService.Remove(effect);
        // The sprite is whole at once, while the component itself leaves only with the next frame.
        Assert.Equal(0f, image.EffectiveDissolve);
        host.RunFrames(1);
        Assert.Null(image.SceneObject.GetComponent<SpriteDisintegration>());
    }

    [Fact]
    public void A_tint_adds_to_the_material_tint_of_every_sprite_below_it()
    {
        using var host = new HeadlessHost();
        var body = Picture("Body");
        var flash = Picture("Flash");
        flash.SceneObject.SetParent(body.SceneObject);
        flash.Material = new Material { Tint = new Color(0, 40, 0) };
        var tint = SpriteEffectService.Tint(body.SceneObject, new Color(255, 0, 0));
        // The object's red and the material's green add up channel by channel: (255 + 0, 0 + 40,
        // 0).
        Assert.Equal(new Color(255, 40, 0), flash.EffectiveTint);
        // A second tint on the same object returns the existing component and replaces its colour;
        // tints do not pile up.
        Assert.Same(tint, SpriteEffectService.Tint(body.SceneObject, Color.Black));
        Assert.Equal(Color.Black, body.EffectiveTint);
    }

    [Fact]
    public void Damage_texts_rise_fade_and_reuse_their_pool_without_allocating()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var texts = new SceneObject("TextDamageManager").Add(new DamageTextService(capacity: 64));
        var at = new SceneObject("DmgTrn").Transform;
        texts.AddNumber(12, DamageTextService.Critical, at);
        var first = Assert.Single(Shown(texts));
        Assert.Equal("12", first.Text);
        Assert.Same(texts.StyleOf("critical"), first.Style);
        host.RunFrames(10);
        var later = Assert.Single(Shown(texts));
        Assert.True(later.Position.Y > first.Position.Y && later.Alpha < first.Alpha);
        // The slot stays the same for as long as a text lives, so it can identify the text from
        // frame to frame.
        Assert.Equal(first.Slot, later.Slot);
        // After 30 frames, 1.5 s in all, the text has run out and left the pool.
        host.RunFrames(20);
        Assert.Empty(Shown(texts));
        Assert.Equal(0, texts.Count);

        texts.AddText("invincible", "no such style", at);
        // An unknown style name falls back to the default style instead of failing.
        Assert.Same(texts.StyleOf(DamageTextService.Default), Assert.Single(Shown(texts)).Style);

        // Fills the pool past its 64 places before measuring, so that first-use allocations are
        // not counted.
        for (int i = 0; i < 100; i++) texts.AddNumber(i, DamageTextService.Default, at);
        // Counts this thread's allocations alone, so tests running beside it do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) texts.AddNumber(i % 100, DamageTextService.Default, at);
        // What the renderer does each frame: walk every shown text.
        int shown = 0;
        // Walks Shown directly, because the helper below builds a list and would allocate.
        foreach (var _ in texts.Shown) shown++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1100 more texts were added, but a full pool reuses its slots and the count stays at its
        // capacity.
        Assert.Equal(64, texts.Count);
        Assert.Equal(64, shown);
        // A full pool gives each slot once.
        Assert.Equal(64, Shown(texts).Select(t => t.Slot).Distinct().Count());

        texts.Visible = false;
        Assert.Empty(Shown(texts));
    }

    static List<ShownDamageText> Shown(DamageTextService texts)
    {
        var list = new List<ShownDamageText>();
        foreach (var t in texts.Shown) list.Add(t);
        return list;
    }

    [Fact]
    public void The_camera_maps_its_viewport_and_zoom_to_window_pixels()
    {
        using var host = new HeadlessHost();
        Screen.Width = 1000;
        Screen.Height = 1000;
        var cam = new SceneObject("Main Camera").Add(new Camera { Viewport = new ViewportRect(0.2f, 0f, 0.6f, 1f) });
        Assert.Equal(new Rectangle(200, 0, 600, 1000), cam.Viewport.ToPixels(1000, 1000));
        Assert.Equal(0.6f, cam.Aspect, 4);
        // Pixel 500 is the middle of the viewport (200 + 600 / 2), so x is 0; the top edge lies 5
        // units up.
        Assert.Equal(new Vector2(0f, 5f), cam.ScreenToWorld(new Vector2(500, 0)));
        cam.Zoom = 2f;
        // Twice the zoom shows half the height, so the top edge is now at 2.5.
        Assert.Equal(new Vector2(0f, 2.5f), cam.ScreenToWorld(new Vector2(500, 0)));
        // At this zoom 1000 pixels cover 5 units, 200 pixels each: 500 + 1.5 * 200 = 800.
        Assert.Equal(new Vector2(800, 500), cam.WorldToScreen(new Vector3(1.5f, 0, 0)));
        new SceneObject("Background Color Camera").Add(new Camera { DrawsWorld = false, Depth = -99 });
        Assert.Same(cam, Camera.Main);
        // Camera.All is ordered by depth with the lowest first, so the camera at -99 leads
        // although it was added last.
        Assert.Equal("Background Color Camera", Camera.All[0].Name);
    }

    [Fact]
    public void A_trail_forgets_old_points_and_clears_on_demand()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var o = new SceneObject("Arrow");
        var trail = o.Add(new TrailRenderer { Time = 0.2f, MinVertexDistance = 0f });
        for (int i = 0; i < 10; i++)
        {
            o.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            host.RunFrames(1);
        }
        // A point lives 0.2 s, four frames of 0.05 s; rounding decides whether a fifth is still
        // there.
        Assert.InRange(trail.PointCount, 4, 5);
        // Index 0 is the newest point, left at the last position, 9 * 0.1.
        Assert.Equal(0.9f, trail.GetPoint(0).X, 3);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void An_after_image_leaves_ghosts_only_while_its_target_moves_and_they_fade_on_unscaled_time()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var player = Picture("Player");
        var zanzo = new SceneObject("Zanzo").Add(new AfterImage { Target = player.SceneObject, Interval = 0.05f, Lifetime = 0.2f });
        host.RunFrames(5);
        // Five frames at rest, each as long as the interval, leave no ghost: movement is needed
        // too.
        Assert.True(zanzo.Ghosts.IsEmpty);

        for (int i = 0; i < 4; i++)
        {
            player.Transform.Position += new Vector3(0.2f, 0, 0);
            host.RunFrames(1);
        }
        Assert.InRange(zanzo.Ghosts.Length, 3, 4);
        // Ghosts are kept oldest first, so the last one stands where the target ended, 4 * 0.2.
        Assert.Equal(0.8f, zanzo.Ghosts[^1].Position.X, 3);

        Clock.TimeScale = 0f;
        host.RunFrames(5);
        // Five frames add 0.25 s of unscaled time, more than the 0.2 s lifetime, so each ghost
        // still listed has an age of at least 1, a full lifetime.
        foreach (ref readonly var g in zanzo.Ghosts) Assert.True(zanzo.AgeOf(g) >= 1f);
    }
}
