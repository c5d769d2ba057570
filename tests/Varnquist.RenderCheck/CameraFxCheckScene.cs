using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>
/// A camera squeezed into the middle half of the window with magenta bars either side (drawn by a background
/// camera), zoomed in twice; in it a white square, a burst of yellow particles, a red floating text and a cyan trail.
/// </summary>
public sealed class CameraFxCheckScene : ICheckScene
{
    public static readonly Color Bars = new(255, 0, 255);
    public static readonly Color Ground = new(0, 40, 0);

    public string Name => "camera-fx";

    public void Build()
    {
        new SceneObject("Background Color Camera").Add(new Camera { BackgroundColor = Bars, DrawsWorld = false, Depth = -99 });
        new SceneObject("Main Camera").Add(new Camera
        {
            BackgroundColor = Ground, Viewport = new ViewportRect(0.25f, 0f, 0.5f, 1f), Zoom = 2f,
        });

        var tex = new Texture(2, 2);
        tex.Fill(Color.White);
        tex.Apply();
        var square = new SceneObject("Square");
        square.Add(new SpriteRenderer { Sprite = new Sprite(tex, pixelsPerUnit: 2f) });

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(0, -1.5f, 0);
        var emitter = sparks.Add(new ParticleEmitter
        {
            RateOverTime = 0f, Looping = false, StartLifetime = 5f, StartSpeedMin = 0f, StartSpeedMax = 0f,
            StartSize = 0.3f, EndSize = 0.3f, StartColor = Color.Yellow, EndColor = Color.Yellow,
        });
        emitter.AddBurst(0f, 5);

        var texts = new SceneObject("TextDamageManager").Add(new DamageTextService());
        texts.SetStyle("check", new DamageTextStyle(Color.Red, 0.6f, Rise: 0f, Lifetime: 60f));
        var at = new SceneObject("DmgTrn");
        at.Transform.Position = new Vector3(0, 1.5f, 0);
        texts.AddText("888", "check", at.Transform);

        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(-1.2f, -0.8f, 0);
        runner.Add(new TrailRenderer { Time = 10f, StartWidth = 0.2f, EndWidth = 0.2f, StartColor = Color.Cyan, EndColor = Color.Cyan });
        runner.AddComponent<Mover>();
    }

    /// <summary>Walks right, leaving its trail behind it.</summary>
    sealed class Mover : Component
    {
        protected override void OnFrame()
        {
            var p = Transform.Position;
            if (p.X < 1.2f) Transform.Position = p + new Vector3(0.1f, 0, 0);
        }
    }
}
