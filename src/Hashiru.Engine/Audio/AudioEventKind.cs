/*
 * Tells clip starts from stops when recorded audio events are counted.
 */
namespace Hashiru.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
}
