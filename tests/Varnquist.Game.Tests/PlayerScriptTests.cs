/*
 * Drives PlayerScript through damage, levelling, movement, healing, pickups and the magnet. The
 * arithmetic is tested through static methods such as Loss and StepVector, the rest on a live
 * battle built by Battle. Opening the level-up popup sets Clock.TimeScale to 0, so tests that
 * level up hide it and restore the scale by hand before they go on. Frames, steps and seconds are
 * advanced explicitly, since pending popups, shields and the magnet's end take effect only as the
 * host runs.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game.Tests;

public sealed class PlayerScriptTests
{
    /// <summary>
    /// Clears the weapon and armour ids of each character so that race is what sets the numbers.
    /// The tests rely on race 1 having a growth bonus, race 2 gaining plain experience with 400
    /// health, and race 3 having 600 health.
    /// </summary>
    static BattleFixture Battle(int race = 1) => new(dm =>
    {
        dm.userData.raceId = race;
        foreach (var c in dm.chrDataList) { c.rightId = 0; c.armorId = 0; }
    });

    /// <summary>
    /// The rows fit dmg * 100 / (100 + def), rounded up: 10 against 25 is 8, and 1 against 5000
    /// still costs 1. Damage of zero or less costs nothing. At a defence of -100 or below the
    /// divisor stops at 1, which gives 1000 instead of a division by zero or a negative loss.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, 10)]
    [InlineData(10, 5f, 10)]
    [InlineData(10, 25f, 8)]
    [InlineData(10, 100f, 5)]
    [InlineData(1, 0f, 1)]
    [InlineData(1, 5000f, 1)]
    [InlineData(0, 0f, 0)]
    [InlineData(-5, 0f, 0)]
    [InlineData(10, -100f, 1000)]
    [InlineData(10, -250f, 1000)]
    public void A_hit_costs_its_damage_over_the_defence_rounded_up(int dmg, float def, int loss)
    {
        Assert.Equal(loss, PlayerScript.Loss(dmg, def));
    }

    [Fact]
    public void Experience_levels_once_a_gain_and_the_thresholds_grow_by_half()
    {
        using var b = Battle(race: 2);
        var p = b.Player;
        var thresholds = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            thresholds.Add(p.expMax);
            // Adds just what is missing to the threshold, so each pass gains one level with
            // nothing carried over.
            p.AddExp(p.expMax - p.exp);
            Assert.True(p.lvPopupObj.ActiveSelf);
            Assert.Equal(0f, Clock.TimeScale);
            // The popup must be closed and time restarted before the next gain, or that level-up
            // would be queued as pending instead of opening the popup.
            p.lvPopupObj.SetActive(false);
            Clock.TimeScale = 1f;
        }
        // Each threshold is the last one times 1.5 with the fraction dropped: 75 gives 112.5, kept
        // as 112, and 112 gives 168.
        Assert.Equal(new[] { 50, 75, 112, 168, 252, 378 }, thresholds);
        Assert.Equal((7, "7"), (p.lv, p.lvText.Text));
    }

    [Fact]
    public void A_huge_gain_raises_one_level_and_the_rest_waits_for_the_next_sphere()
    {
        using var b = Battle(race: 2);
        var p = b.Player;

        p.AddExp(3000);
        // One call pays for one level only: 3000 - 50 leaves 2950, although that is far above the
        // new threshold of 75. The next gain of 1 makes 2951, pays the 75 and leaves 2876.
        Assert.Equal((2, 2950, 75), (p.lv, p.exp, p.expMax));
        p.lvPopupObj.SetActive(false);
        Clock.TimeScale = 1f;

        p.AddExp(1);
        Assert.Equal((3, 2876), (p.lv, p.exp));
    }

    [Theory]
    [InlineData(10, 11)]
    [InlineData(250, 275)]
    [InlineData(1, 2)]
    public void The_human_growth_bonus_rounds_gains_up(int sphere, int gained)
    {
        using var b = Battle(race: 1);
        // A threshold out of reach keeps a level-up from taking the gained experience away before
        // it is read. The bonus is a tenth, rounded up, so 1 becomes 2.
        b.Player.expMax = 100000;
        b.Player.AddExp(sphere);
        Assert.Equal(gained, b.Player.exp);
    }

    [Fact]
    public void Level_ups_earned_while_the_popup_is_up_each_open_it_again_once_it_closes()
    {
        using var b = Battle(race: 2);
        var p = b.Player;

        // Two spheres in one step: both level-ups count, the popup opens for the first.
        p.AddExp(50);
        p.AddExp(75);
        // The levels rise from 1 to 3 at once, while the second popup is held back in pendingLvUp
        // because the first is still open.
        Assert.Equal((3, 1), (p.lv, p.pendingLvUp));

        p.lvPopupObj.SetActive(false);
        Clock.TimeScale = 1f;
        // A frame with the popup closed is what opens the pending one, pauses time again and
        // brings the counter back to 0.
        b.Host.RunFrames(1);
        Assert.True(p.lvPopupObj.ActiveSelf);
        Assert.Equal((0f, 0), (Clock.TimeScale, p.pendingLvUp));

        p.lvPopupObj.SetActive(false);
        Clock.TimeScale = 1f;
        // Nothing is pending any more, so the popup has to stay closed.
        b.Host.RunFrames(2);
        Assert.False(p.lvPopupObj.ActiveSelf);
    }

    /// <summary>
    /// Diagonals are normalised, so two keys cover the same distance as one. Opposite keys cancel
    /// the movement, yet Left with Right still turns the image to -1, while Up with S leaves it at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Right }, 1f, 0f, -1f)]
    [InlineData(new[] { Keys.A }, -1f, 0f, 1f)]
    [InlineData(new[] { Keys.W, Keys.D }, 0.70710677f, 0.70710677f, -1f)]
    [InlineData(new[] { Keys.Down, Keys.Left }, -0.70710677f, -0.70710677f, 1f)]
    [InlineData(new[] { Keys.Left, Keys.Right }, 0f, 0f, -1f)]
    [InlineData(new[] { Keys.Up, Keys.S }, 0f, 0f, 1f)]
    public void Keys_move_the_player_and_the_camera_by_the_same_step(Keys[] keys, float dx, float dy, float facing)
    {
        using var b = Battle(race: 2);
        b.RunSteps(1);
        var p = b.Player;
        var start = p.Transform.Position;
        var camStart = p.cameraTrn.Position;
        foreach (var k in keys) b.Host.Press(k);

        b.RunSteps(10);

        var moved = p.Transform.Position - start;
        // Ten steps of 0.009 each make 0.09, the step that StepVector gives for a speed of 0.9
        // without a bonus.
        Assert.Equal(dx * 0.09f, moved.X, 4);
        Assert.Equal(dy * 0.09f, moved.Y, 4);
        Assert.Equal(moved, p.cameraTrn.Position - camStart);
        Assert.Equal(facing, p.imageObj.Transform.LocalScale.X);
        Assert.Equal(new Vector2(moved.X, moved.Y), new Vector2(p.posx, p.posy));
    }

    [Fact]
    public void Move_speed_bonus_scales_the_step_but_pad_length_does_not()
    {
        Assert.Equal(0.009f, PlayerScript.StepVector(Vector2.UnitX, 0.9f, 0f).X, 6);
        Assert.Equal(0.0135f, PlayerScript.StepVector(Vector2.UnitX, 0.9f, 50f).X, 6);
        // Both pads point the same way, and normalising turns either into (0.6, 0.8); how far the
        // pad is pushed does not change the speed.
        var shortPad = PlayerScript.MoveDirection(0, 0, new Vector2(3, 4));
        var longPad = PlayerScript.MoveDirection(0, 0, new Vector2(30, 40));
        Assert.Equal(shortPad.X, longPad.X, 5);
        Assert.Equal(0.8f, longPad.Y, 5);
        // Keys and pad add up; the pad's length of up to 50 dominates.
        var both = PlayerScript.MoveDirection(1, 0, new Vector2(0, 50));
        Assert.True(both.Y > 0.99f && both.X > 0f);
        // A key and the pad that cancel out must give a plain zero, since normalising a vector of
        // length zero would yield NaN.
        Assert.Equal(Vector2.Zero, PlayerScript.MoveDirection(-1, 0, new Vector2(1, 0)));
    }

    /// <summary>
    /// The origin is the walked distance rounded up to a multiple of the tile size 6.56. For
    /// example 9.84 is one and a half tiles and goes to 13.12, while -3.28 goes up to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.001f, 6.56f)]
    [InlineData(-3.28f, 0f)]
    [InlineData(9.84f, 13.12f)]
    public void The_ground_tiles_surround_the_walked_distance(float posx, float expectedX)
    {
        Assert.Equal(expectedX, PlayerScript.GroundOrigin(posx, 0f).X, 4);
    }

    [Fact]
    public void The_tiles_follow_the_player_and_the_wobble_swings_while_walking()
    {
        using var b = Battle(race: 2);
        var p = b.Player;
        // Three steps add 0.027 and bring the distance to 3.297, between the tile columns at 0 and
        // 6.56. The four tiles then form a square around the player.
        p.posx = 3.27f;
        b.Host.Press(Keys.D);
        b.RunSteps(3);

        Assert.Equal(new Vector3(6.56f, 0f, 0f), p.mapTrn1.LocalPosition);
        Assert.Equal(new Vector3(0f, 0f, 0f), p.mapTrn2.LocalPosition);
        Assert.Equal(new Vector3(6.56f, -6.56f, 0f), p.mapTrn3.LocalPosition);
        Assert.Equal(new Vector3(0f, -6.56f, 0f), p.mapTrn4.LocalPosition);
        // The wobble grows by 64 a second, which is 1.28 a step and 3.84 after three.
        Assert.Equal(3 * 64f * 0.02f, p.moveRotValue, 4);

        b.RunSteps(2);
        Assert.True(p.moveRotFlg);
        // Standing still for one step is enough to put the wobble value and the image scale back
        // to rest.
        b.Host.Release(Keys.D);
        b.RunSteps(1);
        Assert.Equal(0f, p.moveRotValue);
        Assert.Equal(Vector3.One, p.imageAdjusterTrn.LocalScale);
    }

    [Fact]
    public void A_hit_flashes_then_shields_for_a_moment_and_death_stops_the_battle()
    {
        using var b = Battle(race: 2);
        b.Host.RunFrames(1);
        var p = b.Player;

        p.Damage(10, Vector3.Zero);
        // The second hit lands in the same moment as the first and is ignored, so health falls by
        // 10 and not by 20.
        p.Damage(10, Vector3.Zero);
        Assert.Equal(390, p.bp.Hp);
        Assert.True(p.dmgFlg);
        Assert.Equal(Color.Red, p.fxColor.Color);

        b.Host.RunFrames(5);
        Assert.Equal(Color.Black, p.fxColor.Color);
        p.Damage(10, Vector3.Zero);
        Assert.Equal(380, p.bp.Hp);

        b.Bm.time = 321.7f;
        // Lets the shield of the last hit run out; otherwise the fatal hit would be ignored too.
        b.Host.RunFrames(10);
        p.Damage(10000, Vector3.Zero);
        // Health stops at 0 however large the hit, and the survival time of 321.7 is recorded as
        // whole seconds with the fraction cut.
        Assert.Equal((0, 0f, 1, 321), (p.bp.Hp, Clock.TimeScale, b.Dm.recordData.playerDieNum, b.Dm.recordData.surviveTime));
        Assert.False(p.GetComponent<Collider>()!.Enabled);
        Assert.False(p.Transform.Find("Skill")!.Owner.ActiveSelf);
        Assert.False(p.hpBarSlider.SceneObject.ActiveSelf);

        // The scale is 0 by now, so the game-over sequence can only advance on unscaled time.
        b.Host.RunSeconds(1.1f);
        Assert.True(p.gameOverTitle.ActiveSelf && p.gameOverButtons.ActiveSelf);
        Assert.Equal(-0.5f, p.cameraTrn.Position.Z, 3);
        b.Host.RunSeconds(1.5f);
        Assert.False(p.imageObj.ActiveSelf);

        p.Revive();
        // Reviving refills health, restarts time and takes the recorded death back. The revive
        // button is left disabled, so it can't be pressed for a second revival.
        Assert.Equal((400, 1f, 0), (p.bp.Hp, Clock.TimeScale, b.Dm.recordData.playerDieNum));
        Assert.True(p.GetComponent<Collider>()!.Enabled && p.imageObj.ActiveSelf && p.hpBarSlider.SceneObject.ActiveSelf);
        Assert.False(p.gameOverButtons.ActiveSelf);
        Assert.False(p.gameOverButtons.Find("Button_Revive")!.GetComponent<Button>()!.Interactable);
        b.Host.RunSeconds(0.5f);
        Assert.Equal(-1.5f, p.cameraTrn.Position.Z, 3);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_meat_heals_a_fifth()
    {
        using var b = Battle(race: 3);
        var p = b.Player;
        p.bp.hp = 100;
        p.EatMeat();
        // A fifth of the maximum of 600 is 120, added to the 100 set above.
        Assert.Equal(220, p.bp.Hp);
        p.AddHp(1000);
        Assert.Equal(600, p.bp.Hp);
        Assert.Equal(1f, p.hpBarSlider.Value);
        Assert.True(p.auraObj.ActiveSelf);
    }

    [Fact]
    public void Pickups_touching_the_player_take_effect_once_and_go()
    {
        using var b = Battle(race: 2);
        b.Host.RunFrames(1);
        var p = b.Player;
        var at = p.Transform.Position;
        // Builds a bare trigger that differs from the others only in name and tag, so the tag
        // alone decides the effect. The untagged one shows that touching the player does not by
        // itself remove an object.
        SceneObject Pickup(string tag)
        {
            var o = new SceneObject(tag) { Tag = tag };
            o.Transform.Position = at;
            o.Add(new CircleCollider { IsTrigger = true, Radius = 0.1f });
            return o;
        }
        var gem = Pickup("GemSphere");
        var map = Pickup("Map1");
        var chest = Pickup("Treasure");
        var magnet = Pickup("ExpAttractor");
        var other = Pickup("Untagged");

        b.RunSteps(3);

        Assert.Equal(1, b.Bm.Gem);
        Assert.Equal("1", b.Bm.gemText.Text);
        Assert.Equal(new[] { 1 }, b.Bm.getMapList);
        Assert.True(p.treasurePopupObj.ActiveSelf);
        Assert.Equal(10f, p.expCollider.Radius);
        Assert.True(gem.IsDestroyed && map.IsDestroyed && chest.IsDestroyed && magnet.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void The_magnet_lasts_five_seconds_of_game_time_then_the_circle_shrinks_back()
    {
        using var b = Battle(race: 2);
        var p = b.Player;
        Assert.Equal(0.25f, p.attractRange);

        p.ExpAttract();
        b.Host.RunSeconds(4.9f);
        Assert.Equal(10f, p.expCollider.Radius);
        // The second magnet restarts the five seconds instead of letting the first run out: the
        // circle is still wide 9.8 seconds after the first, and shrinks once 5.1 seconds have
        // passed since the second.
        p.ExpAttract();
        b.Host.RunSeconds(4.9f);
        Assert.Equal(10f, p.expCollider.Radius);
        b.Host.RunSeconds(0.2f);
        Assert.Equal(0.25f, p.expCollider.Radius);
    }
}
