namespace Hashiru.Engine.Rendering;

/// <summary>Something drawn in the world: a sprite or a mesh, centred on its object's position.</summary>
public abstract class Renderer : PresentationComponent
{
    private protected Renderer()
    {
    }

    /// <summary>Lower orders are drawn first (further back); equal orders keep the order renderers joined the scene.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When the renderer joined its scene, to keep the drawing order stable among equal sorting orders.</summary>
    internal long Sequence { get; set; }
}
