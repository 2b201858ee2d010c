namespace Hashiru.Game;

/// <summary>A gold piece that flies 0.5 units per frame step to the score keeper.</summary>
public sealed class GoldPath() : GoldFlight(0.5f);
