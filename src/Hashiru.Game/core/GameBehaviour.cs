using Hashiru.Engine.Core;

namespace Hashiru.Game;

/// <summary>A behaviour of this game: it reaches the game-wide values through <see cref="Shared"/>.</summary>
public abstract class GameBehaviour : Behaviour
{
    protected Shared Shared => Game.Values<Shared>();
}
