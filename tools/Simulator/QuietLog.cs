using System.Text;

namespace Simulator;

/// <summary>
/// The game's log for a simulation: warnings and errors go to the error stream, the information lines (a line per
/// bonus, per purchase that fell short) would drown the report and are dropped.
/// </summary>
public sealed class QuietLog(TextWriter target) : TextWriter
{
    private const string InfoPrefix = "[info] ";

    private readonly StringBuilder _line = new();

    public override Encoding Encoding => target.Encoding;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            var line = _line.ToString().TrimEnd('\r');
            _line.Clear();
            if (!line.StartsWith(InfoPrefix, StringComparison.Ordinal))
            {
                target.WriteLine(line);
            }
            return;
        }
        _line.Append(value);
    }
}
