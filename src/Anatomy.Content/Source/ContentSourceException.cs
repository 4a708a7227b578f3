namespace Anatomy.Content.Source;

/// <summary>A content source that cannot be used; the message names the file at fault.</summary>
public sealed class ContentSourceException : Exception
{
    public ContentSourceException(string message)
        : base(message) { }

    public ContentSourceException(string message, Exception inner)
        : base(message, inner) { }

    public ContentSourceException() { }
}
