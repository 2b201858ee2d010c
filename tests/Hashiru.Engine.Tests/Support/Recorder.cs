namespace Hashiru.Engine.Tests.Support;

/// <summary>A shared list of what happened, in order.</summary>
internal sealed class Recorder
{
    public List<string> Events { get; } = [];

    public void Add(string e) => Events.Add(e);
}
