using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The boss banner: the first time it is switched on, it stops the music for its warning, slides its bands and fades
/// away; with no boss music to follow, the battle's own music comes back once it has gone.
/// </summary>
public class Warning : Component
{
    /// <summary>Game time between the banner's end and the battle music, as when the battle starts: a stopped clock holds it.</summary>
    public const float MusicBackDelay = 0.5f;

    public Transform warningTop = null!;
    public Transform warningBottom = null!;
    public Transform title = null!;

    protected override void OnFirstFrame() => WarningStart();

    public void WarningStart()
    {
        var audio = AudioManager.Instance;
        audio?.StopBgm();
        audio?.PlaySe("alarm", 0, -1);
        bool bossMusic = audio?.PlayBgm("boss", 4f) == true;

        var group = SceneObject.GetComponent<CanvasGroup>()!;
        UiTweens.Fade(group, 1f, 0.5f);
        Tweens.LocalMove(warningTop, new Vector3(200f, warningTop.LocalPosition.Y, warningTop.LocalPosition.Z), 7.5f);
        Tweens.LocalMove(warningBottom, new Vector3(-200f, warningBottom.LocalPosition.Y, warningBottom.LocalPosition.Z), 7.5f);
        var s = title.LocalScale;
        title.LocalScale = new Vector3(s.X, 0f, s.Z);
        Tweens.ScaleY(title, 1f, 0.75f).SetEase(Ease.OutElastic);
        var fadeOut = UiTweens.Fade(group, 0f, 0.5f).SetDelay(2.5f);
        // Left silent, every battle would go on without music from its first boss to its end.
        if (!bossMusic) fadeOut.OnComplete(static () => AudioManager.Instance?.PlayBgm("battle", MusicBackDelay));
    }
}
