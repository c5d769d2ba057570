using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>Registers the game's scenes, templates and resources with the engine; safe to call again.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = BootScene.Name;

    public static void Register()
    {
        Scenes.Register(BootScene.Name, BootScene.Build);
        Scenes.Register(ReincarnationScene.Name, ReincarnationScene.Build);
        Scenes.Register(ThanksScene.Name, ThanksScene.Build);
        PopupTemplates.Register();
        PopupPrivacyTemplate.Register();
        MenuItemTemplates.Register();
        MissionItemTemplate.Register();
        EquipItemTemplates.Register();
        BattleScene.Register();
        FieldTemplates.Register();
        SoundBank.Register();
        SpriteSet.Register();
        MainScene.Register();
        MapItemTemplate.Register();
        DungeonMenuTemplate.Register();
    }
}
