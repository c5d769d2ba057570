using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// A pickup the player takes by touch and that then goes. The player's own handler knows the same tags, so
/// whichever side hears the touch first takes it: the player destroys the pickup before it hears, and a pickup
/// that hears first gives up its tag, so the player's handler, hearing the same touch next, passes it by.
/// </summary>
public abstract class PlayerPickup : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var player = other.SceneObject.GetComponent<PlayerScript>();
        if (player == null) return;
        SceneObject.Tag = "Untagged";
        Take(player);
        SceneObject.Destroy(SceneObject);
    }

    protected abstract void Take(PlayerScript player);
}

/// <summary>A gem for the run's count.</summary>
public sealed class GemSphere : PlayerPickup
{
    protected override void Take(PlayerScript player)
    {
        AudioManager.Instance?.PlaySe("get_gem", 0f, 0);
        player.bm.AddGem(1);
    }
}

/// <summary>Meat: heals a fifth of the player's hit points.</summary>
public sealed class MeatScript : PlayerPickup
{
    protected override void Take(PlayerScript player)
    {
        AudioManager.Instance?.PlaySe("eat_meat", 0f, 0);
        player.EatMeat();
    }
}

/// <summary>The magnet: the attraction circle reaches 10 units for 5 s.</summary>
public sealed class ExpAttractor : PlayerPickup
{
    protected override void Take(PlayerScript player)
    {
        AudioManager.Instance?.PlaySe("eat_meat", 0f, 0);
        player.ExpAttract();
    }
}
