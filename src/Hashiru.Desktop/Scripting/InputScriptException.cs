namespace Hashiru.Desktop.Scripting;

/// <summary>A line of an input script that cannot be understood (or, at line 0, the whole file); the message names the file and the line.</summary>
internal sealed class InputScriptException(string fileName, int line, string problem)
    : Exception(line > 0 ? $"{fileName}:{line}: {problem}" : $"{fileName}: {problem}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
