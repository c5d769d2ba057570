/*
 * Makes a rect-transformed object under the given parent, sized and placed; anchors and pivot stay
 * at their defaults until the caller changes them.
 */
using Microsoft.Xna.Framework;
using Varnquist.Engine;

namespace Varnquist.RenderCheck;

/// <summary>Builders shared by the UI check scenes.</summary>
internal static class UiCheckParts
{
    public static RectTransform Rect(SceneObject parent, string name, Vector2 size, Vector2 at)
    {
        var o = new SceneObject(name, rect: true);
        o.SetParent(parent, false);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }
}
