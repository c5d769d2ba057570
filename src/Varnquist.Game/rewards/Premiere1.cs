using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The premiere's banner: shown at once, its caption lights up at 2 s with a flash of emission that settles in half
/// a second, and from 6 s both fade out; the banner switches itself off when the caption has gone, at 7 s. All on
/// unscaled time, as the clock stands under the chest.
/// </summary>
public class Premiere1 : Component
{
    public const float CaptionAt = 2f;
    public const float CaptionSoundDelay = 0.1f;
    public const float SettleSeconds = 0.5f;
    public const float FadeAt = 6f;
    public const float FadeSeconds = 1f;
    public const float FlashR = 3f, FlashG = 1.5f, SettledR = 0.4f, SettledG = 0.2f;

    public SpriteRenderer sprite = null!;
    public SpriteRenderer textSprite = null!;
    /// <summary>Held only: the chest's own fireworks play at the end of its reveal.</summary>
    public ParticleEmitter? fireworks;
    public Material? mat;
    public float matR = FlashR;
    public float matG = FlashG;
    public Animator animator = null!;

    Action? caption, captionSound, fadeOut, switchOff;

    protected override void OnFirstFrame() => animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;

    protected override void OnSwitchOn()
    {
        // Calls and fades left from an earlier showing must not cut this one short.
        Tweens.Kill(this);
        Tweens.Kill(sprite);
        Tweens.Kill(textSprite);
        Tweens.Fade(sprite, 1f, 0f).SetUnscaled();
        Tweens.Fade(textSprite, 1f, 0f).SetUnscaled();
        textSprite.Enabled = false;
        caption ??= Caption;
        fadeOut ??= FadeOut;
        Tweens.DelayedCall(CaptionAt, caption).SetUnscaled().SetTarget(this);
        Tweens.DelayedCall(FadeAt, fadeOut).SetUnscaled().SetTarget(this);
    }

    void Caption()
    {
        matR = FlashR;
        matG = FlashG;
        textSprite.Enabled = true;
        captionSound ??= () => AudioManager.Instance?.PlaySe("premire", 0f, 0);
        Tweens.DelayedCall(CaptionSoundDelay, captionSound).SetUnscaled().SetTarget(this);
        Tweens.To(() => matR, v => matR = v, SettledR, SettleSeconds).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(this);
        Tweens.To(() => matG, v => matG = v, SettledG, SettleSeconds).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(this);
    }

    void FadeOut()
    {
        switchOff ??= () => SceneObject.SetActive(false);
        Tweens.Fade(sprite, 0f, FadeSeconds).SetEase(Ease.Linear).SetUnscaled();
        Tweens.Fade(textSprite, 0f, FadeSeconds).SetEase(Ease.Linear).SetUnscaled().OnComplete(switchOff);
    }

    protected override void OnFrame()
    {
        // The renderer's own material, so the glow is the caption's alone.
        mat ??= textSprite.Material ??= new Material { Name = textSprite.SceneObject.Name };
        mat.EmissionColor = new Vector4(matR, matG, 0f, 1f);
    }
}
