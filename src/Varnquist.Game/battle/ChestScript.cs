using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Marks a boss's chest; the player's "Treasure" touch opens it.</summary>
public sealed class ChestScript : Component
{
}
