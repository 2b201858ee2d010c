using Hashiru.Engine.Core;

namespace Hashiru.Content.Menu;

/// <summary>Marks a panel of the interface (a menu panel, the tutorial, the pause screen…) for the trace's "ui" key.</summary>
public sealed class TracedPanel : Component
{
}
