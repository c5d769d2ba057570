using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>
/// Paints the character of the race in use (body, equipped items, tinted hair) into the one shared paper-doll
/// texture and shows that texture on its object, as a world sprite (<see cref="spriteFlg"/>) or a UI image. Every
/// figure shows the same texture, so one redraw changes them all.
/// </summary>
public class ChrImageCreator : Component
{
    public const string ClearPicture = SpriteSet.Root + "Race/chrInit";

    /// <summary>On, the figure is the object's sprite renderer; off, its UI image.</summary>
    public bool spriteFlg;

    protected override void OnFirstFrame() => SetImg();

    /// <summary>Clears the canvas, puts a sprite over it on this object and paints the character.</summary>
    public void SetImg()
    {
        var canvas = DataManager.Instance?.chrTexture;
        if (canvas == null) return;
        var clear = Assets.Load<Sprite>(ClearPicture);
        if (clear != null) canvas.combineSprite(clear, true);
        else canvas.Fill(Color.Transparent);

        var sprite = new Sprite(canvas, new Rectangle(0, 0, canvas.Width, canvas.Height), new Vector2(0.5f, 0.5f)) { Name = canvas.Name };
        if (spriteFlg)
        {
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer != null) renderer.Sprite = sprite;
            else DebugLog.Warn($"{Name}: a paper doll shown as a sprite needs a sprite renderer");
        }
        else
        {
            var image = GetComponent<Image>();
            if (image != null) image.Sprite = sprite;
            else DebugLog.Warn($"{Name}: a paper doll shown as an image needs an image");
        }
        SetChrImg();
    }

    /// <summary>Redraws the shared canvas from the loadout of the race in use.</summary>
    public void SetChrImg()
    {
        var dm = DataManager.Instance;
        if (dm?.chrTexture == null) return;
        var chr = Equipment.Loadout(dm.chrDataList, dm.userData.raceId);
        var race = dm.raceMasterList.Find(r => r.id == dm.userData.raceId);
        Paint(dm.chrTexture, chr, race, dm.userData.genderId, dm.equipDataList);
    }

    /// <summary>Draws one equipped item: only its picture's visible pixels; nothing for an empty slot or a sold item.</summary>
    public void CombineTexture(Texture texture, int id) =>
        DrawItem(texture, Equipment.Item(DataManager.Instance?.equipDataList ?? [], id));

    /// <summary>
    /// The whole figure onto <paramref name="canvas"/>, layer over layer: the back item (erasing), the body (erasing
    /// unless a back item lies under it), shoes, legs, armour, arms, ring, the tinted hair, the head item and both
    /// hands. The necklace is never drawn. The first layer rewrites every pixel, so no clear is needed.
    /// </summary>
    public static void Paint(Texture canvas, ChrData? chr, RaceMaster? race, int genderId, List<EquipData> inventory)
    {
        var body = race != null ? Assets.Load<Sprite>(Equipment.BodyPicture(race, genderId)) : null;
        if (chr == null)
        {
            if (body != null) canvas.combineSprite(body, true);
            else canvas.Fill(Color.Transparent);
            canvas.Apply();
            return;
        }

        var back = Equipment.Item(inventory, chr.backid);
        var backPicture = back != null ? Picture(back) : null;
        if (backPicture != null)
        {
            canvas.combineSprite(backPicture, true);
            if (body != null) canvas.combineSprite(body, false);
        }
        else if (body != null) canvas.combineSprite(body, true);
        else canvas.Fill(Color.Transparent);

        DrawItem(canvas, Equipment.Item(inventory, chr.shoesId));
        DrawItem(canvas, Equipment.Item(inventory, chr.legId));
        DrawItem(canvas, Equipment.Item(inventory, chr.armorId));
        DrawItem(canvas, Equipment.Item(inventory, chr.armId));
        DrawItem(canvas, Equipment.Item(inventory, chr.ringId));

        var head = Equipment.Item(inventory, chr.helmetId);
        var hairPath = Equipment.HairPicture(chr.hairId, head);
        var hair = hairPath != null ? Assets.Load<Sprite>(hairPath) : null;
        if (hair != null) canvas.combineTexture(TintedHair(hair.Texture, canvas.Width, canvas.Height, chr));
        else if (hairPath != null) DebugLog.Warn($"the hair picture \"{hairPath}\" is missing");

        DrawItem(canvas, head);
        DrawItem(canvas, Equipment.Item(inventory, chr.rightId));
        DrawItem(canvas, Equipment.Item(inventory, chr.leftId));
        canvas.Apply();
    }

    static void DrawItem(Texture canvas, EquipData? item)
    {
        if (item == null) return;
        var picture = Picture(item);
        if (picture != null) canvas.combineSprite(picture, false);
    }

    static Sprite? Picture(EquipData item)
    {
        var sprite = Assets.Load<Sprite>(Equipment.Picture(item));
        if (sprite == null) DebugLog.Warn($"item {item.id} names the picture \"{item.imgName}\", which is missing");
        return sprite;
    }

    /// <summary>
    /// The hair in the loadout's colour: every pixel with any alpha becomes fully opaque, each channel multiplied
    /// by the colour lifted a little towards white, so that black hair keeps its light and shade instead of turning
    /// one flat mass; a four-bit scratch texture of the canvas's size, used for this redraw only.
    /// </summary>
    static Texture TintedHair(Texture picture, int width, int height, ChrData chr)
    {
        var scratch = new Texture(width, height, TextureFormat.Argb4444) { Name = "hair" };
        float r = Lifted(chr.hairR), g = Lifted(chr.hairG), b = Lifted(chr.hairB);
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                var c = picture.GetPixel(x, y);
                scratch.SetPixel(x, y, c.A > 0 ? new Color(c.R * r / 255f, c.G * g / 255f, c.B * b / 255f, 1f) : c);
            }
        }
        scratch.Apply();
        return scratch;
    }

    /// <summary>A channel of the hair colour, 0 to 1, lifted so that its darkest still shows the picture's shading.</summary>
    public static float Lifted(float channel) => HairFloor + (1f - HairFloor) * Math.Clamp(channel, 0f, 1f);

    /// <summary>The tint that shows a hair colour on a hair picture in the menus, as the figure shows it.</summary>
    public static Color HairTint(float r, float g, float b) => new(Lifted(r), Lifted(g), Lifted(b), 1f);

    /// <summary>The hair colour that <see cref="HairTint"/> shows as <paramref name="tint"/>.</summary>
    public static (float R, float G, float B) HairColourOf(Color tint)
    {
        static float Unlifted(byte v) => Math.Clamp((v / 255f - HairFloor) / (1f - HairFloor), 0f, 1f);
        return (Unlifted(tint.R), Unlifted(tint.G), Unlifted(tint.B));
    }

    const float HairFloor = 0.3f;
}
