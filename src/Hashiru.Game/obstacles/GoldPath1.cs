namespace Hashiru.Game;

/// <summary>A gold piece that flies 0.6 units per frame step to the score keeper.</summary>
public sealed class GoldPath1() : GoldFlight(0.6f);
