using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Draws the experience spheres inside its trigger towards itself at 1.5 units a second.</summary>
public sealed class ExpAbsorberScript : Component
{
    public const float Pull = 1.5f;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("ExpSphere")) return;
        var t = other.SceneObject.Transform;
        t.Position = PullTowards(t.Position, Transform.Position, Pull * Clock.PhysicsStep);
    }

    /// <summary><paramref name="from"/> moved straight towards <paramref name="to"/> by at most <paramref name="step"/>; closer, exactly onto it.</summary>
    public static Vector3 PullTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step ? to : from + d / len * step;
    }
}
