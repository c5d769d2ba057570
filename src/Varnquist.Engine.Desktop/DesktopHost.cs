using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine.Desktop;

/// <summary>The game in a real window: input in, one runtime frame per tick, the world drawn out.</summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    readonly DesktopOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly HashSet<Keys> keysDown = new();
    readonly Keys[] pressed = new Keys[32];
    FontSystem? fonts;
    TextureCache? textures;
    WorldRenderer? world;
    UiRenderer? ui;
    AdvertOverlayRenderer? adverts;
    // The picture when the game draws smaller than the window; scaled up to the window with square pixels.
    RenderTarget2D? picture;
    SpriteBatch? upscale;
    int framesDrawn, appliedFrameRate;

    /// <summary>Makes the world of the window on the calling thread, with the desktop's platform services.</summary>
    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        // One window a process: its world serves every thread without a per-thread look-up.
        World = new World(wholeProcess: true);
        World.Enter();
        DebugLog.Sink = Console.WriteLine;
        Platform.InstallDesktopServices();
        Screen.AppliesResolutionRule = false;
        UiFonts.EnsureLoaded();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = true;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Varnquist";
        ApplyFrameRate();
    }

    /// <summary>The world the window runs; what the game registers after the host is made goes into it.</summary>
    public World World { get; }

    /// <summary>Frames drawn so far (the benchmarks count frames a second by it).</summary>
    public int FramesDrawn => framesDrawn;

    /// <summary>The screenshot was requested and written.</summary>
    public bool ScreenshotWritten { get; private set; }

    protected override void Initialize()
    {
        Window.ClientSizeChanged += (_, _) => OnResized();
        base.Initialize();
        OnResized();
        ProbeAudio();
    }

    protected override void LoadContent()
    {
        fonts = UiFonts.System;
        textures = new TextureCache(GraphicsDevice);
        world = new WorldRenderer(GraphicsDevice, textures, fonts);
        ui = new UiRenderer(GraphicsDevice, textures, fonts);
        adverts = new AdvertOverlayRenderer(GraphicsDevice, fonts);
        Scenes.LoadNow(options.FirstScene);
    }

    protected override void Update(GameTime gameTime)
    {
        if (appliedFrameRate != Runtime.TargetFrameRate) ApplyFrameRate();
        ReadInput();
        Runtime.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (Runtime.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var target = PictureTarget();
        if (target != null) GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Camera.Main?.BackgroundColor ?? Color.Black);
        var vp = GraphicsDevice.Viewport;
        world!.Draw(new Rectangle(0, 0, vp.Width, vp.Height));
        ui!.Draw(new Rectangle(0, 0, vp.Width, vp.Height));
        adverts!.Draw(new Rectangle(0, 0, vp.Width, vp.Height));
        if (target != null)
        {
            GraphicsDevice.SetRenderTarget(null);
            var pp = GraphicsDevice.PresentationParameters;
            upscale ??= new SpriteBatch(GraphicsDevice);
            upscale.Begin(samplerState: SamplerState.PointClamp);
            upscale.Draw(target, new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight), Color.White);
            upscale.End();
        }
        textures!.EndFrame();
        ui!.EndFrame();
        framesDrawn++;
        if (options.Frames > 0 && framesDrawn >= options.Frames)
        {
            if (options.ScreenshotPath != null) WriteScreenshot(options.ScreenshotPath);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            world?.Dispose();
            ui?.Dispose();
            adverts?.Dispose();
            textures?.Dispose();
            picture?.Dispose();
            upscale?.Dispose();
            if (fonts != null) ReleaseGlyphAtlases(fonts);
            World.Dispose();
        }
        base.Dispose(disposing);
    }

    // The font system outlives the window (layouts still measure with it), but its atlas pages were made on this
    // window's device: they go with it, and the reset keeps the font system from holding them disposed.
    static void ReleaseGlyphAtlases(FontSystem fonts)
    {
        foreach (var atlas in fonts.Atlases) atlas.Texture?.Dispose();
        fonts.Reset();
    }

    void ApplyFrameRate()
    {
        appliedFrameRate = Runtime.TargetFrameRate <= 0 ? 60 : Runtime.TargetFrameRate;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / appliedFrameRate);
    }

    void OnResized()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth != bounds.Width || graphics.PreferredBackBufferHeight != bounds.Height)
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        Screen.SetDisplaySize(bounds.Width, bounds.Height);
    }

    /// <summary>Null when the picture is the window's own size.</summary>
    RenderTarget2D? PictureTarget()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (Screen.Width == pp.BackBufferWidth && Screen.Height == pp.BackBufferHeight) return null;
        if (picture == null || picture.Width != Screen.Width || picture.Height != Screen.Height)
        {
            picture?.Dispose();
            picture = new RenderTarget2D(GraphicsDevice, Screen.Width, Screen.Height);
        }
        return picture;
    }

    void ReadInput()
    {
        var kb = Keyboard.GetState();
        // Read into a kept array: asking for a fresh one allocated every frame.
        var keys = kb.GetPressedKeyCount() <= pressed.Length ? pressed : kb.GetPressedKeys();
        int count = kb.GetPressedKeyCount();
        if (keys == pressed) kb.GetPressedKeys(pressed);
        foreach (var k in keysDown)
            if (!kb.IsKeyDown(k)) Input.SetKey(k, false);
        keysDown.Clear();
        for (int i = 0; i < count; i++)
        {
            keysDown.Add(keys[i]);
            Input.SetKey(keys[i], true);
        }
        var mouse = Mouse.GetState(Window);
        // The pointer is in the picture's pixels, which may be fewer than the window's.
        var at = new Vector2(mouse.X * Screen.Width / (float)Math.Max(1, Screen.DisplayWidth),
            mouse.Y * Screen.Height / (float)Math.Max(1, Screen.DisplayHeight));
        Input.SetPointer(at, IsActive && mouse.LeftButton == ButtonState.Pressed);
    }

    static void ProbeAudio()
    {
        var audio = new DesktopAudio();
        AudioSystem.Backend = audio;
        audio.Probe();
    }

    void WriteScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        var data = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(data);
        using var tex = new Texture2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        tex.SetData(data);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        tex.SaveAsPng(stream, pp.BackBufferWidth, pp.BackBufferHeight);
        ScreenshotWritten = true;
        DebugLog.Log($"screenshot written: {path}");
    }
}
