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
}
