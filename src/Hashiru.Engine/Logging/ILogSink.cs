/*
 * Receives each line that Log.Write builds, sink by sink in the order added.
 */
namespace Hashiru.Engine.Logging;

public interface ILogSink
{
    void Write(in LogLine line);
}
