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
    readonly InputQueue input;
    readonly HashSet<Keys> keysHeld = new();
    SdlMouseButtons? buttons;
    Vector2 pointer = new(float.NaN);
    bool sampledButton;
    FontSystem? fonts;
    TextureCache? textures;
    WorldRenderer? world;
    UiRenderer? ui;
    AdvertOverlayRenderer? adverts;
    Action? drawOverCanvases;
    Rectangle drawn;
    // The picture when the game draws smaller than the window; scaled up to the window with square pixels.
    RenderTarget2D? picture;
    SpriteBatch? upscale;
    int framesDrawn, framesStepped, appliedFrameRate;
    readonly StartupReport? startup;
    // The first scene being built while the window opens; the main thread touches the world again only once it is done.
    readonly Task? firstScene;
    DesktopAudio? audio;
    readonly ElementQuestions? questions;
    StartRefusalScreen? refusalScreen;
    // The machine's language, which a refused start speaks: the game's own choice is in the settings it never read.
    readonly bool japanese;
    System.Diagnostics.Stopwatch? refusedFor;
    bool refusalPressed;

    /// <summary>How long a refused start shows its reason before the game closes by itself.</summary>
    public static readonly TimeSpan RefusalShownFor = TimeSpan.FromSeconds(30);

    /// <summary>Makes the world of the window on the calling thread, with the desktop's platform services.</summary>
    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        if (options.ReportStartupUntil != null) startup = new StartupReport();
        if (options.AnswerElementRects) questions = new ElementQuestions();
        startup?.Passed("host");
        // One window a process: its world serves every thread without a per-thread look-up.
        World = new World(wholeProcess: true);
        World.Enter();
        DebugLog.Sink = Console.WriteLine;
        japanese = SystemLanguages.Detect() == SystemLanguage.Japanese;
        try { Platform.InstallDesktopServices(); }
        catch (Exception e) when (StartRefusal.Of(e, japanese) is { } refused) { Refuse(refused); }
        input = Input.Queue;
        Screen.AppliesResolutionRule = false;
        // A refused start still needs the font to say why; without one the desktop's message box says it.
        try { UiFonts.EnsureLoaded(); }
        catch (FontNotFoundException e)
        {
            if (Refusal == null) Refuse(StartRefusal.Of(e, japanese)!);
            CanDrawRefusal = false;
        }
        var (width, height) = WindowSize(options);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        // The window's picture survives the world renderer drawing its glow layer into a target of its own.
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Varnquist";
        ApplyFrameRate();
        if (Refusal != null || options.Register == null) return;
        options.Register();
        // The world serves every thread, and until the wait in LoadContent nothing else touches it.
        firstScene = Task.Run(() => Scenes.LoadNow(options.FirstScene));
    }

    /// <summary>Why the game did not start (then the window shows only that), or null.</summary>
    public StartRefusal? Refusal { get; private set; }

    /// <summary>False when no font was found: the refusal can only be shown in the desktop's message box.</summary>
    public bool CanDrawRefusal { get; private set; } = true;

    void Refuse(StartRefusal refused)
    {
        Refusal = refused;
        Console.Error.WriteLine(refused);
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
        // Keys as the window reports them, each press and release in turn: a tap between two frames still counts.
        Window.KeyDown += (_, e) =>
        {
            keysHeld.Add(e.Key);
            input.Post(InputEvent.KeyDown(e.Key));
        };
        Window.KeyUp += (_, e) =>
        {
            keysHeld.Remove(e.Key);
            input.Post(InputEvent.KeyUp(e.Key));
        };
        // A key released in another window is never reported here: leaving the window lets go of every key.
        Deactivated += (_, _) =>
        {
            foreach (var k in keysHeld) input.Post(InputEvent.KeyUp(k));
            keysHeld.Clear();
        };
        buttons = SdlMouseButtons.TryStart(input);
        if (buttons == null) DebugLog.Warn("The mouse buttons are read once a frame: a click shorter than a frame can be missed.");
        startup?.Passed("window");
        // The device is found now, beside the first scene's build, and put into the world once that build is done
        // (LoadContent, which runs inside the base's Initialize).
        if (Refusal == null)
        {
            audio = new DesktopAudio();
            audio.Probe();
            startup?.Passed("sound device");
        }
        base.Initialize();
        OnResized();
    }

    protected override void LoadContent()
    {
        if (Refusal != null)
        {
            refusalScreen = new StartRefusalScreen(GraphicsDevice, UiFonts.System, Refusal, japanese);
            refusedFor = System.Diagnostics.Stopwatch.StartNew();
            return;
        }
        fonts = UiFonts.System;
        textures = new TextureCache(GraphicsDevice);
        world = new WorldRenderer(GraphicsDevice, textures, fonts);
        // Made once: the canvases call it where a slot says, or it comes after them.
        drawOverCanvases = () => world.Draw(drawn, overCanvases: true);
        ui = new UiRenderer(GraphicsDevice, textures, fonts);
        adverts = new AdvertOverlayRenderer(GraphicsDevice, fonts);
        startup?.Passed("renderers");
        if (firstScene != null)
        {
            firstScene.GetAwaiter().GetResult();
            AudioSystem.Backend = audio!;
        }
        else
        {
            AudioSystem.Backend = audio!;
            Scenes.LoadNow(options.FirstScene);
        }
        startup?.Passed("first scene");
    }

    protected override void Update(GameTime gameTime)
    {
        if (Refusal != null)
        {
            UpdateRefusal();
            base.Update(gameTime);
            return;
        }
        if (appliedFrameRate != Runtime.TargetFrameRate) ApplyFrameRate();
        // A counted run stops the game at its last frame: a loaded machine catches up with several steps a draw,
        // and its screenshot would show a later moment than the one asked for.
        if (options.Frames > 0 && framesStepped >= options.Frames)
        {
            base.Update(gameTime);
            return;
        }
        framesStepped++;
        ReadInput();
        Runtime.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        if (Runtime.QuitRequested) Exit();
        base.Update(gameTime);
    }

    // The reason stays until the player closes it (the window, the button, Esc or Enter) or its time is up.
    void UpdateRefusal()
    {
        framesStepped++;
        var keys = Keyboard.GetState();
        var mouse = Mouse.GetState(Window);
        bool over = refusalScreen != null && refusalScreen.CloseButton.Contains(mouse.X, mouse.Y);
        bool pressed = IsActive && mouse.LeftButton == ButtonState.Pressed;
        bool clicked = refusalPressed && !pressed && over;
        refusalPressed = pressed && over;
        if (clicked || keys.IsKeyDown(Keys.Escape) || keys.IsKeyDown(Keys.Enter) || refusedFor?.Elapsed >= RefusalShownFor) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (refusalScreen != null)
        {
            GraphicsDevice.Clear(Color.Black);
            var area = GraphicsDevice.Viewport;
            refusalScreen.Draw(new Rectangle(0, 0, area.Width, area.Height));
            framesDrawn++;
            if (options.Frames > 0 && framesStepped >= options.Frames)
            {
                if (options.ScreenshotPath != null) WriteScreenshot(options.ScreenshotPath);
                Exit();
            }
            base.Draw(gameTime);
            return;
        }
        var target = PictureTarget();
        if (target != null) GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(Camera.Main?.BackgroundColor ?? Color.Black);
        var vp = GraphicsDevice.Viewport;
        drawn = new Rectangle(0, 0, vp.Width, vp.Height);
        world!.Draw(drawn);
        if (!ui!.Draw(drawn, drawOverCanvases)) drawOverCanvases!();
        adverts!.Draw(drawn);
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
        questions?.AnswerAll();
        if (options.Frames > 0 && framesStepped >= options.Frames)
        {
            if (options.ScreenshotPath != null) WriteScreenshot(options.ScreenshotPath);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (startup == null) return;
        if (framesDrawn == 1) startup.Passed("first frame");
        if (Scenes.Current == options.ReportStartupUntil)
        {
            startup.Passed(Scenes.Current + " drawn");
            Exit();
        }
    }

    // The game hears of it while its world is whole: what a refused save left waiting gets its last try.
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (Refusal == null && firstScene is not { IsCompleted: false }) Runtime.NotifyQuitting();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            buttons?.Dispose();
            refusalScreen?.Dispose();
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

    // The screen is known once the platform is up, which the base constructor did.
    static (int Width, int Height) WindowSize(DesktopOptions options)
    {
        if (options is { Width: { } w, Height: { } h }) return (w, h);
        var screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return DesktopOptions.DefaultWindow(screen.Width, screen.Height);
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
            // Kept when the world renderer draws a glow layer in between, as a discarded target would be cleared.
            picture = new RenderTarget2D(GraphicsDevice, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
        }
        return picture;
    }

    // The buttons, moves and keys came as events; without the library's events the mouse is read once a frame.
    void ReadInput()
    {
        float sx = Screen.Width / (float)Math.Max(1, Screen.DisplayWidth), sy = Screen.Height / (float)Math.Max(1, Screen.DisplayHeight);
        buttons?.SetScale(sx, sy);
        var mouse = Mouse.GetState(Window);
        // The pointer is in the picture's pixels, which may be fewer than the window's.
        var at = new Vector2(mouse.X * sx, mouse.Y * sy);
        if (buttons == null)
        {
            if (at != pointer)
            {
                pointer = at;
                input.Post(InputEvent.PointerMove(at));
            }
            bool down = IsActive && mouse.LeftButton == ButtonState.Pressed;
            if (down != sampledButton) input.Post(down ? InputEvent.PointerDown(at) : InputEvent.PointerUp(at));
            sampledButton = down;
        }
        // A press whose release went to another window ends when this one is left.
        else if (!IsActive && mouse.LeftButton == ButtonState.Released) buttons.LetGo(at);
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
