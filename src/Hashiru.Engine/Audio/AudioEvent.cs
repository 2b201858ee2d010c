namespace Hashiru.Engine.Audio;

/// <summary>A play or a stop that reached the backend, with the clip the source held at that moment.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip Clip);
