/*
 * Registers two battle objects by template name, each with a callback that builds it, so Register
 * itself creates neither.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.Game;

/// <summary>The battle's object templates: the artifact icon of the HUD and the revive's blessing.</summary>
public static class BattleTemplates
{
    /// <summary>
    /// Taken from GetContainerScript's constant, so the name registered here and the one held there
    /// cannot drift apart.
    /// </summary>
    public const string ArtifactIcon = GetContainerScript.ArtifactIconTemplate;
    public const string BlessEffect = "Battle/BlessEffect";

    public static void Register()
    {
        Assets.RegisterTemplate(ArtifactIcon, () => BattleScene.IconSlot("ArtifactIcon", null, Vector2.Zero, 64));
        Assets.RegisterTemplate(BlessEffect, Bless);
    }

    static SceneObject Bless()
    {
        var o = new SceneObject("BlessEffect");
        o.Add(new SpriteRenderer { Sprite = Assets.Load<Sprite>("Texture/Effect/aura"), Color = new Color(255, 236, 150, 200), SortingOrder = 11 });
        return o;
    }
}
