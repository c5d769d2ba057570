using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// What the battle field is filled with: the enemy and pickup templates, the collision layers they meet by, and
/// the absorber on the player's attraction circle.
/// </summary>
public static class FieldTemplates
{
    public const int EnemyLayer = 8, EnemyTriggerLayer = 9, MagnetLayer = 11, PickupLayer = 12, ShotLayer = 13;

    /// <summary>The order the player and the enemies are drawn at as figures, the lower standing in front.</summary>
    public const int FigureOrder = 5;

    public static void Register()
    {
        EnemyTemplates.Register();
        PickupTemplates.Register();

        // Pairs that never matter are never built: pickups heaped by the absorber would otherwise meet each other.
        CollisionLayers.Set(PickupLayer, PickupLayer, false);
        CollisionLayers.Set(PickupLayer, EnemyLayer, false);
        CollisionLayers.Set(PickupLayer, EnemyTriggerLayer, false);
        CollisionLayers.Set(EnemyTriggerLayer, EnemyTriggerLayer, false);
        CollisionLayers.Set(EnemyTriggerLayer, EnemyLayer, false);
        // The attraction circle, 10 units wide under a magnet, only ever needs the pickups.
        for (int layer = 0; layer < 32; layer++) CollisionLayers.Set(MagnetLayer, layer, layer == PickupLayer);
        // The weapons' shots and swings hit enemies' bodies and nothing else.
        for (int layer = 0; layer < 32; layer++) CollisionLayers.Set(ShotLayer, layer, layer == EnemyLayer);
    }
}
