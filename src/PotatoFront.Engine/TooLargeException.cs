using System.Globalization;

namespace PotatoFront.Platform;

/// <summary>A file or answer over its size limit. An <see cref="IOException"/>, so a reader's unreadable-file path takes it.</summary>
public sealed class TooLargeException(string name, long length, long max)
    : IOException(string.Create(CultureInfo.InvariantCulture, $"{name} is {length:N0} bytes, over the limit of {max:N0}; it was not read"))
{
}
