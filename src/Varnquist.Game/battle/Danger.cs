using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>A warning element that blinks to nothing and back once a second, on the game's clock.</summary>
public class Danger : Component
{
    protected override void OnFirstFrame() =>
        UiTweens.Fade(SceneObject.GetComponent<CanvasGroup>()!, 0f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
