namespace Varnquist.Game;

/// <summary>
/// The credits. The monster pictures are drawn and the sound effects synthesised by the game's own code, so both
/// lines credit that, and neither has a provider's web address to give: the address lines are left out.
/// </summary>
public static class Credits
{
    public const string MonsterMakerEn = "Brindlecast (drawn by the game's own code)";
    public const string MonsterMakerJp = "Brindlecast（ゲーム自身のコードで描画）";
    public const string SoundMakerEn = "Brindlecast (synthesised by the game's own code)";
    public const string SoundMakerJp = "Brindlecast（ゲーム自身のコードで合成）";

    public static string Text(bool japanese) =>
        "Develop: Brindlecast\n\n"
        + "Monster Graphic: " + (japanese ? MonsterMakerJp : MonsterMakerEn) + "\n\n"
        + "Sound Effect: " + (japanese ? SoundMakerJp : SoundMakerEn) + "\n\n";
}
