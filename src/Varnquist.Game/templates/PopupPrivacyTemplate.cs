/*
 * Registers a builder that assembles the consent popup from the shared parts in PopupTemplates and
 * hands the clicks of its three buttons to the PrivacyPolicy component on its root.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>"Menu/PopupPrivacy": the consent popup in the frame every popup shares, with its English captions stored.</summary>
public static class PopupPrivacyTemplate
{
    public const string Path = "Menu/PopupPrivacy";

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    static SceneObject Build()
    {
        var root = new SceneObject("PopupPrivacy", rect: true);
        var rt = (RectTransform)root.Transform;
        rt.Stretch();
        // Made before the buttons, since their listeners are bound to this instance's methods.
        var policy = root.AddComponent<PrivacyPolicy>();

        // Unlike PopupTemplates.Build, nothing here sets the backdrop's alpha or the panel's
        // height scale to 0, so the popup is built already unfolded.
        PopupTemplates.Backdrop(rt);
        var panel = PopupTemplates.Panel(rt, new Vector2(900, 900));
        PopupTemplates.Title(panel, new Vector2(0, 350)).Text = "Privacy Policy Agreement";
        // Centred at 140 and 300 tall, the box spans -10 to 290, just under the title's lower edge
        // at 295.
        PopupTemplates.Text("Text_Info", panel, new Vector2(820, 300), new Vector2(0, 140), PopupTemplates.BodySize, Color.White).Text =
            "Please read our privacy policy.\nTo start the game, agree to it.";

        PopupTemplates.Button("Button_Policy", panel, "button_blue", "Privacy Policy Link", new Vector2(700, 120), new Vector2(0, -90))
            .OnClick.AddListener(policy.OnDispLink);
        var buttons = panel.Owner.NewRect("Buttons", new Vector2(820, 130), new Vector2(0, -320));
        // Centres at -200 and 200 with widths of 360 leave a gap of 40 between the two answers.
        var disagree = PopupTemplates.Button("Button_Cancel", buttons, "button_grey", "Disagree", new Vector2(360, 120), new Vector2(-200, 0));
        disagree.OnClick.AddListener(policy.OnDisagree);
        disagree.Shortcut = Keys.Escape;
        var agree = PopupTemplates.Button("Button_OK", buttons, "button_green", "Agree", new Vector2(360, 120), new Vector2(200, 0));
        agree.OnClick.AddListener(policy.OnAgree);
        agree.Shortcut = Keys.Enter;
        return root;
    }
}
