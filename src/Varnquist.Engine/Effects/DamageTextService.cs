using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>
/// Floating texts in the world: each starts at a transform's position, rises and fades, on unscaled time so it
/// goes on during pauses. A fixed pool: hundreds a second allocate nothing (numbers come from a cache of strings).
/// </summary>
public class DamageTextService : Renderable
{
    public const string Default = "default", Critical = "critical", Invincible = "inv", Recover = "recover";

    internal struct Entry
    {
        public string Text;
        public DamageTextStyle Style;
        public Vector2 Start;
        public float Born;
    }

    const int CachedNumbers = 10000;
    static readonly string?[] numbers = new string?[CachedNumbers];

    readonly Dictionary<string, DamageTextStyle> styles = new()
    {
        [Default] = new DamageTextStyle(Color.White, 0.28f),
        [Critical] = new DamageTextStyle(new Color(255, 196, 40), 0.4f, 0.45f, 0.8f),
        [Invincible] = new DamageTextStyle(new Color(170, 170, 190), 0.26f),
        [Recover] = new DamageTextStyle(new Color(110, 255, 120), 0.3f),
    };

    internal Entry[] entries;
    internal int head, count;

    public DamageTextService() : this(512) { }

    public DamageTextService(int capacity)
    {
        entries = new Entry[Math.Max(1, capacity)];
        SortingLayer = 100;
    }

    /// <summary>Off hides every text and adds none (the game switches it off while the player lies dead).</summary>
    public bool Visible { get; set; } = true;

    public int Capacity => entries.Length;

    public int Count
    {
        get
        {
            Forget();
            return count;
        }
    }

    public void SetStyle(string key, DamageTextStyle style) => styles[key] = style;

    public DamageTextStyle StyleOf(string key) => styles.TryGetValue(key, out var s) ? s : styles[Default];

    /// <summary>Adds <paramref name="text"/> at <paramref name="at"/>; an unknown style key draws as "default".</summary>
    public void AddText(string text, string style, Transform at)
    {
        var p = at.Position;
        AddText(text, style, new Vector2(p.X, p.Y));
    }

    public void AddText(string text, string style, Vector2 at)
    {
        if (!Visible || string.IsNullOrEmpty(text)) return;
        Forget();
        // When full, the oldest text makes room.
        int slot = (head + count) % entries.Length;
        if (count == entries.Length) head = (head + 1) % entries.Length;
        else count++;
        entries[slot] = new Entry { Text = text, Style = StyleOf(style), Start = at, Born = Clock.UnscaledTime };
    }

    public void AddNumber(int value, string style, Transform at) => AddText(NumberText(value), style, at);

    /// <summary>The decimal text of <paramref name="value"/>, cached for the numbers hits usually show.</summary>
    public static string NumberText(int value)
    {
        if ((uint)value >= CachedNumbers) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The texts on show now, oldest first, for whoever draws them; reading them changes nothing.</summary>
    public ShownDamageTexts Shown => new(this);

    internal int SlotOf(int i) => (head + i) % entries.Length;

    internal ref Entry EntryAt(int i) => ref entries[SlotOf(i)];

    /// <summary>Where text <paramref name="i"/> (0 the oldest) is now, how opaque (0 to 1), and its text and style.</summary>
    internal bool Current(int i, out Entry entry, out Vector2 position, out float alpha)
    {
        entry = EntryAt(i);
        float t = (Clock.UnscaledTime - entry.Born) / entry.Style.Lifetime;
        float rise = Easing.Evaluate(Ease.OutQuad, t);
        position = entry.Start + new Vector2(0f, entry.Style.Rise * rise);
        alpha = t < 0.5f ? 1f : MathF.Max(0f, 1f - (t - 0.5f) * 2f);
        return Visible && t < 1f;
    }

    void Forget()
    {
        float now = Clock.UnscaledTime;
        while (count > 0 && now - entries[head].Born >= entries[head].Style.Lifetime)
        {
            entries[head] = default;
            head = (head + 1) % entries.Length;
            count--;
        }
    }

    protected internal override void OnSwitchOff()
    {
        base.OnSwitchOff();
        head = count = 0;
    }
}
