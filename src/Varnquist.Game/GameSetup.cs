using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Registers the game's scenes, templates and resources with the engine; safe to call again.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = TitleScene.Name;

    public static void Register()
    {
        Scenes.Register(TitleScene.Name, TitleScene.Build);
        Scenes.Register(ThanksScene.Name, ThanksScene.Build);
        PopupTemplates.Register();
        BattleScene.Register();
        SoundBank.Register();
        SpriteSet.Register();
    }
}
