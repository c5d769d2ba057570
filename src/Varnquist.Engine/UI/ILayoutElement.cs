namespace Varnquist.Engine;

/// <summary>What a layout asks of a child: its smallest, preferred and flexible size (a negative value means "not set").</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Measures along one axis; called for children before their parents.</summary>
    void CalculateLayoutInput(Axis axis);
}

/// <summary>Something that sets rectangles: a layout group sets its children, a fitter its own.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that sizes its own rectangle; these run before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController;
