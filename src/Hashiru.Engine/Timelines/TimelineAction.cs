namespace Hashiru.Engine.Timelines;

/// <summary>Something a timeline does <paramref name="Time"/> seconds after it starts playing.</summary>
public readonly record struct TimelineAction(float Time, Action<TimelinePlayback> Run);
