using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Varnquist.Engine.Testing;

/// <summary>What a click at the centre of an element would meet.</summary>
public enum ElementState
{
    /// <summary>No object at the path.</summary>
    Missing,
    /// <summary>The object is there but switched off (or under an object that is).</summary>
    Inactive,
    /// <summary>The object is not a UI rectangle.</summary>
    NotUi,
    /// <summary>Something else catches the pointer at its centre (a backdrop, a popup), or nothing does.</summary>
    Blocked,
    /// <summary>It catches the pointer, but its control is not interactable.</summary>
    Disabled,
    /// <summary>A click at its centre reaches it.</summary>
    Clickable,
}

/// <summary>
/// Where an element stands on the window, in window pixels (origin top left), and whether a click at its centre
/// reaches it; <see cref="Top"/> names what catches the pointer there when something else does.
/// </summary>
public readonly record struct ElementRect(string Path, ElementState State, int X, int Y, int Width, int Height, string? Top = null)
{
    public (int X, int Y) Centre => (X + Width / 2, Y + Height / 2);

    public override string ToString() =>
        $"{Path}: {State}" + (Width > 0 || Height > 0 ? $" at {X},{Y} {Width}x{Height}" : "") + (Top != null ? $" under {Top}" : "");
}

/// <summary>
/// Answers where UI elements are for a test that plays the real window from outside: it asks by object path
/// ("MainObject/Canvas/Panel/Button_Play") and clicks the rectangle it is told, not a place measured by hand. A
/// question is a line "ID PATH"; its answer is the line "element " and a JSON object, which
/// <see cref="ParseAnswer"/> reads back.
/// </summary>
public static class ElementRects
{
    /// <summary>The close button of the rewarded advert's overlay, which is drawn by the host rather than made of objects.</summary>
    public const string AdvertClose = "#advert-close";

    public const string AnswerPrefix = "element ";

    /// <summary>
    /// The element at a path; "Name[n]" in it picks the n-th shown of the children so named. Where several objects
    /// match (a closing popup and its successor), the one drawn last, on top, answers.
    /// </summary>
    public static ElementRect Of(string path)
    {
        if (path == AdvertClose) return OfAdvertClose();
        var found = Topmost(path, out bool sawInactive);
        if (found == null) return new ElementRect(path, sawInactive ? ElementState.Inactive : ElementState.Missing, 0, 0, 0, 0);
        if (found.Transform is not RectTransform rt) return new ElementRect(path, ElementState.NotUi, 0, 0, 0, 0);

        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var s = Canvas.WorldToScreen(new Vector2(c.X, c.Y));
            minX = MathF.Min(minX, s.X);
            maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxY = MathF.Max(maxY, s.Y);
        }
        var (x0, y0) = ToWindow(minX, minY);
        var (x1, y1) = ToWindow(maxX, maxY);
        int left = (int)MathF.Floor(x0), top = (int)MathF.Floor(y0);
        int width = (int)MathF.Ceiling(x1) - left, height = (int)MathF.Ceiling(y1) - top;

