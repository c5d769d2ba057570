namespace Varnquist.Engine;

/// <summary>Fades, disables or lets clicks through a whole UI subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    bool interactable = true;

    /// <summary>Multiplies the alpha of every graphic below, groups above included.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every control below inert (and drawn in its disabled colour).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Selectable.RefreshBelow(SceneObject);
        }
    }

    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops groups above from mattering to this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected internal override void OnSwitchOn()
    {
        if (Transform is RectTransform rt) rt.group = this;
        Selectable.RefreshBelow(SceneObject);
    }

    protected internal override void OnSwitchOff()
    {
        if (Transform is RectTransform rt && rt.group == this) rt.group = null;
        Selectable.RefreshBelow(SceneObject);
    }

    /// <summary>Whether the groups at and above an object leave its controls usable.</summary>
    internal static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t is not RectTransform { group: { } g }) continue;
            if (!g.interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
