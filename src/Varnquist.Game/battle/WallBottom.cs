using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A wall that removes whatever runs into it, pooled or not.</summary>
public class WallBottom : Component
{
    protected override void OnCollisionEnter(Collision c) => SceneObject.Destroy(c.OtherObject);
}
