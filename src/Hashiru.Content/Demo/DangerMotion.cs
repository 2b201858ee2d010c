namespace Hashiru.Content.Demo;

internal enum DangerMotion
{
    /// <summary>Stays where it is (spikes, a hurt zone, a saw spinning in place, a flame trap).</summary>
    Still,

    /// <summary>Flies under physics (a shuriken).</summary>
    Flying,

    /// <summary>Swings to and fro about its own origin (a blade).</summary>
    Swinging,
}
