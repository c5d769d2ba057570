using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The boss banner: the first time it is switched on, it stops the music, slides its bands and fades away.</summary>
public class Warning : Component
{
    public Transform warningTop = null!;
    public Transform warningBottom = null!;
    public Transform title = null!;

    protected override void OnFirstFrame() => WarningStart();

    public void WarningStart()
    {
        var audio = AudioManager.Instance;
        audio?.StopBgm();
        audio?.PlaySe("alarm", 0, -1);
        audio?.PlayBgm("boss", 4f);

        var group = SceneObject.GetComponent<CanvasGroup>()!;
        UiTweens.Fade(group, 1f, 0.5f);
        Tweens.LocalMove(warningTop, new Vector3(200f, warningTop.LocalPosition.Y, warningTop.LocalPosition.Z), 7.5f);
        Tweens.LocalMove(warningBottom, new Vector3(-200f, warningBottom.LocalPosition.Y, warningBottom.LocalPosition.Z), 7.5f);
        var s = title.LocalScale;
        title.LocalScale = new Vector3(s.X, 0f, s.Z);
        Tweens.ScaleY(title, 1f, 0.75f).SetEase(Ease.OutElastic);
        UiTweens.Fade(group, 0f, 0.5f).SetDelay(2.5f);
    }
}
