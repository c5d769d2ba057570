using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// Random clicks, drags and key presses over whatever scene the game is on, posted to the engine's input queue as
/// the window posts them, with the ledger checking every frame. Half the pointer actions aim at something that
/// takes the pointer there and then (mostly a control that can be used), so the fuzz gets deep into the menus;
/// the other half land anywhere. Its choices come from its own seed, the game's from the host's.
/// </summary>
sealed class ClickFuzz
{
    static readonly Keys[] KeyPool =
        [Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.W, Keys.A, Keys.S, Keys.D, Keys.Escape, Keys.Enter, Keys.Space, Keys.Back, Keys.Tab, Keys.P];

    /// <summary>A battle is ended by a blow after this long, so the game over and the way home get their turn too.</summary>
    const float BattleSeconds = 120f;

    readonly HeadlessHost host;
    readonly Random rng;
    readonly int seed;
    readonly Queue<string> trail = new();
    readonly List<Graphic> graphics = new();
    readonly List<Graphic> live = new(), other = new();
    readonly SortedSet<string> names = new(StringComparer.Ordinal);
    int logSeen;

    public readonly FuzzLedger Ledger;
    public int Clicks, Drags, KeyPresses, Aimed, Days, Resized;

    /// <summary>The screens, menus and popups met, by name, with how many frames each was up.</summary>
    public readonly SortedDictionary<string, int> Met = new(StringComparer.Ordinal);

    public ClickFuzz(HeadlessHost host, int seed)
    {
        this.host = host;
        this.seed = seed;
        rng = new Random(seed);
        Ledger = new FuzzLedger(DataManager.Instance!);
    }

    public int Actions { get; private set; }

