using System.Globalization;
using PotatoFront.Localisation;

namespace PotatoFront.Replays;

/// <summary>
/// A replay file that cannot be used. The message is an English sentence (the server hands it on as it stands);
/// <see cref="Shown"/> is the same sentence in the player's language.
/// </summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string sentence, Exception? inner = null) : base(sentence, inner) => Sentence = sentence;

    /// <summary>A sentence with placeholders, which are filled in after it is translated.</summary>
    public ReplayFormatException(string sentence, object?[] args, Exception? inner = null)
        : base(string.Format(CultureInfo.InvariantCulture, sentence, args), inner) => (Sentence, Args) = (sentence, args);

    /// <summary>The English sentence as written, placeholders and all.</summary>
    public string Sentence { get; }

    public object?[] Args { get; } = [];

    public string Shown => Args.Length == 0 ? Localised.Text(Sentence) : Localised.Format(Sentence, Args);
}
