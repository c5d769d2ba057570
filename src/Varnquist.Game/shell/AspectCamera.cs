using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Keeps its camera's picture at a fixed aspect (portrait 3:5) in a centred band; the bars beside or above and
/// below it are filled by one plain background camera shared by the scene.
/// </summary>
public class AspectCamera : Component
{
    public const string BackgroundCameraName = "Background Color Camera";

    public Vector2 aspect = new(3f, 5f);
    public Color backgroundColor = new(0, 0, 0, 255);
    public float aspectRate;

    // The camera beside it, found at the first frame.
    Camera? _camera;
    static readonly WorldLocal<Camera> backgroundCamera = new();

    static Camera? _backgroundCamera
    {
        get => backgroundCamera.Value;
        set => backgroundCamera.Value = value;
    }

    public static Camera? BackgroundCamera => _backgroundCamera;

    protected override void OnFirstFrame()
    {
        aspectRate = aspect.X / aspect.Y;
        _camera = GetComponent<Camera>();
        if (_camera == null) DebugLog.Warn($"{Name} keeps no aspect: it has no camera");
        CreateBackgroundCamera();
        UpdateScreenRate();
    }

    protected override void OnFrame()
    {
        if (_camera == null) return;
        // Exact on purpose: a viewport of whole pixels rarely meets the rate, so this usually runs every frame.
        if (_camera.Aspect != aspectRate) UpdateScreenRate();
        // Every frame: a resize to another size of the same rate keeps the viewport but moves the band's pixels.
        else ShareBand();
    }

    // The UI goes back to the whole window once no camera keeps the band.
    protected override void OnSwitchOff() => Screen.SetGameArea(null);

    void CreateBackgroundCamera()
    {
        if (_backgroundCamera != null && !_backgroundCamera.SceneObject.IsDestroyed) return;
        var o = new SceneObject(BackgroundCameraName);
        _backgroundCamera = o.Add(new Camera { Depth = -99, DrawsWorld = false, BackgroundColor = backgroundColor });
    }

    void UpdateScreenRate()
    {
        if (_camera == null) return;
        _camera.Viewport = Viewport(aspect, Screen.Width, Screen.Height);
        ShareBand();
    }

    // Screen-space canvases lay out, draw and take the pointer in the same band as the picture.
    void ShareBand()
    {
        if (_camera != null) Screen.SetGameArea(_camera.Viewport.ToPixels(Screen.Width, Screen.Height));
    }

    /// <summary>The centred band of the screen that has the target aspect (width, height).</summary>
    public static ViewportRect Viewport(Vector2 aspect, int screenWidth, int screenHeight)
    {
        float target = aspect.Y / aspect.X;
        float screen = screenHeight / (float)screenWidth;
        if (target > screen)
        {
            float r = screen / target;
            return new ViewportRect((1f - r) / 2f, 0f, r, 1f);
        }
        float q = target / screen;
        return new ViewportRect(0f, (1f - q) / 2f, 1f, q);
    }
}
