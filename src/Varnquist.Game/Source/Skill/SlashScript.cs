using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The slash: a quick narrow swing; evolved, every hit heals the player by a tenth of the damage dealt.</summary>
public class SlashScript : SwingSkill
{
    public const string EffectPath = "EffectAjuster/Effect";

    public PlayerScript player = null!;
    public Material evolveMat = null!;

    // The swing's sweep across the target, on the game clock.
    TweenHandle sweep;
    static readonly WorldLocal<DamageTextService> texts = new();

    public SlashScript() : base(range: 0.4f, timeLeft: 0.1f, duration: 2f, dmg: 10, size: 0.7f, hitPeriod: 0.1f, soundKey: "slash") { }

    public override void ExecLvUp(int lv) => Raise(lv,
        even: () => dmg += 5,
        odd: () => duration -= 0.27f,
        last: () => { dmg += 10; duration -= 0.5f; });

    /// <summary>The life drain, and the swing's evolved look.</summary>
    public override void Evolve()
    {
        var r = SceneObject.Find(EffectPath)?.GetComponent<Renderable>();
        if (r != null) r.Material = evolveMat;
        evolveFlg = true;
    }

    protected override void OnSwing()
    {
        var adjuster = effect.Transform.Parent!;
        sweep.Kill();
        adjuster.LocalRotation = 45f;
        sweep = Tweens.LocalRotate(adjuster, -45f, 0.16f).SetEase(Ease.OutQuad).Handle;
    }

    protected override void OnDealt(int dealt)
    {
        if (!evolveFlg) return;
        int heal = DrainHeal(dealt);
        player.AddHp(heal);
        Texts()?.AddNumber(heal, DamageTextService.Recover, player.Transform);
    }

    /// <summary>A tenth of the damage dealt, in whole points, and never less than 1.</summary>
    public static int DrainHeal(int dealt)
    {
        int heal = dealt * 10 / 100;
        return heal == 0 ? 1 : heal;
    }

    static DamageTextService? Texts()
    {
        var t = texts.Value;
        if (t == null || t.IsDestroyed) texts.Value = t = SceneObject.FindActive("TextDamageManager")?.GetComponent<DamageTextService>();
        return t;
    }
}
