/*
 * Places an object in the plane relative to its parent, with z as a plain offset. Setters store
 * local values and call MarkDirty, which flags the branch below; the next world read calls
 * Refresh, which brings the parents up to date first and rebuilds the cached matrix. So a clean
 * transform has only clean ones above it, and a dirty one only dirty ones below. AttachTo changes
 * just the parent links; Runtime keeps the list of roots and the on/off state in step.
 */
using Microsoft.Xna.Framework;

namespace Varnquist.Engine;

/// <summary>Position, rotation about z (degrees) and scale of an object, relative to its parent.</summary>
public class Transform
{
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    internal readonly List<Transform> children = new();

    // World placement is cached and rebuilt only after something on the chain moved.
    bool dirty = true;
    /// <summary>
    /// The columns (m00, m10) and (m01, m11) are where the local x and y axes end up, with rotation
    /// and scale both included.
    /// </summary>
    float m00 = 1, m01, m10, m11 = 1, worldZ;
    Vector2 worldOrigin;
    float worldRotation;

    public Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(worldOrigin, worldZ); }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        // A value of 90 under a parent turned by 30 stores 60; angles are not wrapped to one turn.
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>The scale along each world axis, ignoring shear.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 Right
    {
        // Built from the summed angles, so the length stays 1 whatever the scale; 90 degrees gives
        // about (0, 1).
        get { Refresh(); float r = MathHelper.ToRadians(worldRotation); return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 Up
    {
        get { Refresh(); float r = MathHelper.ToRadians(worldRotation); return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? Owner.RootIndex();
        set
        {
            if (parent == null) return;
            parent.children.Remove(this);
            // Clamped after the removal: with three children two remain, so int.MaxValue becomes 2
            // and lands at the end.
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            OnHierarchyChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var x = local.X * m00 + local.Y * m01 + worldOrigin.X;
        var y = local.X * m10 + local.Y * m11 + worldOrigin.Y;
        return new Vector3(x, y, local.Z + worldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        float det = m00 * m11 - m01 * m10;
        // An axis scaled to 0 has no inverse, so the zero vector comes back, z included.
        if (MathF.Abs(det) < 1e-12f) return Vector3.Zero;
        float dx = world.X - worldOrigin.X, dy = world.Y - worldOrigin.Y;
        // With the origin at (10, 0) and a scale of 2, world (14, 0) gives det 4, dx 4 and local x
        // 2 * 4 / 4 = 2.
        return new Vector3((m11 * dx - m01 * dy) / det, (-m10 * dx + m00 * dy) / det, world.Z - worldZ);
    }

    /// <summary>The world matrix's linear part, for renderers: (m00 m01; m10 m11).</summary>
    public (float m00, float m01, float m10, float m11) WorldLinear
    {
        get { Refresh(); return (m00, m01, m10, m11); }
    }

    public Transform? Find(string path) => Owner.Find(path)?.Transform;

    public void SetParent(Transform? newParent, bool worldPositionStays = true) =>
        Owner.SetParent(newParent?.Owner, worldPositionStays);

    internal void AttachTo(Transform? newParent, bool worldPositionStays)
    {
        // World values are read through the old parent, before the link changes. The caller must
        // have ruled out a cycle, as SceneObject.SetParent does.
        var world = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? Rotation : 0;
        var worldScale = worldPositionStays ? LossyScale : default;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            if (newParent == null) { localPosition = world; localRotation = worldRot; localScale = worldScale; }
            else
            {
                // Under a parent at (10, 0) with scale 2, a child at world (14, 0) with scale 4
                // gets local x 2 and scale 2.
                localPosition = newParent.InverseTransformPoint(world);
                localRotation = worldRot - newParent.Rotation;
                var ps = newParent.LossyScale;
                localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        // Needed even when the local values are kept, since the new parent changes the world
        // place.
        MarkDirty();
        OnParentChanged(worldPositionStays);
        OnHierarchyChanged();
        DrawList.GroupsChanged();
    }

    /// <summary>
    /// A parent axis scaled to 0 leaves the value as it is instead of giving infinity.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Called after a new parent was set; a rect transform keeps its anchored layout unless the world place stays.</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>Called when the parent or sibling order changed; layouts listen.</summary>
    protected virtual void OnHierarchyChanged() { }

    protected void MarkDirty()
    {
        // Everything below is already flagged, so the walk can stop; this also holds OnMoved to
        // one call between reads.
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
        OnMoved();
    }

    /// <summary>Called once when this transform or one above it moved since the last read.</summary>
    protected virtual void OnMoved() { }

    void Refresh()
    {
        if (!dirty) return;
        float r = MathHelper.ToRadians(localRotation);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        // Scale is applied first, then rotation: at 90 degrees with scale (2, 1), the local x axis
        // ends up at about (0, 2).
        float l00 = cos * localScale.X, l01 = -sin * localScale.Y;
        float l10 = sin * localScale.X, l11 = cos * localScale.Y;
        if (parent == null)
        {
            m00 = l00; m01 = l01; m10 = l10; m11 = l11;
            worldOrigin = new Vector2(localPosition.X, localPosition.Y);
            worldZ = localPosition.Z;
            worldRotation = localRotation;
        }
        else
        {
            parent.Refresh();
            m00 = parent.m00 * l00 + parent.m01 * l10;
            m01 = parent.m00 * l01 + parent.m01 * l11;
            m10 = parent.m10 * l00 + parent.m11 * l10;
            m11 = parent.m10 * l01 + parent.m11 * l11;
            worldOrigin = new Vector2(
                parent.m00 * localPosition.X + parent.m01 * localPosition.Y + parent.worldOrigin.X,
                parent.m10 * localPosition.X + parent.m11 * localPosition.Y + parent.worldOrigin.Y);
            worldZ = parent.worldZ + localPosition.Z;
            worldRotation = parent.worldRotation + localRotation;
        }
        dirty = false;
    }
}
