/*
 * Checks that experience spheres and item pickups take effect when they touch the player in an
 * EnemyField battle. Spheres come from enemies killed through DropSphere, while gems, meat and
 * magnets are instantiated from their templates. A test places an object relative to the player,
 * advances the field with Steps, and then reads experience, collider radius, gem count, health or
 * played sounds. The checks come after stepping because moving an object does not collect it by
 * itself.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class PickupTests
{
    /// <summary>
    /// The enemy has 1 hp and takes 5 damage, so it dies at once and its sphere becomes the last
    /// entry of expList. Read that entry before anything else drops, or it belongs to another
    /// enemy.
    /// </summary>
    static ExpSphereScript DropSphere(EnemyField f, Vector2 at)
    {
        f.Spawn(at, hp: 1).Damage(5, f.PlayerAt, false, false, 0f);
        return (ExpSphereScript)f.Bm.expList[^1];
    }

    [Fact]
    public void A_touched_sphere_gives_its_experience_and_waits_in_the_spare_queue()
    {
        using var f = new EnemyField();
        // Zero growth keeps the gain at the sphere's own 10; a growth bonus would raise the number
        // checked below.
        f.Player.bp.growth = 0f;
        var sphere = DropSphere(f, new Vector2(1f, 0f));
        f.Steps(3);
        Assert.Equal(0, f.Player.exp);

        sphere.Transform.Position = f.PlayerAt;
        f.Steps(3);

        Assert.Equal(10, f.Player.exp);
        Assert.False(sphere.SceneObject.ActiveSelf);
        Assert.Empty(f.Bm.expList);
        // A collected sphere is switched off, not destroyed: the same object leaves expList and
        // enters expQ for a later drop.
        Assert.Same(sphere, Assert.Single(f.Bm.expQ));
    }

    [Fact]
    public void The_attraction_circle_draws_near_spheres_in_and_the_magnet_far_ones()
    {
        using var f = new EnemyField();
        f.Player.bp.growth = 0f;
        var near = DropSphere(f, new Vector2(0.3f, 0f));
        var far = DropSphere(f, new Vector2(0f, 3f));

        f.Steps(10);
        Assert.Equal(10, f.Player.exp);
        Assert.False(near.SceneObject.ActiveSelf);
        // Three units away lies outside the normal circle, so ten steps leave this sphere exactly
        // where it dropped.
        Assert.Equal(new Vector3(0f, 3f, 0f), far.Transform.Position);

        var magnet = Assets.LoadTemplate(PickupTemplates.ExpAttractor)!.Instantiate(SceneObject.FindActive("ExpContainer")!.Transform);
        magnet.Transform.Position = f.PlayerAt;
        f.Steps(3);
        Assert.Equal(10f, f.Player.expCollider.Radius);

        // 2.8 units to the player's touch at 1.5 a second: 94 steps.
        f.Steps(85);
        // At most 88 steps have passed since the magnet appeared, fewer than the 94 needed; the
        // next 15 bring the total to 103.
        Assert.True(far.SceneObject.ActiveSelf);
        f.Steps(15);
        Assert.Equal(20, f.Player.exp);
        Assert.False(far.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sphere_closer_than_one_pull_lands_on_the_absorber()
    {
        var at = new Vector3(1f, 1f, 0f);
        // The gap of 0.02 is smaller than the pull of 0.03, so the result is the target itself and
        // not a point 0.01 past it. The second case has a gap of 1 and moves by the full 0.5.
        Assert.Equal(at, ExpAbsorberScript.PullTowards(new Vector3(1.02f, 1f, 0f), at, 0.03f));
        Assert.Equal(new Vector3(1.5f, 1f, 0f), ExpAbsorberScript.PullTowards(new Vector3(2f, 1f, 0f), at, 0.5f));
    }

    public static TheoryData<string, bool> Pickups => new()
    {
        { PickupTemplates.GemSphere, false }, { PickupTemplates.GemSphere, true },
        { PickupTemplates.Meat, false }, { PickupTemplates.Meat, true },
        { PickupTemplates.ExpAttractor, false }, { PickupTemplates.ExpAttractor, true },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_pickup_is_taken_once_whichever_side_hears_the_touch_first(string template, bool pickupFirst)
    {
        SceneObject? early = null;
        // A pickup kept across the scene load has the older collider, so it hears the touch before the player.
        using var f = new EnemyField(_ =>
        {
            if (!pickupFirst) return;
            early = Assets.LoadTemplate(template)!.Instantiate();
            early.Transform.Position = new Vector3(50f, 50f, 0f);
            early.MarkPersistent();
        });
        var pickup = early ?? Assets.LoadTemplate(template)!.Instantiate(SceneObject.FindActive("ExpContainer")!.Transform);
        var bp = f.Player.bp;
        // Half health leaves room for the meat's 20 percent; at full health the heal would be cut
        // off and prove nothing. With a maximum of 400 the result is 200 + 80 = 280.
        bp.hp = bp.HpMax / 2;
        pickup.Transform.Position = f.PlayerAt;

        f.Steps(4);

        Assert.True(pickup.IsDestroyed);
        switch (template)
        {
            case PickupTemplates.GemSphere:
                Assert.Equal(1, f.Bm.Gem);
                Assert.Equal(1, f.Sounds("get_gem"));
                break;
            case PickupTemplates.Meat:
                Assert.Equal(bp.HpMax / 2 + bp.HpMax * 20 / 100, bp.Hp);
                Assert.Equal(1, f.Sounds("eat_meat"));
                break;
            default:
                Assert.Equal(10f, f.Player.expCollider.Radius);
                Assert.Equal(1, f.Sounds("eat_meat"));
                break;
        }
    }
}
