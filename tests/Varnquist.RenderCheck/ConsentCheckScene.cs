using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.RenderCheck;

/// <summary>
/// A first start of the real game through the boot, where the player agrees to the privacy policy as soon as the
/// consent popup takes a press: what is left in the data and settings folders is a new player who has agreed.
/// </summary>
public sealed class ConsentCheckScene : ICheckScene
{
    public string Name => "consent";

    public void Build()
    {
        GameSetup.Register();
        BootScene.Build();
        new SceneObject("Player").AddComponent<AgreeWhenAsked>();
    }

    sealed class AgreeWhenAsked : Component
    {
        const string Agree = LoadObj.CanvasPath + "/PopupPrivacy/Popup/Buttons/Button_OK";

        bool agreed;

        protected override void OnFrame()
        {
            if (agreed || SceneObject.FindActive(Agree)?.GetComponent<Button>() is not { } button || !button.IsInteractable()) return;
            agreed = true;
            button.OnClick.Invoke();
        }
    }
}
