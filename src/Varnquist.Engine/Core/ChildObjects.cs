using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Named objects under a parent, placed by their local coordinates: the step every scene and template built in code repeats.</summary>
public static class ChildObjects
{
    /// <summary>A new object under <paramref name="parent"/>; with no parent it is a root.</summary>
    public static SceneObject NewChild(this SceneObject? parent, string name, bool active = true, bool rect = false)
    {
        var o = new SceneObject(name, active, rect);
        if (parent != null) o.SetParent(parent, false);
        return o;
    }

    /// <summary>A new UI object under <paramref name="parent"/> of the size, at the anchored position.</summary>
    public static RectTransform NewRect(this SceneObject? parent, string name, Vector2 size, Vector2 at, bool active = true)
    {
        var rt = (RectTransform)parent.NewChild(name, active, rect: true).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    /// <summary>
    /// Destroys every child of <paramref name="parent"/>. Each is switched off first, so a layout drops it at once
    /// rather than at the end of the frame, when the destroys are done.
    /// </summary>
    public static void DestroyChildren(this Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).Owner;
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
    }
}
