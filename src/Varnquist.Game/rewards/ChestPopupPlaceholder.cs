using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Stands in for the battle chest until its rewards are built: the chest popup switches itself off as soon as it is
/// switched on, so a touched chest never leaves it standing (level-ups and the pause button wait while it stands).
/// </summary>
public sealed class ChestPopupPlaceholder : Component
{
    protected override void OnSwitchOn() => SceneObject.SetActive(false);
}
