namespace Game.Data;

/// <summary>A content file that cannot be read as its table; names the file and the 1-based line.</summary>
public sealed class ContentFormatException : Exception
{
    public ContentFormatException(string file, int line, string reason)
        : base($"{file}, line {line}: {reason}")
    {
        File = file;
        Line = line;
    }

    public string File { get; }

    /// <summary>1-based line number in the file; 0 when the fault is the file as a whole.</summary>
    public int Line { get; }
}
