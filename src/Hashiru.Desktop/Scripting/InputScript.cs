using System.Globalization;
using Hashiru.Engine.Storage;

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

    /// <summary>The largest script read: hours of events, far below what could exhaust the memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Reads and parses a script file. A bad line or a file over <see cref="MaxBytes"/> throws
    /// <see cref="InputScriptException"/>; a file that is missing, unreadable or not a regular file (a FIFO would
    /// wait for a writer, <c>/dev/zero</c> never ends) throws an <see cref="IOException"/>.
    /// </summary>
    public static InputScript Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) throw new FileNotFoundException($"{path} does not exist");
        if (PosixFiles.NotARegularFile(path) is { } kind) throw new IOException($"{path} is {kind}, not a file");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MaxBytes)
            throw new InputScriptException(path, 0, $"{file.Length.ToString(CultureInfo.InvariantCulture)} bytes is more than a script's {MaxBytes / (1024 * 1024)} MiB");
        using var reader = new StreamReader(file);
        return InputScriptParser.Parse(path, reader.ReadToEnd());
    }
}
