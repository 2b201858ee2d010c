namespace Hashiru.Game;

/// <summary>A gold piece that flies 0.7 units per frame step to the score keeper.</summary>
public sealed class GoldPath2() : GoldFlight(0.7f);
