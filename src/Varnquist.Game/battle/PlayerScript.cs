/*
 * Runs the player's side of a battle through state the steps share: the hit points in bp,
 * Clock.TimeScale and whether a popup is showing. The physics step turns input into one movement
 * applied to the player, the camera and the ground tiles, while the frame step only counts down
 * the hit and attraction timers. Experience and chests open popups at once or are counted, and the
 * late frame opens the counted ones when nothing blocks them. A hit that empties the hit points
 * leads to Die, which stops the clock; Revive undoes that step by step, so a change to one usually
 * needs its counterpart in the other.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// The player of the battle, on the object tagged "Player": walks the endless ground by keys and pad, gains
/// experience and levels, takes hits, dies and revives, and takes the pickups it touches.
/// </summary>
public class PlayerScript : Component
{
    public const float GroundTile = 6.56f;
    static readonly Color HitColor = Color.Red;
    static readonly Color NormalColor = Color.Black;

    public int lv = 1;
    public int exp;
    public int expMax = 50;
    public int killNum;
    public Slider expSlider = null!;
    public Transform bulletParent = null!;
    /// <summary>
    /// True while the hit colour shows. invTimeLeft does not count down until this is cleared.
    /// </summary>
    public bool dmgFlg;
    public SceneObject imageObj = null!;
    public SpriteTint fxColor = null!;
    public Vignette? mpp;
    public float dmgTimeLeft;
    public float invTimeLeft;
    public UiText lvText = null!;
    public UiText killNumText = null!;
    public SceneObject lvPopupObj = null!;
    /// <summary>
    /// Direction of the walking wobble: false while moveRotValue climbs, true while it falls.
    /// </summary>
    public bool moveRotFlg;
    public float moveRotValue;
    public Transform imageAdjusterTrn = null!;
    public SceneObject gameOverTitle = null!;
    public SceneObject gameOverButtons = null!;
    public Controller controller = null!;
    public SceneObject treasurePopupObj = null!;
    /// <summary>
    /// Distance walked, summed from the movement steps and not read from the Transform. The ground
    /// tiles are laid out from it, so a move that bypasses these two leaves the tiles out of step
    /// with the player.
    /// </summary>
    public float posx, posy;
    public Transform mapTrn1 = null!, mapTrn2 = null!, mapTrn3 = null!, mapTrn4 = null!;
    public BattleParam bp = null!;
    public Slider hpBarSlider = null!;
    public BattleManager bm = null!;
    public float moveSpeed = 0.9f;
    public Transform cameraTrn = null!;
    public SceneObject zanzoObj = null!;
    public SpriteDisintegration? destroy;
    public CircleCollider expCollider = null!;
    public float attractTime;
    /// <summary>
    /// The radius expCollider returns to when an attraction ends.
    /// </summary>
    public float attractRange;
    public SceneObject auraObj = null!;

    /// <summary>
    /// Level-ups reached while the level-up popup was already showing; each opens the popup again once the one
    /// before has closed.
    /// </summary>
    public int pendingLvUp;

    /// <summary>
    /// Chests touched while a popup stood, the clock was stopped or the player was down; each opens once the
    /// battle runs again, so no chest opens under another popup and none is lost.
    /// </summary>
    public int pendingTreasure;

    /// <summary>
    /// Steps scheduled by Die, kept so that Revive can cancel those that have not run yet.
    /// </summary>
    readonly List<DelayedCall> deathCalls = new();

    protected override void OnCreate()
    {
        imageAdjusterTrn = Transform.Find("ImageAdjuster") ?? throw new InvalidOperationException("the player needs its \"ImageAdjuster\"");
        imageObj = imageAdjusterTrn.Owner.Find("Image") ?? throw new InvalidOperationException("the player needs its \"ImageAdjuster/Image\"");
        fxColor = imageObj.GetComponent<SpriteTint>() ?? imageObj.AddComponent<SpriteTint>();
        mpp = SceneObject.FindActive("Main Camera")?.GetComponent<Vignette>();

        // Must come before the lines below, which size the hit point bar, the attraction circle
        // and the aura from it.
        bp = new BattleParam();

        ((RectTransform)hpBarSlider.Transform).SizeDelta = new Vector2(bp.HpMax / 10, 20);
        hpBarSlider.Value = 1f;

        // Magnet is a percentage on top of a radius of 0.25: 0 gives 0.25, 100 gives 0.5.
        attractRange = (bp.magnet + 100f) * 0.25f / 100f;
        expCollider.Radius = attractRange;

        if (bp.isReflectAura) auraObj.SetActive(true);
    }

    /// <summary>
    /// The two hit timers run one after the other. With frames of 0.02 s, a flash of 0.05 s is used
    /// up in three frames, the fourth restores the colour, and the fifth takes invTimeLeft from
    /// 0.01 to below zero, so the player can be hit again.
    /// </summary>
    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (dmgFlg)
        {
            if (dmgTimeLeft > 0f) dmgTimeLeft -= dt;
            else
            {
                SetColors(NormalColor);
                dmgFlg = false;
            }
        }
        else if (invTimeLeft > 0f) invTimeLeft -= dt;

        if (attractTime > 0f) attractTime -= dt;
        else
        {
            attractTime = 0f;
            // Written every frame without an attraction, so a new attractRange takes effect by
            // itself and a radius set elsewhere does not last.
            expCollider.Radius = attractRange;
        }
    }

    protected override void OnLateFrame()
    {
        // What was held back while a popup stood opens, one at a time, as soon as the battle runs on.
        if (!PopupMayOpen()) return;
        // Level-ups go before chests. Opening one makes PopupMayOpen false, so the rest wait for a
        // later frame.
        if (pendingLvUp > 0)
        {
            pendingLvUp--;
            OpenLvPopup();
        }
        else if (pendingTreasure > 0)
        {
            pendingTreasure--;
            treasurePopupObj.SetActive(true);
        }
    }

    /// <summary>No popup stands, the player is up and the clock runs.</summary>
    bool PopupMayOpen() => !lvPopupObj.ActiveSelf && !treasurePopupObj.ActiveSelf && bp.hp > 0 && Clock.TimeScale > 0f;

    protected override void OnPhysicsStep()
    {
        float x = 0f, y = 0f;
        if (Input.GetKey(Keys.Left) || Input.GetKey(Keys.A))
        {
            x = -1f;
            SetFacing(1f);
        }
        if (Input.GetKey(Keys.Right) || Input.GetKey(Keys.D))
        {
            // Added rather than assigned, so left and right held together cancel to 0; the picture
            // then faces right, as this call comes last.
            x += 1f;
            SetFacing(-1f);
        }
        if (Input.GetKey(Keys.Up) || Input.GetKey(Keys.W)) y = 1f;
        if (Input.GetKey(Keys.Down) || Input.GetKey(Keys.S)) y -= 1f;

        var pad = controller.vec;
        // Keys and pad are tested separately, so a key held against an opposite pad is not idle:
        // the wobble goes on although MoveDirection gives zero.
        bool idle = x == 0f && y == 0f && pad.LengthSquared() < 1e-10f;

        // The value swings between about 5 and -5, turning once it reaches or passes a limit.
        // Standing still resets the value but not its direction.
        if (idle) moveRotValue = 0f;
        else if (!moveRotFlg)
        {
            moveRotValue += 64f * Clock.PhysicsStep;
            if (moveRotValue >= 5f) moveRotFlg = true;
        }
        else
        {
            moveRotValue -= 64f * Clock.PhysicsStep;
            if (moveRotValue <= -5f) moveRotFlg = false;
        }
        // Stretches the height with the wobble: 1.1 at 5, 0.9 at -5.
        imageAdjusterTrn.LocalScale = new Vector3(1f, 1f + moveRotValue / 50f, 1f);
        // A flat picture only turns about z; the tilt the wobble would add is not drawn.
        imageAdjusterTrn.Rotation = moveRotValue;

        var dir = MoveDirection(x, y, pad);
        var step = StepVector(dir, moveSpeed, bp.MoveSpd);
        posx += step.X;
        posy += step.Y;

        // Gives pad movement its facing and overrules the keys when the pad outweighs them. A
        // purely vertical move keeps the last facing.
        if (!idle && dir.X != 0f) SetFacing(dir.X > 0f ? -1f : 1f);

        var (gx, gy) = GroundOrigin(posx, posy);
        mapTrn1.LocalPosition = new Vector3(gx, gy, 0f);
        mapTrn2.LocalPosition = new Vector3(gx - GroundTile, gy, 0f);
        mapTrn3.LocalPosition = new Vector3(gx, gy - GroundTile, 0f);
        mapTrn4.LocalPosition = new Vector3(gx - GroundTile, gy - GroundTile, 0f);

        // The camera gets the same step, which keeps its offset; z is 0, so a running camera zoom
        // is not disturbed.
        var move = new Vector3(step, 0f);
        Transform.Position += move;
        cameraTrn.Position += move;
    }

    /// <summary>The normalised sum of keys and pad, or zero when they cancel out.</summary>
    public static Vector2 MoveDirection(float keyX, float keyY, Vector2 pad)
    {
        var sum = new Vector2(keyX + pad.X, keyY + pad.Y);
        float len = sum.Length();
        // Any input above the threshold gives length 1, so diagonals are no faster and a
        // half-tilted pad is no slower.
        return len > 1e-5f ? sum / len : Vector2.Zero;
    }

    /// <summary>One physics step's movement: 0.009 units along the direction without a bonus.</summary>
    public static Vector2 StepVector(Vector2 dir, float moveSpeed, float moveSpd)
    {
        // moveSpd is a percentage bonus: 0.9 with 50 gives 135, a step of 0.0135. The physics
        // step's length is not a factor, so changing it changes walking speed.
        float factor = moveSpeed * (moveSpd + 100f);
        return new Vector2(dir.X * 0.01f * factor / 100f, dir.Y * 0.01f * factor / 100f);
    }

    /// <summary>The corner shared by the four ground tiles around the walked distance.</summary>
    public static (float X, float Y) GroundOrigin(float posx, float posy)
    {
        // Picks the tile position just ahead of the walked distance; the caller puts the other
        // tile one width back, so the two lie on either side. At posx 4 this is 7.28 / 6.56 =
        // 1.11, rounded to 1: tiles at 6.56 and 0. At -1 it is 0: tiles at 0 and -6.56.
        float gx = BattleParam.RoundEven((posx + GroundTile / 2f) / GroundTile);
        float gy = BattleParam.RoundEven((posy + GroundTile / 2f) / GroundTile);
        return (gx * GroundTile, gy * GroundTile);
    }

    /// <summary>
    /// 1 faces left, -1 mirrors the picture to the right. The wobble scales the parent object, so
    /// neither overwrites the other.
    /// </summary>
    void SetFacing(float scaleX)
    {
        var s = imageObj.Transform.LocalScale;
        imageObj.Transform.LocalScale = new Vector3(scaleX, s.Y, s.Z);
    }

    public void AddExp(int value)
    {
        // Growth is a percentage bonus and fractions round up: 10 at growth 25 is 12.5 and counts
        // as 13.
        exp += (int)MathF.Ceiling((bp.growth + 100f) * value / 100f);
        expSlider.Value = (float)exp / expMax;
        if (exp < expMax) return;

        // Experience beyond the threshold carries over, and one call gains at most one level. The
        // threshold grows by half, truncated: 50, 75, 112, 168.
        exp -= expMax;
        lv += 1;
        expMax = (int)(expMax * 1.5f);
        lvText.Text = Number(lv);
        expSlider.Value = (float)exp / expMax;
        if (lvPopupObj.ActiveSelf || treasurePopupObj.ActiveSelf) pendingLvUp++;
        else OpenLvPopup();
    }

    void OpenLvPopup()
    {
        lvPopupObj.SetActive(true);
        Clock.TimeScale = 0f;
    }

    public void AddKillNum()
    {
        killNum += 1;
        killNumText.Text = Number(killNum);
        if (DataManager.Instance is { } dm) dm.recordData.enemyKillNum += 1;
    }

    /// <summary>The hit points a hit of <paramref name="dmg"/> costs: 100 defence halves it, any real hit costs at least 1.</summary>
    public static int Loss(int dmg, float def)
    {
        if (dmg <= 0) return 0;
        // The factor a cancels out, leaving dmg * 100 / (def + 100) rounded up: 10 damage costs 10
        // at defence 0, 7 at 50 and 5 at 100.
        long a = 10L * dmg;
        float numerator = a * dmg;
        // Defence at or below -100 would make hits heal or cost without end.
        float denominator = MathF.Max(def + 100f, 1f) * a / 100f;
        return (int)MathF.Ceiling(numerator / denominator);
    }

    public void Damage(int dmg, Vector3 pos)
    {
        // Checking the hit points keeps a dead player from dying twice.
        if (invTimeLeft > 0f || bp.hp <= 0) return;
        int loss = Loss(dmg, bp.Def);
        if (loss <= 0) return;

        SetColors(HitColor);
        dmgTimeLeft = 0.05f;
        invTimeLeft = 0.01f;
        dmgFlg = true;

        bp.hp = bp.Hp - loss;
        hpBarSlider.Value = (float)bp.Hp / bp.HpMax;
        if (bp.Hp > 0) return;
        Die();
    }

    void Die()
    {
        var dm = DataManager.Instance;
        if (bp.isReflectAura) auraObj.SetActive(false);
        if (dm != null) dm.recordData.playerDieNum += 1;
        // Exactly 0, which also holds back popups until Revive refills it.
        bp.hp = 0;

        hpBarSlider.SceneObject.SetActive(false);
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        SetColors(NormalColor);

        Transform.Find("Skill")?.Owner.SetActive(false);
        bulletParent.Owner.SetActive(false);

        AudioManager.Instance?.PauseBGM();
        AudioManager.Instance?.PlaySe("gameover", 0f, 0);

        SetDamageTexts(false);
        zanzoObj.SetActive(false);

        MoveCameraZ(-0.5f, 0.5f);

        // These run unscaled because the clock stops below. The dissolve lasts from 0.4 s to 1.9
        // s, so the buttons, shown at 1 s, can be pressed while it is still running.
        deathCalls.Clear();
        deathCalls.Add(Runtime.Delayed.After(0.4f, () =>
        {
            destroy = SpriteEffectService.AddDisintegration(imageObj, HitColor);
            var image = imageObj;
            SpriteEffectService.DissolveTo(destroy, 1f, 1.5f).SetUnscaled().OnComplete(() => image.SetActive(false));
        }, unscaled: true));
        deathCalls.Add(Runtime.Delayed.After(0.45f, () => gameOverTitle.SetActive(true), unscaled: true));
        deathCalls.Add(Runtime.Delayed.After(1f, () => gameOverButtons.SetActive(true), unscaled: true));

        Clock.TimeScale = 0f;

        if (dm != null && bm != null && bm.time > dm.recordData.surviveTime) dm.recordData.surviveTime = (int)bm.time;
    }

    public void Revive()
    {
        // A revive before the death's delayed steps ran must not let them run afterwards.
        foreach (var call in deathCalls) call.Cancel();
        deathCalls.Clear();

        AudioManager.Instance?.UnpauseBGM();
        bp.hp = bp.HpMax;
        // The dissolve may still be running, so its tween is stopped before the effect is removed.
        if (destroy != null) Tweens.Kill(destroy);
        SpriteEffectService.Remove(destroy);
        destroy = null;
        // Takes back the count made in Die: a revived death is not recorded.
        if (DataManager.Instance is { } dm) dm.recordData.playerDieNum -= 1;

        hpBarSlider.Value = (float)bp.Hp / bp.HpMax;
        hpBarSlider.SceneObject.SetActive(true);
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = true;
        Transform.Find("Skill")?.Owner.SetActive(true);
        bulletParent.Owner.SetActive(true);

        AudioManager.Instance?.PlaySe("revive", 0f, 0);
        SetDamageTexts(true);
        zanzoObj.SetActive(true);

        MoveCameraZ(-1.5f, 0.3f);

        gameOverTitle.SetActive(false);
        gameOverButtons.SetActive(false);
        var revive = gameOverButtons.Find("Button_Revive")?.GetComponent<Button>();
        // Nothing in this class enables the button again, so a later game over shows it disabled.
        if (revive != null) revive.Interactable = false;

        Clock.TimeScale = 1f;

        var bless = Assets.LoadTemplate("Battle/BlessEffect")?.Instantiate(Transform);
        if (bless != null)
        {
            bless.Transform.Position = Transform.Position;
            bless.Transform.LocalScale = Vector3.One;
            var blessObj = bless;
            Runtime.Delayed.After(2f, () => SceneObject.Destroy(blessObj));
        }

        // The finished dissolve switches the picture off, so it has to be switched on here.
        imageObj.SetActive(true);
        SetColors(NormalColor);
        if (bp.isReflectAura) auraObj.SetActive(true);
    }

    public void AddHp(int value)
    {
        bp.hp = bp.Hp + value;
        if (bp.Hp > bp.HpMax) bp.hp = bp.HpMax;
        hpBarSlider.Value = (float)bp.Hp / bp.HpMax;
    }

    /// <summary>
    /// Whole-number arithmetic, rounded down: a maximum of 99 heals 19.
    /// </summary>
    public void EatMeat() => AddHp(bp.HpMax * 20 / 100);

    public void AddGem(int value) => bm.AddGem(value);

    public void ExpAttract()
    {
        // Set, not added: a second magnet restarts the 5 s. OnFrame restores the radius
        // afterwards.
        attractTime = 5f;
        expCollider.Radius = 10f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        switch (o.Tag)
        {
            case "ExpAttractor":
                AudioManager.Instance?.PlaySe("eat_meat", 0f, 0);
                ExpAttract();
                break;
            case "GemSphere":
                AudioManager.Instance?.PlaySe("get_gem", 0f, 0);
                bm.AddGem(1);
                break;
            case "Map1":
                AudioManager.Instance?.PlaySe("get_map", 0f, 0);
                bm.getMapList.Add(1);
                break;
            case "Map2":
                AudioManager.Instance?.PlaySe("get_map", 0f, 0);
                // The upper bound is exclusive: 4 to 6 here, 7 to 9 for Map3.
                bm.getMapList.Add(GameRandom.Range(4, 7));
                break;
            case "Map3":
                AudioManager.Instance?.PlaySe("get_map", 0f, 0);
                bm.getMapList.Add(GameRandom.Range(7, 10));
                break;
            case "Treasure":
                // The chest stops the clock itself when it opens.
                if (PopupMayOpen()) treasurePopupObj.SetActive(true);
                else pendingTreasure++;
                break;
            case "Meat":
                AudioManager.Instance?.PlaySe("eat_meat", 0f, 0);
                EatMeat();
                break;
            default:
                // Leaves unknown tags alone; only what was taken reaches the Destroy below.
                return;
        }
        SceneObject.Destroy(o);
    }

    void SetColors(Color c)
    {
        if (mpp != null) mpp.Color = c;
        fxColor.Color = c;
    }

    static void SetDamageTexts(bool on)
    {
        // Only the texts' visibility changes; the object must stay active, or the next call would
        // not find it.
        var texts = SceneObject.FindActive("TextDamageManager")?.GetComponent<DamageTextService>();
        if (texts != null) texts.Visible = on;
    }

    void MoveCameraZ(float z, float seconds)
    {
        var cam = cameraTrn;
        // Reads x and y afresh at each update, so the zoom does not undo camera movement.
        // Unscaled, as Die stops the clock right after starting it.
        Tweens.To(() => cam.Position.Z, v => { var p = cam.Position; cam.Position = new Vector3(p.X, p.Y, v); }, z, seconds).SetUnscaled();
    }

    static string Number(int n) => DamageTextService.NumberText(n);
}
