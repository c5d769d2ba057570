/*
 * Keeps a clamped index into a list of options and builds a temporary tree of objects for choosing
 * another. A click runs Show, which puts a full-size backdrop button under the topmost canvas,
 * with a panel of one button per option inside it. The backdrop and the option buttons call Hide;
 * an option's button then goes through Set, which updates the caption and runs the change
 * listeners. The options list is public and unobserved, so code that edits it directly has to call
 * RefreshShownValue itself.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Varnquist.Engine;

/// <summary>One choice of a drop-down.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);

/// <summary>
/// A choice among options: a click opens the list over everything (a click beside it closes it), a click
/// on an option chooses it. The caption shows the chosen option.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    int value;
    SceneObject? list;

    public List<DropdownOption> Options { get; } = new();

    public UiEvent<int> OnValueChanged { get; } = new();

    public UiText? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public float ItemHeight { get; set; } = 80f;

    public int ItemFontSize { get; set; } = 40;

    public Color ListColor { get; set; } = new(40, 36, 56);

    public Color ItemTextColor { get; set; } = Color.White;

    public bool IsExpanded => list != null;

    /// <summary>The chosen option's index, kept inside the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; with no options the index is 0.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        // An unchanged index raises no event, but the option at that index may be a different one
        // now, so the caption is still refreshed.
        if (v == value) { RefreshShownValue(); return; }
        value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options removed directly can leave the index past the end; the caption is then blanked.
        var option = value < Options.Count ? Options[value] : null;
        if (CaptionText != null) CaptionText.Text = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Show();
    }

    /// <summary>Opens the list below the drop-down, on top of its canvas.</summary>
    public void Show()
    {
        if (list != null || Options.Count == 0) return;
        var canvas = RootCanvas();
        if (canvas == null) return;
        var self = (RectTransform)Transform;

        list = new SceneObject("Dropdown List", rect: true);
        list.SetParent(canvas.SceneObject, false);
        var root = (RectTransform)list.Transform;
        root.Stretch();
        // Transparent yet still a raycast target, so it catches the clicks beside the panel.
        list.AddComponent<Image>().Color = Color.Transparent;
        var beside = list.AddComponent<Button>();
        beside.OnClick.AddListener(Hide);
        // Esc puts the list away as a click beside it does.
        beside.Shortcut = Keys.Escape;

        var panel = new SceneObject("Options", rect: true);
        panel.SetParent(list, false);
        var pr = (RectTransform)panel.Transform;
        // The pivot is the top-left corner, so the panel hangs down from the point it is placed
        // at.
        pr.Pivot = new Vector2(0, 1);
        pr.SizeDelta = new Vector2(self.Size.X, ItemHeight * Options.Count);
        // Under the drop-down's lower-left corner, in the canvas' own units.
        var r = self.Rect;
        pr.Position = self.TransformPoint(new Vector3(r.X, r.Y, 0));
        panel.AddComponent<Image>().Color = ListColor;

        for (int i = 0; i < Options.Count; i++)
        {
            // The lambda needs its own copy: the iterations share i, which equals Options.Count by
            // the time of a click.
            int index = i;
            var item = new SceneObject("Item " + i, rect: true);
            item.SetParent(panel, false);
            var ir = (RectTransform)item.Transform;
            ir.AnchorMin = new Vector2(0, 1);
            ir.AnchorMax = new Vector2(1, 1);
            ir.Pivot = new Vector2(0.5f, 1);
            ir.SizeDelta = new Vector2(0, ItemHeight);
            // Offset down from the panel's top, y being up: at height 80 the third item sits at
            // -160.
            ir.AnchoredPosition = new Vector2(0, -ItemHeight * i);
            item.AddComponent<Image>().Color = i == value ? new Color(255, 255, 255, 40) : Color.Transparent;
            // Hidden first, so change listeners already see IsExpanded as false and can open the
            // list again.
            item.AddComponent<Button>().OnClick.AddListener(() => { Hide(); Value = index; });

            var label = new SceneObject("Text", rect: true);
            label.SetParent(item, false);
            ((RectTransform)label.Transform).Stretch();
            var text = label.AddComponent<UiText>();
            text.Text = Options[i].Text;
            text.FontSize = ItemFontSize;
            text.Color = ItemTextColor;
            text.Alignment = TextAnchor.MiddleCenter;
        }
    }

    public void Hide()
    {
        if (list == null) return;
        // Inactive objects are skipped by raycasts, so the list stops catching the pointer at
        // once.
        list.SetActive(false);
        SceneObject.Destroy(list);
        list = null;
    }

    protected internal override void OnSwitchOff()
    {
        base.OnSwitchOff();
        // The list hangs under the root canvas, not under this object, so it would stay open
        // without this.
        Hide();
    }

    Canvas? RootCanvas()
    {
        Canvas? found = null;
        // No early exit: the last canvas met on the way up wins, so a nested one does not hold the
        // list.
        for (var t = Transform; t != null; t = t.Parent)
            if (t is RectTransform { canvas: { } c }) found = c;
        return found;
    }
}