        // An overlay that holds the input takes every click, whatever lies under it.
        if (Input.TakenByOverlay) return new ElementRect(path, ElementState.Blocked, left, top, width, height, "the overlay");
        var hit = EventSystem.Raycast(rt.LocalToScreenPoint(rt.Rect.Center));
        bool reached = false;
        for (var p = hit; p != null && !reached; p = p.Parent) reached = p == found;
        var state = !reached ? ElementState.Blocked
            : found.GetComponentInParent<Selectable>() is { } control && !control.IsInteractable() ? ElementState.Disabled
            : ElementState.Clickable;
        return new ElementRect(path, state, left, top, width, height, reached ? null : hit?.Name ?? "nothing");
    }

    /// <summary>The answer line to a question line "ID PATH"; a line that is no question is answered with id -1.</summary>
    public static string Answer(string question)
    {
        int space = question.IndexOf(' ');
        if (space <= 0 || !int.TryParse(question.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            return Format(-1, new ElementRect(question, ElementState.Missing, 0, 0, 0, 0));
        return Format(id, Of(question[(space + 1)..].Trim()));
    }

    /// <summary>Reads an answer line back: its question's id and the element; null for a line that is no answer.</summary>
    public static (int Id, ElementRect Rect)? ParseAnswer(string line)
    {
        if (!line.StartsWith(AnswerPrefix, StringComparison.Ordinal)) return null;
        try
        {
            using var doc = JsonDocument.Parse(line.AsMemory(AnswerPrefix.Length));
            var r = doc.RootElement;
            var rect = new ElementRect(r.GetProperty("path").GetString()!, Enum.Parse<ElementState>(r.GetProperty("state").GetString()!),
                r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("width").GetInt32(), r.GetProperty("height").GetInt32(),
                r.TryGetProperty("top", out var t) ? t.GetString() : null);
            return (r.GetProperty("id").GetInt32(), rect);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    static string Format(int id, ElementRect r)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("id", id);
            json.WriteString("path", r.Path);
            json.WriteString("state", r.State.ToString());
            json.WriteNumber("x", r.X);
            json.WriteNumber("y", r.Y);
            json.WriteNumber("width", r.Width);
            json.WriteNumber("height", r.Height);
            if (r.Top != null) json.WriteString("top", r.Top);
            json.WriteEndObject();
        }
        return AnswerPrefix + System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static ElementRect OfAdvertClose()
    {
        if ((Platform.Adverts as IAdvertOverlayState)?.Overlay is not { } overlay) return new ElementRect(AdvertClose, ElementState.Missing, 0, 0, 0, 0);
        if (!overlay.CanClose) return new ElementRect(AdvertClose, ElementState.Inactive, 0, 0, 0, 0);
        var b = overlay.CloseButton(Screen.Width, Screen.Height);
        var (x0, y0) = ToWindow(b.Left, b.Top);
        var (x1, y1) = ToWindow(b.Right, b.Bottom);
        int left = (int)MathF.Floor(x0), top = (int)MathF.Floor(y0);
        return new ElementRect(AdvertClose, ElementState.Clickable, left, top, (int)MathF.Ceiling(x1) - left, (int)MathF.Ceiling(y1) - top);
    }

    // The picture may be drawn smaller than the window and scaled up to it.
    static (float X, float Y) ToWindow(float x, float y) =>
        (x * Screen.DisplayWidth / Math.Max(1, Screen.Width), y * Screen.DisplayHeight / Math.Max(1, Screen.Height));

    // Every object along the path, the names matched level by level; the last active one is drawn on top.
    static SceneObject? Topmost(string path, out bool sawInactive)
    {
        sawInactive = false;
        var steps = path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Step.Parse).ToArray();
        SceneObject? last = null;
        if (steps.Length == 0) return null;
        foreach (var root in Runtime.Roots)
            if (steps[0].Matches(root)) Descend(root, steps, 1, ref last, ref sawInactive);
        return last;
    }

    static void Descend(SceneObject o, Step[] steps, int depth, ref SceneObject? last, ref bool sawInactive)
    {
        if (depth == steps.Length)
        {
            if (o.ActiveInHierarchy) last = o;
            else sawInactive = true;
            return;
        }
        var step = steps[depth];
        var kids = o.Transform.Children;
        int seen = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].Owner;
            if (!step.Matches(child)) continue;
            // "Name[n]" is the n-th shown of the children so named (a list's rows), counted from 0.
            if (step.Index >= 0 && (!child.ActiveSelf || seen++ != step.Index)) continue;
            Descend(child, steps, depth + 1, ref last, ref sawInactive);
        }
    }

    readonly record struct Step(string Name, int Index)
    {
        public bool Matches(SceneObject o) => o.Name == Name && !o.IsDestroyed;

        public static Step Parse(string part)
        {
            int open = part.LastIndexOf('[');
            if (open > 0 && part.EndsWith(']')
                && int.TryParse(part.AsSpan(open + 1, part.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                return new Step(part[..open], n);
            return new Step(part, -1);
        }
    }
}
