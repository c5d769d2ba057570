using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>A colour added to the sprites of its object and its children; black adds nothing.</summary>
public sealed class SpriteTint : Component
{
    [ThreadStatic] static List<SpriteRenderer>? scratch;
    static List<SpriteRenderer> found => scratch ??= new();

    public Color Color { get; set; } = Color.Black;

    /// <summary>Picks up renderers that were added or switched on after the tint.</summary>
    public void Refresh()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found) r.tintEffect = this;
        found.Clear();
    }

    protected internal override void OnSwitchOn() => Refresh();

    protected internal override void OnSwitchOff()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found) if (r.tintEffect == this) r.tintEffect = null;
        found.Clear();
    }
}
