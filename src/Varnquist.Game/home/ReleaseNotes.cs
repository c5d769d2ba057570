/*
 * Keeps the release notes as a table in code and joins it into the single string that the
 * release-notes popup shows. Text walks the table once from top to bottom, takes the items of the
 * language asked for and passes over a block that has none. It stores nothing between calls, so
 * the result depends only on the flag and the table.
 */
using System.Text;

namespace Varnquist.Game;

/// <summary>The release notes, newest version first, in English and Japanese; the Japanese notes have no 0.3.4 block.</summary>
public static class ReleaseNotes
{
    /// <summary>One version's items; null where a language has no block for it.</summary>
    public readonly record struct Block(string Version, string[] English, string[]? Japanese);

    /// <summary>
    /// Text does not sort, so a new version belongs at the top. Items carry their own bullet, "- "
    /// or "・", because Text adds none. The version in MainManager.SetInfo's label is a separate
    /// literal and does not follow this table.
    /// </summary>
    public static readonly Block[] Blocks =
    [
        new("0.7.0", ["- Add The Summon shadow"], ["・影召喚を追加"]),
        new("0.6.1", ["- Speed improvement"], ["・速度改善"]),
        new("0.6.0", ["- Add The Poison", "- Add luck status", "- Added equipment favorites feature"],
            ["・毒薬を追加", "・運ステータスを追加", "・装備のお気に入り機能を追加"]),
        new("0.5.0", ["- Added bugs map drop", "- Added dwarves to the race list."], ["・虫マップのドロップを追加", "・種族にドワーフを追加"]),
        new("0.4.0", ["- Added map drop", "- Bee speed adjustment"], ["・地図のドロップを追加", "・ハチの速度調整"]),
        new("0.3.4", ["- Font bug fixes", "- Speed improvement"], null),
        new("0.3.3", ["- Equipment bug fixes", "- Speed improvement"], ["・装備関連のバグ修正", "・速度改善"]),
        new("0.3.2", ["- Equipment bug fixes"], ["・装備関連のバグ修正"]),
        new("0.3.1", ["- Treasure text correction"], ["・Treasureのテキスト修正"]),
        new("0.3.0",
            [
                "- Correction of Tornado's direction of travel", "- Adjusted skill level display at the top of the battle",
                "- Added the ability to hide enemy hit effects", "- Added the ability to hide sparkle effects",
                "- Added Exp attractor", "- Added expressions to identify the strength of equipment by color",
            ],
            [
                "・トルネードの進行方向修正", "・戦闘中上部のスキルレベル表示を調整", "・敵のヒットエフェクトを非表示にする機能を追加",
                "・輝きエフェクトを非表示にする機能を追加", "・引き寄せ石を追加", "・装備の強さを色で判別できるように表現を追加",
            ]),
        new("0.2.0",
            [
                "- Improved visibility of experience and treasure chests", "- Adjustment of difficulty after 15 minutes",
                "- Tornado added", "- Several bug fixes",
            ],
            ["・経験値や宝箱の視認性向上", "・15分経過後の難易度調整", "・トルネードを追加", "・いくつかのバグ修正"]),
        new("0.1.1",
            [
                "- Corrected wording of survival time results.", "- Partial correction of skill text.",
                "- Added boots for puncture to Devote.", "- Added elves to the race list.",
            ],
            ["・生存時間実績の表現修正", "・スキルテキストを一部修正", "・Devoteに穿通のブーツ追加", "・種族にエルフを追加"]),
    ];

    /// <summary>
    /// Each block a heading line and its item lines, every line ending with a line break; one empty line between
    /// blocks and nothing after the last.
    /// </summary>
    public static string Text(bool japanese)
    {
        var sb = new StringBuilder();
        foreach (var block in Blocks)
        {
            var items = japanese ? block.Japanese : block.English;
            // Skipping before the separator is written leaves no extra gap: the Japanese text goes
            // from 0.4.0 to 0.3.3 with one empty line between.
            if (items == null) continue;
            // The builder is empty only before the first block written. Later, the previous item
            // has already ended its line, so one more break makes the empty line.
            if (sb.Length > 0) sb.Append('\n');
            // For the first block in English this gives "[Release details(Ver0.7.0)]".
            sb.Append(japanese ? "[リリース内容(Ver" : "[Release details(Ver").Append(block.Version).Append(")]\n");
            foreach (var item in items) sb.Append(item).Append('\n');
        }
        return sb.ToString();
    }
}
