using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>"Menu/PopupPrivacy": the consent popup, with its English captions stored.</summary>
public static class PopupPrivacyTemplate
{
    public const string Path = "Menu/PopupPrivacy";

    static readonly Color Dim = new(0, 0, 0, 160);
    static readonly Color Panel = new(46, 38, 66);
    static readonly Color Link = new(62, 116, 196);
    static readonly Color Agree = new(70, 150, 90);
    static readonly Color Decline = new(150, 70, 70);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    static SceneObject Build()
    {
        var root = new SceneObject("PopupPrivacy", rect: true);
        ((RectTransform)root.Transform).Stretch();
        var policy = root.AddComponent<PrivacyPolicy>();

        SceneUi.Image(SceneUi.Stretched(root, "ScreenDimmed"), Dim);
        var panel = SceneUi.Rect(root, "Popup", new Vector2(900, 900), Vector2.Zero);
        SceneUi.Image(panel, Panel);
        SceneUi.Text(SceneUi.Rect(panel, "Text_Title", new Vector2(820, 120), new Vector2(0, 350)),
            "Privacy Policy Agreement", 56, Color.White);
        SceneUi.Text(SceneUi.Rect(panel, "Text_Info", new Vector2(820, 300), new Vector2(0, 130)),
            "Please read our privacy policy.\nTo start the game, agree to it.", 40, Color.White);

        SceneUi.Button(panel, "Button_Policy", new Vector2(700, 110), new Vector2(0, -100), "Privacy Policy Link", Link)
            .OnClick.AddListener(policy.OnDispLink);
        var buttons = SceneUi.Rect(panel, "Buttons", new Vector2(820, 120), new Vector2(0, -330));
        SceneUi.Button(buttons, "Button_Cancel", new Vector2(360, 110), new Vector2(-200, 0), "Disagree", Decline)
            .OnClick.AddListener(policy.OnDisagree);
        SceneUi.Button(buttons, "Button_OK", new Vector2(360, 110), new Vector2(200, 0), "Agree", Agree)
            .OnClick.AddListener(policy.OnAgree);
        return root;
    }
}
