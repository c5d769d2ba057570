/*
 * Checks that the picture paths named by the game's tables and screens resolve to sprites, and
 * that the drawn art has the right size, place and variety. Tests that load through Assets call
 * SpriteSet.Register first; the others draw straight from EquipArt, DollArt and MenuArt and look
 * at the pixels. Differs decides when two pixels look different, Alike builds on it for whole
 * pictures, and SeenAtListSize is the least number of visible pixels asked of equipment and rings.
 * The last tests read written PNG bytes back and check the contact sheets in a temporary folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;
using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class SpriteSetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own host,
    /// and Dispose ends it with the test.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The paths the game refers to: read from the master tables (icons, bodies, enemies, bosses, stage grounds)
    /// and, for the pictures the screens name directly, from the list the sprite set keeps of them.
    /// </summary>
    public static TheoryData<string> TablePaths()
    {
        // xUnit reads this static member to make the test cases, without an instance and its host,
        // so it fills a DataManager of its own.
        var dm = new DataManager();
        dm.InitMasters();
        var paths = new List<string>();
        paths.AddRange(dm.skillMasterList.Select(m => "Texture/Skill/" + m.imgName));
        paths.AddRange(dm.artifactMasterList.Select(m => "Texture/Artifacts/" + m.imgName));
        paths.AddRange(dm.devoteMasterList.Select(m => "Texture/" + m.imgName));
        // A race row names two pictures, so SelectMany yields both the man's and the woman's.
        paths.AddRange(dm.raceMasterList.SelectMany(m => new[] { "Texture/Race/" + m.manImg, "Texture/Race/" + m.womanImg }));
        paths.AddRange(dm.enemyMasterList.Select(m => "Texture/Battle/" + m.imgName));
        paths.AddRange(dm.stageMasterList.Select(m => "Texture/Enemy/" + m.bossName));
        paths.AddRange(dm.stageMasterList.Select(m => "Texture/Background/" + m.backName));
        paths.AddRange(SpriteSet.NamedByScreens());
        var data = new TheoryData<string>();
        // Rows may share a picture; Distinct keeps a shared path from becoming the same test case
        // twice.
        foreach (var p in paths.Distinct()) data.Add(p);
        return data;
    }

    /// <summary>
    /// The prefix is cut off by length alone, so the path must start with "Texture/". The arms are
    /// tried from the top: "Texture/Battle/coin" becomes "Battle/coin" and gives 16 x 16, while a
    /// "Battle/" name that matches no arm falls through to 32 x 32.
    /// </summary>
    static (int W, int H) ExpectedSize(string path)
    {
        var folder = path["Texture/".Length..];
        return folder switch
        {
            _ when folder.StartsWith("Battle/exp_sphere", StringComparison.Ordinal) => (16, 16),
            "Battle/gem" or "Battle/coin" or "Battle/icon24" or "Battle/absorber" => (16, 16),
            "common_item_lock" => (24, 33),
            "Etc/notification_bg_red" => (16, 16),
            _ when folder.StartsWith("Background/", StringComparison.Ordinal) => (64, 64),
            _ when folder.StartsWith("Menu/shop_frame_bg", StringComparison.Ordinal) => (120, 48),
            _ when folder.StartsWith("Menu/mission_reward_frame", StringComparison.Ordinal) => (40, 40),
            // Paper-doll layers, enemies, bosses, icons, chests and maps share the 32 x 32 character grid.
            _ => (32, 32),
        };
    }

    [Theory]
    [MemberData(nameof(TablePaths))]
    public void EveryPathTheTablesNameResolvesToASpriteOfItsSize(string path)
    {
        SpriteSet.Register();
        var sprite = Assets.Load<Sprite>(path);
        Assert.NotNull(sprite);
        var (w, h) = ExpectedSize(path);
        Assert.Equal((w, h), (sprite.Rect.Width, sprite.Rect.Height));
        // A second load must hand back the same object, not a fresh drawing of it.
        Assert.Same(sprite, Assets.Load<Sprite>(path));
        Assert.Equal(32f, sprite.PixelsPerUnit);
    }

    [Fact]
    public void EveryEntryHasItsOwnPathAndIsRegistered()
    {
        SpriteSet.Register();
        var paths = SpriteSet.Entries.Select(e => e.Path).ToList();
        // Two entries with one path would make the distinct count smaller than the full one.
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.All(paths, p => Assert.StartsWith("Texture/", p));
        // Assert.Subset takes the superset first: each entry must be known to Assets, which may
        // hold further paths under "Texture".
        Assert.Subset(Assets.PathsUnder("Texture").ToHashSet(), paths.ToHashSet());
        // An exact count, so adding or dropping an equipment picture means changing this number
        // too.
        Assert.Equal(699, paths.Count(p => p.StartsWith("Texture/Equip/", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSameSpriteIsTheSamePixelsOnEveryDrawing()
    {
        foreach (var e in SpriteSet.Entries)
        {
            var a = e.Draw();
            var b = e.Draw();
            // If both draws shared one texture, the comparison below would only hold the pixels
            // against themselves.
            Assert.NotSame(a.Texture, b.Texture);
            Assert.True(a.Texture.Pixels.AsSpan().SequenceEqual(b.Texture.Pixels), e.Path);
            // Only the clear picture is meant to be empty.
            if (e.Path != "Texture/Race/chrInit") Assert.Contains(a.Texture.Pixels, p => p.A > 0);
        }
    }

    [Fact]
    public void EveryPictureTheItemGeneratorCanNameIsDrawn()
    {
        SpriteSet.Register();
        var dm = new DataManager();
        // Kinds are numbered from 1 but stored from index 0, hence kbn - 1 in the lookup.
        for (int kbn = 1; kbn <= 13; kbn++)
        {
            // Scripted draws walk every picture number the generator can pick for the kind.
            var (_, count) = EquipPictureTable.Kinds[kbn - 1];
            for (int n = 1; n <= count; n++)
            {
                // Whatever range the generator asks for, its integer draw comes out as n, so each
                // picture number is reached without relying on luck.
                GameRandom.Source = new FixedDraw(n);
                var path = "Texture/Equip/" + dm.GetEquipImgName(kbn);
                Assert.NotNull(Assets.Load<Sprite>(path));
            }
        }
        // The source is static, so the last FixedDraw would otherwise go on answering draws made
        // after this test.
        GameRandom.Source = new SeededRandom(1);
    }

    sealed class FixedDraw(int value) : IRandomSource
    {
        /// <summary>
        /// The bounds are ignored; the caller has to script a value that fits the range being
        /// drawn.
        /// </summary>
        public int Range(int min, int max) => value;
        public float Range(float min, float max) => min;
    }

    /// <summary>
    /// A player tells two pictures apart when a tenth of the larger one's pixels (and never fewer than eight) differ:
    /// there in one and not the other, or a colour step the eye sees at once. A recolour of a one-pixel trim is not
    /// enough, and neither is a shade of the same metal.
    /// </summary>
    static bool Alike(Color[] a, Color[] b, int opaqueA, int opaqueB)
    {
        // With 200 and 150 opaque pixels, 20 must differ; with 50 and 40, a tenth would be 5, so
        // the floor of 8 applies. The loop stops as soon as the need is met.
        int need = Math.Max(8, Math.Max(opaqueA, opaqueB) / 10), differ = 0;
        for (int i = 0; i < a.Length && differ < need; i++)
            if (Differs(a[i], b[i])) differ++;
        return differ < need;
    }

    /// <summary>Opacity differs, or the colours are apart by more than a small step of the weighted ("redmean") distance.</summary>
    static bool Differs(Color p, Color q)
    {
        // A pixel there in one picture and clear in the other counts whatever its colour.
        if ((p.A > 0) != (q.A > 0)) return true;
        // Both are clear here, so a colour stored under zero alpha can't count as a difference.
        if (p.A == 0) return false;
        float r = (p.R + q.R) / 2f, dr = p.R - q.R, dg = p.G - q.G, db = p.B - q.B;
        // The squared distance is held against 64 squared, which saves a square root. For a change
        // in green alone, a step of 32 gives 4 * 1024 = 4096, which is not over the limit, while
        // 33 gives 4356 and is. Red and blue weigh by the mean red r: the redder the pair, the
        // more red counts and the less blue does.
        return (2 + r / 256) * dr * dr + 4 * dg * dg + (2 + (255 - r) / 256) * db * db > 64 * 64;
    }

    /// <summary>Enough opaque pixels to make out at the size the equipment lists show a picture.</summary>
    const int SeenAtListSize = 30;

    [Fact]
    public void EveryEquipmentPictureIsToldApartFromTheOthersOfItsKindAndIsLargeEnoughToSee()
    {
        // Faults are gathered rather than asserted one by one, so a single run names up to twenty
        // of them.
        var faults = new List<string>();
        foreach (var kind in EquipArt.Kinds)
        {
            // Picture n lands at index n - 1, which is why the messages below add 1 to a and b.
            var pixels = Enumerable.Range(1, kind.Count).Select(n => EquipArt.Draw(kind.Kbn, n).Texture.Pixels).ToArray();
            var opaque = pixels.Select(p => p.Count(c => c.A > 0)).ToArray();
            // b starts after a, so each pair within a kind is compared once and no picture is
            // compared with itself.
            for (int a = 0; a < pixels.Length; a++)
            {
                if (opaque[a] < SeenAtListSize) faults.Add($"{kind.ImgName(a + 1)} has only {opaque[a]} pixels");
                for (int b = a + 1; b < pixels.Length; b++)
                    if (Alike(pixels[a], pixels[b], opaque[a], opaque[b])) faults.Add($"{kind.ImgName(a + 1)} looks like {b + 1}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(20)));
    }

    [Theory]
    // Rings are put together from their parts; every shoe has an outline of its own.
    [InlineData(11, 24)]
    [InlineData(9, 16)]
    public void AKindShowsAtLeastSoManyOutlines(int kbn, int outlines)
    {
        var kind = EquipArt.Kinds[kbn - 1];
        // Each picture becomes a string of 1 for an opaque and 0 for a clear pixel, so the set
        // counts outlines and ignores colour.
        var masks = Enumerable.Range(1, kind.Count)
            .Select(n => string.Concat(EquipArt.Draw(kbn, n).Texture.Pixels.Select(p => p.A > 0 ? '1' : '0')))
            .ToHashSet();
        Assert.True(masks.Count >= outlines, $"{kind.Folder} shows {masks.Count} outlines among {kind.Count} pictures");
    }

    [Fact]
    public void NoTwoPicturesOfAKindDifferOnlyByTheirColours()
    {
        var faults = new List<string>();
        foreach (var kind in EquipArt.Kinds)
        {
            // Started afresh for each kind: the same form in two different kinds is allowed.
            var seen = new Dictionary<string, int>();
            for (int n = 1; n <= kind.Count; n++)
            {
                // Which pixels share a colour, blind to the colours: a recolour keeps it as it is.
                var ids = new Dictionary<Color, int>();
                // Colours are numbered in the order they first appear, so red, red, clear, blue
                // gives "0,0,.1," and so does green, green, clear, white. The comma keeps 1 then
                // 12 apart from 11 then 2. ids.Count is read before the new key goes in, so the
                // numbers start at 0.
                var form = string.Concat(EquipArt.Draw(kind.Kbn, n).Texture.Pixels
                    .Select(p => p.A == 0 ? "." : (ids.TryGetValue(p, out var id) ? id : ids[p] = ids.Count) + ","));
                if (seen.TryGetValue(form, out var other)) faults.Add($"{kind.ImgName(n)} is {other} recoloured");
                else seen[form] = n;
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(20)));
    }

    [Fact]
    public void EveryRingStandsOutOnTheHandOfEveryBody()
    {
        // Index 10 holds kind 11, the rings.
        var ring = EquipArt.Kinds[10];
        foreach (var (name, race, woman) in DollArt.Bodies)
        {
            var body = DollArt.Body(name, race, woman).Texture;
            for (int n = 1; n <= ring.Count; n++)
            {
                var r = EquipArt.Draw(ring.Kbn, n).Texture;
                // Counts the ring's opaque pixels that differ from the body beneath them. One that
                // lies beside the body, over a clear pixel, counts as well.
                int shown = 0;
                for (int y = 0; y < DollArt.Size; y++)
                    for (int x = 0; x < DollArt.Size; x++)
                        if (r.GetPixel(x, y).A > 0 && Differs(r.GetPixel(x, y), body.GetPixel(x, y))) shown++;
                Assert.True(shown >= SeenAtListSize, $"{ring.ImgName(n)} shows only {shown} pixels on {name}");
            }
        }
    }

    /// <summary>Where each kind's pictures must reach on the grid, so they sit on the body's part.</summary>
    public static TheoryData<int, Rectangle> KindAnchors() => new()
    {
        { 1, new Rectangle(8, 20, 5, 5) },    // weapon hand
        { 2, new Rectangle(19, 20, 5, 5) },   // shield hand
        { 3, new Rectangle(6, 19, 7, 7) },    // weapon hand, bows held by their grip
        { 4, new Rectangle(10, 0, 12, DollArt.HatLine) },
        { 5, new Rectangle(9, 19, 3, 5) },
        { 6, new Rectangle(12, 17, 8, 6) },
        { 7, new Rectangle(12, 24, 8, 4) },
        { 8, new Rectangle(6, 8, 20, 20) },
        { 9, new Rectangle(11, 29, 10, 2) },
        { 10, new Rectangle(10, 14, 12, 13) },
        { 11, new Rectangle(19, 20, 5, 4) },
        { 12, new Rectangle(10, 4, 12, 12) },
        { 13, new Rectangle(8, 0, 16, 13) },
    };

    [Theory]
    [MemberData(nameof(KindAnchors))]
    public void EquipmentPicturesLieOnTheirBodyPartOfTheSharedGrid(int kbn, Rectangle anchor)
    {
        var kind = EquipArt.Kinds[kbn - 1];
        for (int n = 1; n <= kind.Count; n++)
        {
            var s = EquipArt.Draw(kbn, n);
            AssertOnGrid(s);
            // One opaque pixel inside the anchor is enough, and both loops end on finding it.
            // Right and Bottom are exclusive: the ring anchor (19, 20, 5, 4) covers x 19 to 23 and
            // y 20 to 23.
            bool reaches = false;
            for (int y = anchor.Top; y < anchor.Bottom && !reaches; y++)
                for (int x = anchor.Left; x < anchor.Right && !reaches; x++)
                    reaches = s.Texture.GetPixel(x, y).A > 0;
            Assert.True(reaches, $"{kind.ImgName(n)} misses its part of the body");
        }
    }

    /// <summary>On the grid, and every pixel opaque or clear: the compositor copies half-clear pixels as they are.</summary>
    static void AssertOnGrid(Sprite s)
    {
        Assert.Equal((DollArt.Size, DollArt.Size), (s.Texture.Width, s.Texture.Height));
        Assert.Equal(new Rectangle(0, 0, DollArt.Size, DollArt.Size), s.Rect);
        Assert.All(s.Texture.Pixels, p => Assert.True(p.A is 0 or 255, $"{s.Name} has a half-clear pixel"));
    }

    [Fact]
    public void BodiesShareHandsFeetAndHeadAndTheClearPictureIsEmpty()
    {
        Assert.All(DollArt.Clear().Texture.Pixels, p => Assert.Equal(0, p.A));
        foreach (var (name, race, woman) in DollArt.Bodies)
        {
            var body = DollArt.Body(name, race, woman);
            AssertOnGrid(body);
            var tex = body.Texture;
            // Both hands, both feet and the head must be solid on each body, since the equipment
            // layers are drawn for one shared set of places.
            foreach (var (x, y) in new[] { (DollArt.WeaponHandX, DollArt.HandY), (DollArt.ShieldHandX, DollArt.HandY), (12, DollArt.FootBottom), (19, DollArt.FootBottom), (16, DollArt.HeadTop + 1) })
                Assert.True(tex.GetPixel(x, y).A == 255, $"{name} has no body at ({x}, {y})");
            // The top row stays clear above the head at the middle of the grid.
            Assert.Equal(0, tex.GetPixel(16, 0).A);
        }
    }

    [Fact]
    public void HairIsLightForTintingLeavesTheEyesAndItsHatShapeStaysBelowTheBrim()
    {
        for (int shape = 1; shape <= DollArt.HairShapes; shape++)
        {
            // The second argument picks the form: false for hair worn free, true for the form that
            // goes under a hat.
            var free = DollArt.Hair(shape, false).Texture;
            var hat = DollArt.Hair(shape, true).Texture;
            AssertOnGrid(DollArt.Hair(shape, false));
            AssertOnGrid(DollArt.Hair(shape, true));
            // The darkest channel counts, so a strong red such as (255, 60, 60) would fail even
            // though it looks bright.
            Assert.All(free.Pixels.Where(p => p.A > 0), p => Assert.True(Math.Min(p.R, Math.Min(p.G, p.B)) >= 100));
            Assert.Contains(free.Pixels, p => p.A > 0);
            Assert.Contains(hat.Pixels, p => p.A > 0);
            // The eyes and a row of brow above them stay free.
            foreach (var eye in new[] { DollArt.EyeLeftX, DollArt.EyeLeftX - 1, DollArt.EyeRightX, DollArt.EyeRightX - 1 })
                for (int y = DollArt.EyeY - 1; y <= DollArt.EyeY + 1; y++)
                    Assert.True(free.GetPixel(eye, y).A == 0, $"hair {shape} covers ({eye}, {y})");
            // The rows above HatLine are the ones the anchor of kind 4 spans, so hair drawn there
            // would compete with the hat.
            for (int y = 0; y < DollArt.HatLine; y++)
                for (int x = 0; x < 32; x++)
                    Assert.Equal(0, hat.GetPixel(x, y).A);
        }
    }

    [Fact]
    public void TheWheelShowsEachPrizeWhereThePointerMeetsItsRestingAngle()
    {
        var back = MenuArt.Wheel().Texture;
        var prizes = MenuArt.WheelPrizes().Texture;
        float c = MenuArt.WheelSize / 2f;
        foreach (var (angle, gems, _) in RouletteMenu.Prizes)
        {
            // Angles run clockwise from the top, and y grows downwards: 0 degrees looks at (c, c -
            // PrizeRadius), straight above the centre, and 90 degrees at (c + PrizeRadius, c), to
            // its right.
            float a = angle * MathF.PI / 180f;
            int x = (int)(c + MathF.Sin(a) * MenuArt.PrizeRadius), y = (int)(c - MathF.Cos(a) * MenuArt.PrizeRadius);
            // Gems are pink (blue above green), coins gold (green above blue): the segment and the prize on it alike.
            foreach (var p in new[] { back.GetPixel(x, y), prizes.GetPixel(x, y) })
                Assert.True(gems ? p.B > p.G : p.G > p.B, $"wrong prize at {angle} degrees");
            Assert.True(prizes.GetPixel(x, y).A > 0, $"no prize painted at {angle} degrees");
        }
        // Pins the order around the wheel: by rising angle, the first, fourth and sixth of the
        // eight prizes are gems.
        Assert.Equal([true, false, false, true, false, true, false, false], RouletteMenu.Prizes.OrderBy(x => x.Angle).Select(x => x.Gems));
    }

    [Fact]
    public void PngFilesHoldTheExactPixelsWithValidChecksums()
    {
        // The half-clear colours are there to catch a writer that drops alpha or scales the
        // colours by it.
        var pixels = new[] { Color.Red, Color.Transparent, new Color(1, 2, 3, 4), Color.White, Color.Black, new Color(10, 200, 30, 128) };
        using var ms = new MemoryStream();
        PngWriter.Write(ms, 3, 2, pixels);
        var bytes = ms.ToArray();
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);

        var chunks = new List<(string Type, byte[] Data)>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the step
        // is 12 + len. IHDR with its 13 data bytes runs from 8 to 33, where the next chunk starts.
        for (int at = 8; at < bytes.Length;)
        {
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            var typeAndData = bytes.AsSpan(at + 4, 4 + len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + len));
            // The checksum covers type and data but not the length. Crc takes and returns the
            // running value, so the starting ones and the final inversion are supplied here.
            Assert.Equal(PngWriter.Crc(0xFFFFFFFFu, typeAndData) ^ 0xFFFFFFFFu, crc);
            chunks.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + len;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32BigEndian(chunks[0].Data));
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32BigEndian(chunks[0].Data.AsSpan(4)));

        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and three pixels of four bytes, 13 in all, so two rows make
        // 26.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        for (int i = 0; i < pixels.Length; i++)
        {
            // Pixel 4 is row 1, column 1: 13 for the row before, 1 for the filter byte and 4 for
            // one pixel give offset 18. Reading the bytes as plain colours requires rows stored
            // without filtering.
            int o = i / 3 * 13 + 1 + i % 3 * 4;
            Assert.Equal(pixels[i], new Color(rows[o], rows[o + 1], rows[o + 2], rows[o + 3]));
        }
        // Six pixels don't fill a 2 x 2 picture, and the writer must refuse them.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(new MemoryStream(), 2, 2, pixels));
    }

    [Fact]
    public void ContactSheetsAreOnePngPerFolder()
    {
        // The random name keeps runs that overlap out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "varnquist-sheets-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = ContactSheet.Write(dir);
            // The folder is all that comes before the last slash, and its slashes become
            // underscores in the sheet's name: "Texture/Equip/Ring" is written as
            // "Texture_Equip_Ring.png".
            var folders = SpriteSet.Entries.Select(e => e.Path[..e.Path.LastIndexOf('/')]).Distinct().ToList();
            Assert.Equal(folders.Count, files.Count);
            Assert.Contains(Path.Combine(dir, "Texture_Equip_Ring.png"), files);
            Assert.All(files, f => Assert.Equal((byte)137, File.ReadAllBytes(f)[0]));
            // No temporary file may be left beside the finished sheets.
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally
        {
            // Runs after a failed assertion too. The check covers a Write that threw before making
            // the folder, where Delete would throw and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
