using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The battle: the camera over an endless ground of four tiles, the player with its weapons, the enemies' parent,
/// the run controller and the HUD. Objects come alive in the order made here, so the HUD and the player are
/// ready before the run controller sets the run up.
/// </summary>
public static partial class BattleScene
{
    public const string Name = "BattleScene";

    /// <summary>The weapon objects under the player's "Skill", in skill id order.</summary>
    public static readonly string[] WeaponNames =
    [
        "Punch", "Slash", "RoundSlash", "SlashWave", "FireBall", "LazarBeam", "LazerBlast", "ChainLightning",
        "ShotArrow", "IceCrystal", "Tornade", "SummonShadow",
    ];

    /// <summary>The scene and the templates its objects make.</summary>
    public static void Register()
    {
        Scenes.Register(Name, Build);
        BattleTemplates.Register();
    }

    public static void Build()
    {
        // Started on its own (a test, a direct start), the battle brings the data and sound services along.
        Runtime.OutsideBuild(() =>
        {
            if (DataManager.Instance == null) new SceneObject("DataManager").AddComponent<DataManager>();
            if (AudioManager.Instance == null) new SceneObject("AudioManager").AddComponent<AudioManager>();
        });
        var dm = DataManager.Instance!;

        var camObj = new SceneObject("Main Camera");
        camObj.Transform.Position = new Vector3(0f, 0f, -1.5f);
        camObj.Add(new Camera { OrthographicSize = 5f, BackgroundColor = new Color(20, 28, 18) });
        camObj.AddComponent<Vignette>().Intensity = 0.35f;
        var glow = camObj.AddComponent<GlowVolume>();

        FadeCanvas.Create();

        new SceneObject("TextDamageManager").AddComponent<DamageTextService>();

        var ground = new SceneObject("Ground");
        var tiles = new Transform[4];
        for (int i = 0; i < 4; i++) tiles[i] = GroundTile("Tile" + (i + 1), ground, dm);

        var hud = BuildHud();

        var enemies = new SceneObject("Enemies");
        var spawner = enemies.AddComponent<EnemySpawner>();
        var bullets = new SceneObject("BulletParent");

        var playerObj = new SceneObject("Player") { Tag = "Player" };
        var player = new PlayerScript();
        var weapons = BuildPlayer(playerObj, dm, spawner, bullets.Transform, out var miniArrow);

        var bmObj = new SceneObject("BattleManager");
        var bm = new BattleManager();

        new SceneObject("ExpContainer");
        new SceneObject("ChestContainer");

        spawner.playerObj = playerObj;
        spawner.bm = bm;
        spawner.text = hud.EnemyText;
        hud.Container.bm = bm;
        hud.LvPopup.GetComponent<LvPopupScript>()!.bm = bm;

        player.expSlider = hud.ExpSlider;
        player.bulletParent = bullets.Transform;
        player.lvText = hud.LvText;
        player.killNumText = hud.KillText;
        player.lvPopupObj = hud.LvPopup;
        player.treasurePopupObj = hud.TreasurePopup;
        player.gameOverTitle = hud.GameOverTitle;
        player.gameOverButtons = hud.GameOverButtons;
        player.controller = hud.Pad;
        (player.mapTrn1, player.mapTrn2, player.mapTrn3, player.mapTrn4) = (tiles[0], tiles[1], tiles[2], tiles[3]);
        player.hpBarSlider = hud.HpSlider;
        player.bm = bm;
        player.cameraTrn = camObj.Transform;
        player.zanzoObj = playerObj.Find("Zanzo")!;
        player.expCollider = playerObj.Find("ExpCollider")!.GetComponent<CircleCollider>()!;
        player.auraObj = playerObj.Find("Aura")!;
        playerObj.Add(player);

        bm.timerText = hud.TimerText;
        bm.coinText = hud.CoinText;
        bm.gemText = hud.GemText;
        bm.enemySpawner = spawner;
        bm.getContainerScript = hud.Container;
        bm.player = player;
        bm.reviveButton = hud.ReviveButton;
        bm.ppv = glow;
        bm.skillObjList.AddRange(weapons);
        bm.miniArrowObj = miniArrow;
        bm.expMat1 = new Material { Name = "exp1" };
        bm.expMat2 = new Material { Name = "exp2" };
        bm.expMat3 = new Material { Name = "exp3" };
        bm.gemMat = new Material { Name = "gem" };
        bm.meatMat = new Material { Name = "meat" };
        bm.chestMat = new Material { Name = "chest" };
        bm.absorberMat = new Material { Name = "absorber" };
        bm.mapMat1 = new Material { Name = "map1" };
        bm.dwarfAuraMat = new Material { Name = "dwarfAura" };
        bmObj.Add(bm);

        player.auraObj.GetComponent<SpriteRenderer>()!.Material = bm.dwarfAuraMat;
        hud.ReturnButton.OnClick.AddListener(bm.MoveMainScene);
        AddOverlays(hud, spawner, bm, player);
    }

    static Transform GroundTile(string name, SceneObject parent, DataManager dm)
    {
        var tile = parent.NewChild(name);
        var sprite = Assets.Load<Sprite>("Texture/Ground/ground1");
        var r = tile.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = -100;
        // The picture is stretched to the tile's 6.56 units whatever its pixel size.
        if (sprite != null)
            tile.Transform.LocalScale = new Vector3(PlayerScript.GroundTile / sprite.Size.X, PlayerScript.GroundTile / sprite.Size.Y, 1f);
        return tile.Transform;
    }

    /// <summary>The player's children: the wobbling picture, the weapons, the attraction circle, the aura and the after-image.</summary>
    static List<SceneObject> BuildPlayer(SceneObject playerObj, DataManager dm, EnemySpawner spawner, Transform bullets, out SceneObject miniArrow)
    {
        // The collider that pickups and enemies meet is the player's first one.
        playerObj.Add(new CircleCollider { IsTrigger = true, Radius = 0.12f });

        var adjuster = playerObj.NewChild("ImageAdjuster");
        var image = adjuster.NewChild("Image");
        // The paper doll the home screen painted: body, hair and everything worn.
        image.Add(new SpriteRenderer { SortingOrder = 10 });
        image.Add(new ChrImageCreator { spriteFlg = true });
        image.AddComponent<SpriteTint>();

        var skill = playerObj.NewChild("Skill");
        var weapons = new List<SceneObject>();
        foreach (var name in WeaponNames)
        {
            var w = skill.NewChild(name, active: false);
            if (name == "Punch") w.Add(new PunchScript { enemySpawnerScript = spawner });
            weapons.Add(w);
        }
        miniArrow = skill.NewChild("MiniArrow", active: false);

        var attract = playerObj.NewChild("ExpCollider");
        attract.Layer = FieldTemplates.MagnetLayer;
        attract.Add(new CircleCollider { IsTrigger = true, Radius = 0.25f });
        attract.AddComponent<ExpAbsorberScript>();

        var aura = playerObj.NewChild("Aura", active: false);
        aura.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/aura"), SortingOrder = 9 });

        var zanzo = playerObj.NewChild("Zanzo");
        zanzo.Add(new AfterImage { Target = image });
        return weapons;
    }
}
