namespace Hashiru.Desktop.Scripting;

/// <summary>A line of an input script that cannot be understood; the message names the file and the line.</summary>
internal sealed class InputScriptException(string fileName, int line, string problem)
    : Exception($"{fileName}:{line}: {problem}")
{
    public string FileName { get; } = fileName;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
