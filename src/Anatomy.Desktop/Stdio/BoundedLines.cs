using System.Text;

namespace Anatomy.Desktop.Stdio;

/// <summary>
/// Lines of a stream, each held to one character past <c>max</c>: the rest of a longer line is read and let go, so
/// a host that never ends its line costs no memory. The cut line is still handed on, for the queue to refuse.
/// </summary>
internal sealed class BoundedLines(TextReader input, int max)
{
    private readonly char[] _buffer = new char[8192];
    private int _at;
    private int _end;

    /// <summary>The next line without its end ("\n", "\r\n" or "\r"), or null at the end of the stream.</summary>
    public string? Next()
    {
        var line = new StringBuilder();
        var any = false;
        while (true)
        {
            if (_at == _end)
            {
                _end = input.Read(_buffer, 0, _buffer.Length);
                _at = 0;
                if (_end <= 0)
                {
                    _end = 0;
                    return any ? line.ToString() : null;
                }
            }
            any = true;
            var c = _buffer[_at++];
            if (c == '\n')
                return line.ToString();
            if (c == '\r')
            {
                if (Peek() == '\n')
                    _at++;
                return line.ToString();
            }
            if (line.Length <= max)
                line.Append(c);
        }
    }

    private int Peek()
    {
        if (_at == _end)
        {
            _end = Math.Max(0, input.Read(_buffer, 0, _buffer.Length));
            _at = 0;
        }
        return _at < _end ? _buffer[_at] : -1;
    }
}
