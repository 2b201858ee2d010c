using Hashiru.Engine.Rendering;

namespace Hashiru.Engine.UI;

/// <summary>A part of the screen-space interface: a label, an image or a button, placed on the virtual screen.</summary>
public abstract class UiElement : PresentationComponent
{
    private protected UiElement()
    {
    }

    /// <summary>Where the element sits, in virtual-screen pixels with y down.</summary>
    public ScreenRect Rect { get; set; }

    /// <summary>
    /// Lower orders are drawn first (further back); equal orders keep the order the elements joined the scene. A
    /// label that rides on something in the world (a sign's number) sits below the interface's panels. Set it before
    /// the element joins its scene.
    /// </summary>
    public int SortingOrder { get; set; }
}
