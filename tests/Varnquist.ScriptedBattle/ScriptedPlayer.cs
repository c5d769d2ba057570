using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Game;

namespace Varnquist.ScriptedBattle;

/// <summary>
/// The player of the scripted battles: circles by the arrow keys, never dies, takes the first choice of a level-up
/// and opens every chest.
/// </summary>
public sealed class ScriptedPlayer : Component
{
    public PlayerScript Player = null!;
    public bool Circle = true;
    /// <summary>Off, a level-up is closed unchosen, so no skill joins the loadout.</summary>
    public bool TakeChoices = true;
    float angle;
    Keys[] held = [];

    protected override void OnFrame()
    {
        Player.invTimeLeft = 1f;
        if (Player.bp.hp < Player.bp.HpMax) Player.bp.hp = Player.bp.HpMax;
        // The first choice once the panel has landed; a screen without its choices yet is just closed.
        if (Player.lvPopupObj.ActiveSelf)
        {
            var lv = Player.lvPopupObj.GetComponent<LvPopupScript>();
            if (lv == null || !TakeChoices) Choose(Player.lvPopupObj);
            else if (lv.button1.Interactable) lv.OnButton1();
        }
        // A chest is opened once its panel has landed and closed once its reveal lets it.
        if (Player.treasurePopupObj.ActiveSelf)
        {
            var chest = Player.treasurePopupObj.GetComponent<TreasurePopupScript>();
            if (chest == null) Choose(Player.treasurePopupObj);
            else if (chest.button.Interactable) chest.Open();
            else if (chest.closeButton.IsInteractable()) chest.Close();
        }
        if (!Circle) return;

        // One turn a minute, in eight headings: a circle of about four units across.
        angle += MathF.Tau / 60f * Clock.Delta;
        int octant = (int)MathF.Round(angle / (MathF.Tau / 8f)) & 7;
        Keys[] keys = Headings[octant];
        if (ReferenceEquals(keys, held)) return;
        foreach (var k in held) Input.SetKey(k, false);
        foreach (var k in keys) Input.SetKey(k, true);
        held = keys;
    }

    static void Choose(SceneObject popup)
    {
        popup.SetActive(false);
        Clock.TimeScale = 1f;
    }

    static readonly Keys[][] Headings =
    [
        [Keys.Right], [Keys.Right, Keys.Up], [Keys.Up], [Keys.Up, Keys.Left],
        [Keys.Left], [Keys.Left, Keys.Down], [Keys.Down], [Keys.Down, Keys.Right],
    ];
}
