namespace Hashiru.Desktop.Scripting;

/// <summary>A parsed input script: its events in time order.</summary>
internal sealed class InputScript(string fileName, IReadOnlyList<ScriptEvent> events)
{
    public string FileName { get; } = fileName;

    public IReadOnlyList<ScriptEvent> Events { get; } = events;

    /// <summary>The frame before which the script's first <c>quit</c> stops the run, or null.</summary>
    public long? QuitFrame
    {
        get
        {
            foreach (var e in Events)
                if (e.Kind == ScriptEventKind.Quit) return e.Frame;
            return null;
        }
    }

    /// <summary>Reads and parses a script file; a bad line throws <see cref="InputScriptException"/>, an unreadable file the I/O error.</summary>
    public static InputScript Load(string path) => InputScriptParser.Parse(path, File.ReadAllText(path));
}
