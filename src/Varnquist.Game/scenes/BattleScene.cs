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
        SkillTemplates.Register();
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
        camObj.Add(new Camera { OrthographicSize = ViewHalfHeight, BackgroundColor = new Color(20, 28, 18) });
        // The field, the HUD and the bar under the player share one 3:5 band at any window size.
        camObj.AddComponent<AspectCamera>();
        camObj.AddComponent<Vignette>().Intensity = 0.35f;
        var glow = camObj.AddComponent<GlowVolume>();

        FadeCanvas.Create();

        new SceneObject("TextDamageManager").AddComponent<DamageTextService>();

        var ground = new SceneObject("Ground");
        var tiles = new Transform[4];
        for (int i = 0; i < 4; i++) tiles[i] = GroundTile("Tile" + (i + 1), ground, TileOutward[i]);

        var hud = BuildHud(camObj.Transform);

        var enemies = new SceneObject("Enemies");
        var spawner = enemies.AddComponent<EnemySpawner>();
        var bullets = new SceneObject("BulletParent");

        var playerObj = new SceneObject("Player") { Tag = "Player" };
        var player = new PlayerScript();
        var weapons = BuildPlayer(playerObj, dm, spawner, bullets.Transform, player, out var miniArrow);

        var bmObj = new SceneObject("BattleManager");
        var bm = new BattleManager();

        new SceneObject("ExpContainer");
        new SceneObject("ChestContainer");

        spawner.playerObj = playerObj;
        spawner.bm = bm;
        spawner.text = hud.EnemyText;
        hud.Container.bm = bm;
        hud.LvPopup.GetComponent<LvPopupScript>()!.bm = bm;
        hud.TreasurePopup.GetComponent<TreasurePopupScript>()!.bm = bm;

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

    /// <summary>World units from the camera's centre to the top of the view.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>
    /// Which way each tile's copies lie, away from the corner the four tiles share: tile 1 sits at the corner's
    /// upper right, 2 upper left, 3 lower right, 4 lower left.
    /// </summary>
    static readonly Point[] TileOutward = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>The copies each tile draws beside itself, in tiles along x and y.</summary>
    public static readonly Point[] TileCopies = [new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>
    /// One of the four ground tiles the player moves. The four only reach 3.28 units past the player, less than
    /// the view's half height, so each tile also draws the picture once more beside it and above or below it,
    /// away from the others: the ground then reaches at least 9.84 units past the player on every side, and
    /// as the picture repeats every tile the copies meet without a seam.
    /// </summary>
    static Transform GroundTile(string name, SceneObject parent, Point outward)
    {
        var tile = parent.NewChild(name);
        var sprite = Assets.Load<Sprite>("Texture/Ground/ground1");
        GroundPicture(tile, sprite);
        if (sprite == null) return tile.Transform;
        // The picture is stretched to the tile's 6.56 units whatever its pixel size.
        tile.Transform.LocalScale = new Vector3(PlayerScript.GroundTile / sprite.Size.X, PlayerScript.GroundTile / sprite.Size.Y, 1f);
        foreach (var c in TileCopies)
        {
            var copy = tile.NewChild("Copy" + c.X + c.Y);
            copy.Transform.LocalPosition = new Vector3(c.X * outward.X * sprite.Size.X, c.Y * outward.Y * sprite.Size.Y, 0f);
            GroundPicture(copy, sprite);
        }
        return tile.Transform;
    }

    static void GroundPicture(SceneObject o, Sprite? sprite) => o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -100 });

    /// <summary>The player's children: the wobbling picture, the weapons, the attraction circle, the aura and the after-image.</summary>
    static List<SceneObject> BuildPlayer(SceneObject playerObj, DataManager dm, EnemySpawner spawner, Transform bullets, PlayerScript player,
        out SceneObject miniArrow)
    {
        // The collider that pickups and enemies meet is the player's first one.
        playerObj.Add(new CircleCollider { IsTrigger = true, Radius = 0.12f });

        var adjuster = playerObj.NewChild("ImageAdjuster");
        var image = adjuster.NewChild("Image");
        // The paper doll the home screen painted: body, hair and everything worn.
        var body = image.Add(new SpriteRenderer { SortingOrder = 10 });
        image.Add(new ChrImageCreator { spriteFlg = true });
        image.AddComponent<SpriteTint>();
        playerObj.Add(new SortingGroup { SortingOrder = FieldTemplates.FigureOrder, Feet = body });

        var skill = playerObj.NewChild("Skill");
        var weapons = new List<SceneObject>();
        foreach (var name in WeaponNames) weapons.Add(Weapon(skill, name, spawner, bullets, player));
        miniArrow = Weapon(skill, "MiniArrow", spawner, bullets, player);
        // Built, and switched on by nothing: no skill reaches it.
        Weapon(skill, "LightningBolt", spawner, bullets, player);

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
