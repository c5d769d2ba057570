using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The slash wave: a crescent flying straight at the nearest enemy, passing through every enemy in its way.</summary>
public class SlashWaveScript : SkillBase
{
    public const string Template = "Skills/SlashWave";

    public Queue<SceneObject> bulletQ = new();
    public Transform bulletParentTrn = null!;

    public SlashWaveScript() : base(range: 1f, timeLeft: 2.5f, duration: 2.25f, dmg: 5, criRate: 1, size: 0.5f) { }

    protected override void Fire(SceneObject target)
    {
        float aim = AimDegrees(Transform.Position, target.Transform.Position);
        AudioManager.Instance?.PlaySe("slashwave", 0f, -1);
        // Not scaled: the wave grows in height to the launcher's size as it flies.
        var wave = Shot<SlashWaveBulletScript>(bulletQ, Template, bulletParentTrn, Transform.Position, aim);
        wave.size = Size;
        wave.Launch();
    }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 5,
        odd: () => size += 0.25f,
        last: () => { dmg += 10; size += 0.5f; });

    /// <summary>The slash wave has no evolution.</summary>
    public override void Evolve() { }
}
