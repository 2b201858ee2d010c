namespace Hashiru.Content.Level.Tiled;

/// <summary>A map the game cannot use; the message names the file, the object and what is wrong with it.</summary>
public sealed class MapException : Exception
{
    public MapException(string file, string what) : base($"{file}: {what}")
    {
        File = file;
    }

    public MapException(string file, TiledObject target, string what) : base($"{file}: {target.Describe()}: {what}")
    {
        File = file;
    }

    public MapException()
    {
        File = "";
    }

    public MapException(string message) : base(message)
    {
        File = "";
    }

    public MapException(string message, Exception innerException) : base(message, innerException)
    {
        File = "";
    }

    public string File { get; }
}
