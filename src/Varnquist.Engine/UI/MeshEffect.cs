namespace Varnquist.Engine;

/// <summary>
/// Reshapes or recolours the triangles of the graphic on the same object whenever that graphic is rebuilt.
/// The stream holds three vertices a triangle; an image emits each quad as corners A B C C D A (bottom left,
/// top left, top right, bottom right). Whatever is left in the list is what gets drawn.
/// </summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(List<UiVertex> triangleStream);

    /// <summary>Asks the graphic to rebuild, after a setting of the effect changed.</summary>
    protected void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected internal override void OnSwitchOn() => Refresh();

    protected internal override void OnSwitchOff() => Refresh();
}