    public void Run(int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            Actions++;
            int roll = rng.Next(100);
            if (roll < 55) Click();
            else if (roll < 75) Drag();
            else if (roll < 97) Key();
            else Pass();
            Wait();
            Nudge();
        }
    }

    void Click()
    {
        var (at, what) = Point();
        int presses = rng.Next(10) == 0 ? 2 : 1;
        Note($"click {what} at {at.X:0},{at.Y:0}" + (presses > 1 ? " twice" : ""));
        for (int p = 0; p < presses; p++)
        {
            host.PointerDown(at.X, at.Y);
            Frames(rng.Next(3));
            host.PointerUp();
            Clicks++;
        }
        Frames(1);
    }

    void Drag()
    {
        var (from, what) = Point();
        var to = rng.Next(2) == 0 ? RandomPoint() : from + new Vector2(rng.Next(-300, 301), rng.Next(-300, 301));
        int steps = 1 + rng.Next(12);
        Note($"drag {what} from {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {steps}");
        host.PointerDown(from.X, from.Y);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            host.PointerMove(p.X, p.Y);
            Frames(rng.Next(3));
        }
        host.PointerUp();
        Drags++;
        Frames(1);
    }

    /// <summary>A key pressed or held; sometimes the mouse clicks or drags while it is down, as a player walks and pauses.</summary>
    void Key()
    {
        var key = KeyPool[rng.Next(KeyPool.Length)];
        int hold = rng.Next(4) == 0 ? 0 : 1 + rng.Next(90);
        Note($"key {key} for {hold} frames");
        host.Press(key);
        if (hold > 0 && rng.Next(4) == 0)
        {
            int before = rng.Next(hold);
            Frames(before);
            if (rng.Next(3) == 0) Drag();
            else Click();
            Frames(hold - before);
        }
        else Frames(hold);
        host.Release(key);
        KeyPresses++;
        Frames(1);
    }

    /// <summary>Window sizes a desktop player may drag the window to while the game runs.</summary>
    static readonly (int Width, int Height)[] Windows = [(540, 900), (1280, 720), (720, 1280), (800, 600), (1920, 1080)];

    /// <summary>True when the window may change size under the fuzz, as the desktop reports it.</summary>
    public bool Resizes;

    /// <summary>
    /// A day passes now and then, so the login bonus and the advert count start again; the adverts' outcome
    /// changes with it. A desktop window is sometimes dragged to another size instead.
    /// </summary>
    void Pass()
    {
        if (Resizes && rng.Next(3) == 0)
        {
            var (w, h) = Windows[rng.Next(Windows.Length)];
            Screen.SetDisplaySize(w, h);
            Resized++;
            Note($"the window goes to {w} x {h}");
            return;
        }
        if (rng.Next(4) != 0) return;
        host.Fakes.Calendar.AddDays(1);
        var outcome = rng.Next(10) switch { < 6 => AdOutcome.Ok, 6 => AdOutcome.FailLoad, 7 => AdOutcome.FailShow, _ => AdOutcome.CloseEarly };
        host.Fakes.Adverts.Outcome = outcome;
        Days++;
        Note($"a day passes; adverts {outcome}");
    }

    /// <summary>Mostly a moment, sometimes long enough for an opening, a spin or a scene change to finish.</summary>
    void Wait() => Frames(rng.Next(10) switch { < 6 => rng.Next(6), < 9 => 6 + rng.Next(35), _ => 40 + rng.Next(160) });

    /// <summary>
    /// The battle at a stronger player's pace: now and then the experience a few spheres would bring, and seldom a
    /// boss's chest dropped at the player's feet for him to touch; and a long battle meets its end, so the game
    /// over and the way home get their turn and the fuzz does not spend itself on one run.
    /// </summary>
    void Nudge()
    {
        if (Scenes.Current != BattleScene.Name) return;
        var bm = SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>();
        // Pickups come only while the battle runs.
        if (bm == null || bm.time < 1f || bm.player.bp.Hp <= 0 || BattleCovered()) return;
        var player = bm.player;
        if (bm.time > BattleSeconds)
        {
            Note("a blow ends the battle");
            player.Damage(10_000_000, Vector3.Zero);
            return;
        }
        if (rng.Next(12) == 0)
        {
            Note("the experience of a few spheres");
            player.AddExp(player.expMax / 2 + 1);
        }
        if (rng.Next(60) == 0 && SceneObject.FindActive("ChestContainer") is { } chests)
        {
            Note("a boss's chest at the player's feet");
            var chest = Assets.LoadTemplate(PickupTemplates.Chest)!.Instantiate(chests.Transform);
            chest.Transform.Position = player.Transform.Position;
        }
    }

    static readonly string[] WayHome =
        ["Dropdown List", "Button_Cancel", "Button_OK", "Button1", "Button_Open", "Button_CloseReveal", "Button_Start", "Button_Close", "Button_Pause_Continue", "Button_Return", "Button_Spin", "Button", "Button_Play"];

    /// <summary>
    /// After the fuzz, the way a player would take from wherever it stopped: answer or close what stands, play a
    /// battle to its end and come home; fails naming what stood in the way when the home was not reached again.
    /// </summary>
    public void ToBattleAndBack(float maxSeconds = 120f)
    {
        Note("the way to a battle and back");
        // Only the game over's return banks the run and writes its records; a give-up the fuzz left under way
        // brings the player home without, so it does not count.
        bool returned = false;
        double start = Clock.UnscaledTimePrecise;
        while (Clock.UnscaledTimePrecise - start < maxSeconds)
        {
            if (Scenes.Current == BattleScene.Name)
            {
                var bm = SceneObject.FindActive("BattleManager")?.GetComponent<BattleManager>();
                // Once the battle runs, as a blow would come.
                if (bm != null && bm.player.bp.Hp > 0 && Clock.TimeScale > 0f && bm.time > 1f) bm.player.Damage(10_000_000, Vector3.Zero);
            }
            else if (returned && Scenes.Current == MainScene.Name)
            {
                Frames(70);
                return;
            }
            var next = FirstOnTheWay();
            if (next == null)
            {
                Frames(10);
                continue;
            }
            Note("click " + Path(next.SceneObject));
            returned |= next.SceneObject.Name == "Button_Return";
            var at = UiClicks.ScreenPointOf(next.SceneObject);
            host.PointerDown(at.X, at.Y);
            Frame();
            host.PointerUp();
            Frames(30);
        }
        Collect();
        throw Failure($"no way to a battle and back within {maxSeconds} s; usable: " + string.Join(", ", live.Select(g => Path(g.SceneObject)).Distinct()), null);
    }

    /// <summary>The first usable button of the way home; the rows of the home's tab lists buy or open things and lead nowhere.</summary>
    Button? FirstOnTheWay()
    {
        Collect();
        foreach (var name in WayHome)
            foreach (var g in live)
            {
                var b = g.GetComponent<Button>();
                if (b != null && b.SceneObject.Name == name && b.IsInteractable() && !Path(b.SceneObject).StartsWith(MainScene.ListsPath + "/", StringComparison.Ordinal)) return b;
            }
        return null;
    }

    /// <summary>
    /// Where the pointer goes: half the time into something that takes it there, else anywhere on the window. In a
    /// battle with nothing over it the pause button is all there is to aim at, so it is aimed at seldom and the
    /// battle gets played.
    /// </summary>
    (Vector2 At, string What) Point()
    {
        bool aim = Scenes.Current == BattleScene.Name && !BattleCovered() ? rng.Next(6) == 0 : rng.Next(2) == 0;
        if (aim)
        {
            Collect();
            // Mostly a control that can be used now; sometimes a backdrop, a picture or a list's background.
            var pool = live.Count > 0 && (other.Count == 0 || rng.Next(4) != 0) ? live : other;
            if (pool.Count > 0)
            {
                var g = Pick(pool);
                var at = Inside(g.RectTransform);
                if (!Reaches(at, g.SceneObject)) at = UiClicks.ScreenPointOf(g.SceneObject);
                Aimed++;
                return (at, Path(g.SceneObject));
            }
        }
        return (RandomPoint(), "anywhere");
    }

    /// <summary>
    /// One of the graphics, each name counting once, so a list of two hundred rows of one template is one choice
    /// among the menu's buttons rather than nearly all of them.
    /// </summary>
    Graphic Pick(List<Graphic> pool)
    {
        names.Clear();
        foreach (var g in pool) names.Add(g.SceneObject.Name);
        string name = names.ElementAt(rng.Next(names.Count));
        int count = pool.Count(g => g.SceneObject.Name == name);
        int k = rng.Next(count);
        foreach (var g in pool)
            if (g.SceneObject.Name == name && k-- == 0) return g;
        throw new InvalidOperationException("no graphic named " + name);
    }

    static bool BattleCovered()
    {
        var player = SceneObject.FindWithTag("Player")?.GetComponent<PlayerScript>();
        return player == null || Clock.TimeScale == 0f || player.lvPopupObj.ActiveSelf || player.treasurePopupObj.ActiveSelf;
    }

    /// <summary>True when a press at the point lands on the object or on something inside it.</summary>
    static bool Reaches(Vector2 at, SceneObject o)
    {
        for (var hit = EventSystem.Raycast(at); hit != null; hit = hit.Parent)
            if (hit == o) return true;
        return false;
    }

    Vector2 RandomPoint() => new(rng.Next(Screen.Width), rng.Next(Screen.Height));

    Vector2 Inside(RectTransform rt)
    {
        var r = rt.Rect;
        var local = new Vector2(r.X + r.Width * (0.1f + 0.8f * rng.NextSingle()), r.Y + r.Height * (0.1f + 0.8f * rng.NextSingle()));
        return rt.LocalToScreenPoint(local);
    }

    /// <summary>Every graphic that takes the pointer at its centre now, split by whether a usable control listens up its parents.</summary>
    void Collect()
    {
        EventSystem.Settle();
        live.Clear();
        other.Clear();
        foreach (var canvas in Canvas.RootsInDrawOrder)
        {
            canvas.SceneObject.GetComponentsInChildren(graphics);
            foreach (var g in graphics)
            {
                if (!g.RaycastTarget || !g.IsActiveAndEnabled || !Reaches(UiClicks.ScreenPointOf(g.SceneObject), g.SceneObject)) continue;
                (Usable(g.SceneObject) ? live : other).Add(g);
            }
        }
    }

    static bool Usable(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var s = o.GetComponent<Selectable>();
            if (s != null) return s.IsInteractable();
            if (o.GetComponent<ScrollView>() != null) return true;
        }
        return false;
    }

    static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var p = o; p != null; p = p.Parent) names.Add(p.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>One frame, then the ledger; a fault names the seed, the action and what led to it.</summary>
    public void Frame()
    {
        try { host.RunFrames(1); }
        catch (Exception e) { throw Failure("the frame threw " + e.GetType().Name + ": " + e.Message, e); }
        var broken = Ledger.AfterFrame();
        if (broken != null) throw Failure(broken, null);
        var log = host.Log;
        if (log.Count < logSeen) logSeen = 0;
        for (; logSeen < log.Count; logSeen++)
            if (log[logSeen].StartsWith("error: ", StringComparison.Ordinal)) throw Failure("the log says " + log[logSeen], null);
        if (Runtime.QuitRequested) throw Failure("the game quit", null);
        Observe();
    }

    void Observe()
    {
        string scene = Scenes.Current ?? "no scene";
        Meet(scene);
        foreach (var path in Observed)
        {
            var parent = SceneObject.FindActive(path);
            if (parent == null) continue;
            foreach (var child in parent.Transform.Children)
            {
                var o = child.Owner;
                if (!o.ActiveSelf) continue;
                if (o.GetComponent<Popup>() is { } popup) Meet("popup: " + Title(popup));
                else if (o.Find(MainScene.FramePath) != null || o.Name is "PauseMenu" or LvPopupTemplate.Name or TreasurePopupTemplate.Name or "GameOverButtons" || path == MainScene.ListsPath)
                    Meet(scene + "/" + o.Name);
            }
        }
    }

    static readonly string[] Observed = [MainManager.CanvasPath, MainScene.PanelPath, MainScene.ListsPath];

    static string Title(Popup popup)
    {
        var title = popup.SceneObject.Find(Popup.TitlePath) ?? popup.SceneObject.Find(Popup.InfoTitlePath);
        return title?.GetComponent<UiText>()?.Text.Split('\n')[0] ?? "";
    }

    void Meet(string what) => Met[what] = Met.GetValueOrDefault(what) + 1;

    void Note(string action)
    {
        if (trail.Count == 20) trail.Dequeue();
        trail.Enqueue($"{Actions}: {action} [{Scenes.Current}]");
    }

    Exception Failure(string what, Exception? inner) =>
        new InvalidOperationException($"seed {seed}, action {Actions}, frame {Ledger.Frames}: {what}\nthe last actions:\n  " + string.Join("\n  ", trail), inner);
}
