using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A pop: the object drops to a fraction of its size and grows back by a factor each physics step.</summary>
public sealed class ButtonAnimation : Component
{
    public float initial_size_x;
    public float initial_size_y;
    public float factor = 0.5f;
    public float speed = 1.15f;
    public bool GO;

    protected override void OnCreate()
    {
        var s = Transform.LocalScale;
        initial_size_x = s.X;
        initial_size_y = s.Y;
    }

    public void Go()
    {
        GO = true;
        Transform.LocalScale = new Vector3(initial_size_x * factor, initial_size_y * factor, 1f);
    }

    protected override void OnPhysicsStep()
    {
        if (!GO) return;
        var s = Transform.LocalScale;
        if (s.Y < initial_size_y)
        {
            Transform.LocalScale = new Vector3(s.X * speed, s.Y * speed, 1f);
            return;
        }
        Transform.LocalScale = new Vector3(initial_size_x, initial_size_y, 1f);
        GO = false;
    }
}
