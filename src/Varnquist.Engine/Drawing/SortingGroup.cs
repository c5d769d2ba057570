namespace Varnquist.Engine;

/// <summary>
/// Draws every renderer at or under its object as one figure at <see cref="SortingOrder"/>, the renderers keeping
/// their own orders among themselves. Figures of one layer and order are drawn from the one standing highest on
/// the screen to the one standing lowest, so what stands nearer the viewer is drawn in front.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The picture whose bottom edge is where the figure stands; without one, the object's own position.</summary>
    public SpriteRenderer? Feet { get; set; }

    /// <summary>The world height the figure stands at.</summary>
    public float StandingY
    {
        get
        {
            if (Feet is not { Sprite: { } sprite } feet) return Transform.Position.Y;
            float below = sprite.Pivot.Y * sprite.Size.Y * MathF.Abs(feet.Transform.LossyScale.Y);
            return feet.Transform.Position.Y - below;
        }
    }

    protected internal override void OnSwitchOn() => DrawList.GroupsChanged();

    protected internal override void OnSwitchOff() => DrawList.GroupsChanged();
}
