using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The round slash: a slower, wider swing that grows with its level.</summary>
public class RoundSlashScript : SwingSkill
{
    TweenHandle spin;

    public RoundSlashScript() : base(range: 0.75f, timeLeft: 3f, duration: 4f, dmg: 15, size: 0.68f, hitPeriod: 0.5f, soundKey: "roundslash") { }

    /// <summary>Raises the figures of <paramref name="lv"/>, then takes its size again whatever the level.</summary>
    public override void ExecLvUp(int lv)
    {
        Raise(lv,
            even: () => dmg += 10,
            odd: () => size += 0.18f,
            last: () => { dmg += 20; size += 0.36f; });
        ScaleToSize();
    }

    /// <summary>The round slash has no evolution.</summary>
    public override void Evolve() { }

    // The blade runs once round the player in the hit period.
    protected override void OnSwing()
    {
        var adjuster = effect.Transform.Parent!;
        spin.Kill();
        adjuster.LocalRotation = 0f;
        spin = Tweens.LocalRotate(adjuster, -360f, HitPeriod).SetEase(Ease.Linear).Handle;
    }
}
