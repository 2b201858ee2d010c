namespace Hashiru.Engine.Physics;

/// <summary>
/// Which collision layers collide with which, for the whole game: a switch survives scene loads and applies to
/// every scene's world, to contacts already touching, and to trigger entries.
/// </summary>
public sealed class PhysicsSettings
{
    /// <summary>Layers are numbered 0 to 31.</summary>
    public const int LayerCount = 32;

    // Bit b of _masks[a] is set when layer a collides with layer b; the matrix is kept symmetric.
    private readonly uint[] _masks = new uint[LayerCount];

    public PhysicsSettings() => Array.Fill(_masks, uint.MaxValue);

    /// <summary>Bumped by every change, so each world re-filters its colliders once at its next step.</summary>
    internal int Version { get; private set; }

    /// <summary>Turns collisions (and trigger entries) between two layers on or off.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (GetLayerCollision(layerA, layerB) == collide) return;
        if (collide)
        {
            _masks[layerA] |= 1u << layerB;
            _masks[layerB] |= 1u << layerA;
        }
        else
        {
            _masks[layerA] &= ~(1u << layerB);
            _masks[layerB] &= ~(1u << layerA);
        }
        Version++;
    }

    /// <summary>True when colliders of the two layers collide (the default for every pair).</summary>
    public bool GetLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (_masks[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, one bit per layer.</summary>
    internal uint MaskOf(int layer) => _masks[layer];

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "A layer is 0 to 31.");
    }
}
