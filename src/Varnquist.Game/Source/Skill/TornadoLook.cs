using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// How one of a tornado's three looks moves while it is on, by the game clock so it stands still with the battle:
/// rising from the ground, whirling, or dying away.
/// </summary>
public sealed class TornadoLook : Component
{
    public enum Stage { Rise, Whirl, Fade }

    public SpriteRenderer image = null!;
    public Stage stage;

    double since;

    protected override void OnSwitchOn()
    {
        since = Clock.TimePrecise;
        Show(0f);
    }

    protected override void OnFrame() => Show((float)(Clock.TimePrecise - since));

    void Show(float age)
    {
        var t = image.Transform;
        switch (stage)
        {
            case Stage.Rise:
                float r = MathHelper.Clamp(age / TornadeBulletScript.StartUp, 0f, 1f);
                t.LocalScale = new Vector3(0.4f + 0.6f * r, 0.25f + 0.75f * r, 1f);
                t.LocalPosition = new Vector3(0f, -0.5f * (1f - (0.25f + 0.75f * r)), 0f);
                image.Color = new Color(255, 255, 255, (int)(110 + 105 * r));
                break;
            case Stage.Whirl:
                // The bands swap sides a few times a second, so the funnel seems to spin.
                image.FlipX = (int)(age * 10f) % 2 == 1;
                t.LocalPosition = new Vector3(MathF.Sin(age * 9f) * 0.04f, 0f, 0f);
                t.LocalScale = Vector3.One;
                // A little see-through: the player it starts about stays in sight.
                image.Color = new Color(255, 255, 255, 215);
                break;
            default:
                float f = MathHelper.Clamp(age / TornadeBulletScript.Ending, 0f, 1f);
                t.LocalScale = new Vector3(1f - 0.5f * f, 1f + 0.3f * f, 1f);
                t.LocalPosition = new Vector3(0f, 0.15f * f, 0f);
                image.Color = new Color(255, 255, 255, (int)(215 * (1f - f)));
                break;
        }
    }
}
