using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>One slash wave: starts low, grows to its height in 0.75 s of game time and hits each enemy it passes once.</summary>
public class SlashWaveBulletScript : SkillBullet
{
    public const float Life = 1f, Step = 0.03f, StartHeight = 0.35f, GrowSeconds = 0.75f;

    public List<int> instanceIdList = new();
    public float size;

    TweenHandle grow;

    protected override void OnLaunch()
    {
        // A wave sent back early by its unscaled life may still be growing on the stopped clock: that growth is over.
        grow.Kill();
        Transform.LocalScale = new Vector3(1f, StartHeight, 1f);
        instanceIdList.Clear();
        Transform.Position -= new Vector3(Transform.Right * 0.1f, 0f);
        grow = Tweens.ScaleY(Transform, size, GrowSeconds).SetEase(Ease.Linear).Handle;
        StartLife(Life);
    }

    protected override void OnPhysicsStep() => Transform.Position += new Vector3(Transform.Right * Step, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = SkillBase.EnemyOf(other);
        if (enemy == null || !SkillBase.FirstHit(instanceIdList, other.SceneObject.InstanceId)) return;
        SkillBase.StandardHit(enemy, dmg, criRate, Transform.Position);
    }
}
