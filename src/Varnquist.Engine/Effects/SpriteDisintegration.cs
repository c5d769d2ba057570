using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Eats the sprites of its object and its children away through a noise mask: <see cref="Amount"/> 0 shows them
/// whole, 1 not at all, with a rim in <see cref="Color"/> along the edge being eaten.
/// </summary>
public sealed class SpriteDisintegration : Component
{
    [ThreadStatic] static List<SpriteRenderer>? scratch;
    static List<SpriteRenderer> found => scratch ??= new();

    public Color Color { get; set; } = Color.Black;

    public float Amount { get; set; }

    protected internal override void OnSwitchOn()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found) r.disintegration = this;
        found.Clear();
    }

    protected internal override void OnSwitchOff()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found) if (r.disintegration == this) r.disintegration = null;
        found.Clear();
    }
}
