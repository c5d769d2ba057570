/*
 * Holds the shared colour ramps and a few plain colours that drawing code picks from. A ramp is
 * built from hue in degrees, saturation and brightness as fractions of one, or from five colours
 * listed dark to light. PixelCanvas lays a ramp down as a material and turns it into shades later,
 * whereas Ink, White and Glint are single colours painted on top. Static fields are set in the
 * order they are written, so a list must stay below the ramps it names, or it would hold nulls.
 * The lists are shared arrays whose elements callers must leave alone.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Game;

/// <summary>The set's one palette: every generator takes its materials from here.</summary>
public static class Palette
{
    // Skin and hair.
    public static readonly Ramp SkinHuman = Ramp.Hsv(24, 0.36f, 0.96f);
    public static readonly Ramp SkinElf = Ramp.Hsv(32, 0.22f, 0.98f);
    public static readonly Ramp SkinDwarf = Ramp.Hsv(16, 0.45f, 0.86f);

    /// <summary>Hair is drawn in light greys: the paper doll multiplies it by the chosen colour.</summary>
    public static readonly Ramp HairLight = new(
        new Color(118, 118, 126), new Color(176, 176, 184), new Color(216, 216, 222), new Color(240, 240, 244), new Color(255, 255, 255));

    // Cloth.
    public static readonly Ramp ClothRed = Ramp.Hsv(356, 0.72f, 0.78f);
    /// <summary>
    /// Two shapes laid in the same ramp before one Shade call merge, as PixelCanvas tells materials
    /// apart by comparing ramps. Use another ramp or a separate Shade call where an edge should
    /// show between them.
    /// </summary>
    public static readonly Ramp ClothBlue = Ramp.Hsv(218, 0.66f, 0.74f);
    public static readonly Ramp ClothGreen = Ramp.Hsv(128, 0.55f, 0.62f);
    public static readonly Ramp ClothPurple = Ramp.Hsv(276, 0.52f, 0.66f);
    public static readonly Ramp ClothBrown = Ramp.Hsv(28, 0.55f, 0.55f);
    public static readonly Ramp ClothWhite = Ramp.Hsv(220, 0.06f, 0.88f);
    public static readonly Ramp ClothBlack = Ramp.Hsv(240, 0.22f, 0.30f);
    public static readonly Ramp ClothYellow = Ramp.Hsv(46, 0.70f, 0.90f);
    public static readonly Ramp ClothTeal = Ramp.Hsv(178, 0.58f, 0.62f);
    public static readonly Ramp ClothPink = Ramp.Hsv(330, 0.42f, 0.90f);
    public static readonly Ramp Underwear = Ramp.Hsv(36, 0.18f, 0.80f);

    /// <summary>
    /// Positions matter to code that picks by index: red is 0 and pink 9. EquipCloths below drops
    /// brown and pink, so white is 5 here but 4 there, and an index for one list does not fit the
    /// other.
    /// </summary>
    public static readonly Ramp[] Cloths =
        [ClothRed, ClothBlue, ClothGreen, ClothPurple, ClothBrown, ClothWhite, ClothBlack, ClothYellow, ClothTeal, ClothPink];

    // Hard materials.
    public static readonly Ramp Iron = Ramp.Hsv(215, 0.10f, 0.68f);
    public static readonly Ramp Steel = Ramp.Hsv(205, 0.14f, 0.86f);
    public static readonly Ramp Gold = Ramp.Hsv(44, 0.78f, 0.95f);
    public static readonly Ramp Bronze = Ramp.Hsv(26, 0.66f, 0.74f);
    public static readonly Ramp Mithril = Ramp.Hsv(190, 0.40f, 0.92f);
    public static readonly Ramp DarkIron = Ramp.Hsv(250, 0.18f, 0.42f);
    public static readonly Ramp Crimson = Ramp.Hsv(350, 0.62f, 0.70f);

    /// <summary>
    /// Bronze is 2 and Gold 3 here, while EquipMetals has Gold at 1 and Bronze at 2. Inserting a
    /// ramp anywhere but at the end shifts the indices after it.
    /// </summary>
    public static readonly Ramp[] Metals = [Iron, Steel, Bronze, Gold, Mithril, DarkIron, Crimson];

    /// <summary>
    /// These three are absent from Metals but belong to EquipMetals, so they have to be declared
    /// before that list.
    /// </summary>
    public static readonly Ramp Jade = Ramp.Hsv(152, 0.50f, 0.66f);
    public static readonly Ramp Obsidian = Ramp.Hsv(262, 0.30f, 0.32f);
    public static readonly Ramp RoseGold = Ramp.Hsv(8, 0.40f, 0.92f);

    /// <summary>Eight materials for worked equipment, each far enough from the others to tell apart on a small picture.</summary>
    public static readonly Ramp[] EquipMetals = [Steel, Gold, Bronze, Mithril, Obsidian, Crimson, Jade, RoseGold];

    /// <summary>Eight cloths for garments, as far apart as the cloths go.</summary>
    public static readonly Ramp[] EquipCloths = [ClothRed, ClothBlue, ClothGreen, ClothPurple, ClothWhite, ClothBlack, ClothYellow, ClothTeal];

    public static readonly Ramp Wood = Ramp.Hsv(26, 0.58f, 0.58f);
    public static readonly Ramp DarkWood = Ramp.Hsv(14, 0.52f, 0.38f);
    public static readonly Ramp PaleWood = Ramp.Hsv(38, 0.40f, 0.78f);
    public static readonly Ramp Leather = Ramp.Hsv(22, 0.62f, 0.50f);
    public static readonly Ramp Bone = Ramp.Hsv(44, 0.16f, 0.90f);
    public static readonly Ramp Stone = Ramp.Hsv(230, 0.08f, 0.56f);

    // Gems.
    public static readonly Ramp Ruby = Ramp.Hsv(352, 0.82f, 0.92f);
    public static readonly Ramp Sapphire = Ramp.Hsv(222, 0.80f, 0.94f);
    public static readonly Ramp Emerald = Ramp.Hsv(142, 0.78f, 0.80f);
    public static readonly Ramp Amethyst = Ramp.Hsv(282, 0.62f, 0.88f);
    public static readonly Ramp Topaz = Ramp.Hsv(40, 0.86f, 0.98f);
    public static readonly Ramp Aqua = Ramp.Hsv(182, 0.70f, 0.92f);

    public static readonly Ramp[] Gems = [Ruby, Sapphire, Emerald, Amethyst, Topaz, Aqua];

    public static readonly Ramp Diamond = Ramp.Hsv(196, 0.10f, 1.0f);

    // Elements and effects.
    public static readonly Ramp Fire = new(new Color(110, 20, 30), new Color(214, 64, 30), new Color(250, 140, 40), new Color(255, 208, 80), new Color(255, 248, 200));
    /// <summary>
    /// Naming all five colours lets the hue move along the ramp, here from deep blue through sky
    /// blue to white.
    /// </summary>
    public static readonly Ramp Ice = new(new Color(30, 52, 110), new Color(88, 150, 220), new Color(150, 210, 250), new Color(210, 240, 255), new Color(255, 255, 255));
    public static readonly Ramp Spark = new(new Color(60, 40, 120), new Color(150, 120, 255), new Color(200, 190, 255), new Color(240, 240, 255), new Color(255, 255, 255));
    /// <summary>
    /// This is a ramp, while Ramp.Shadow is an index into one. Its lightest colour is still a mid
    /// purple, where Fire, Ice, Spark, Wind and Laser end at or near white.
    /// </summary>
    public static readonly Ramp Shadow = new(new Color(10, 6, 20), new Color(28, 20, 44), new Color(52, 38, 78), new Color(84, 62, 120), new Color(140, 110, 190));
    public static readonly Ramp Wind = new(new Color(40, 80, 90), new Color(120, 190, 190), new Color(180, 232, 224), new Color(224, 250, 244), new Color(255, 255, 255));
    public static readonly Ramp Laser = new(new Color(90, 10, 60), new Color(230, 60, 140), new Color(255, 130, 190), new Color(255, 200, 230), new Color(255, 255, 255));

    // Creatures and ground.
    public static readonly Ramp Slime = Ramp.Hsv(112, 0.62f, 0.78f);
    public static readonly Ramp Fur = Ramp.Hsv(30, 0.32f, 0.62f);
    public static readonly Ramp GreyFur = Ramp.Hsv(220, 0.12f, 0.62f);
    public static readonly Ramp Insect = Ramp.Hsv(36, 0.80f, 0.88f);
    public static readonly Ramp Chitin = Ramp.Hsv(10, 0.58f, 0.42f);
    public static readonly Ramp Orc = Ramp.Hsv(96, 0.46f, 0.56f);
    public static readonly Ramp Ogre = Ramp.Hsv(18, 0.40f, 0.66f);
    public static readonly Ramp Wing = new(new Color(60, 70, 110), new Color(180, 200, 230), new Color(214, 230, 248), new Color(236, 246, 255), new Color(255, 255, 255));

    /// <summary>The darkest line: eyes, mouths, deep gaps.</summary>
    public static readonly Color Ink = new(26, 18, 36);
    public static readonly Color White = new(250, 248, 240);
    /// <summary>
    /// Opaque, so Paint replaces the pixel instead of blending. A shaded pixel painted this way
    /// keeps its baked material, and Outline still rings it in that material's colour.
    /// </summary>
    public static readonly Color Glint = new(255, 255, 236);

    // Interface.
    public static readonly Ramp PanelWood = Ramp.Hsv(24, 0.46f, 0.46f);
    public static readonly Ramp PanelNavy = Ramp.Hsv(232, 0.46f, 0.34f);
    public static readonly Ramp Parchment = Ramp.Hsv(40, 0.26f, 0.92f);
}
