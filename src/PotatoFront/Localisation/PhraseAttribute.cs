namespace PotatoFront.Localisation;

/// <summary>
/// Marks a text the game writes as it runs (a toast, a count, a line with numbers in it), so every table is checked
/// for its entry; on a read-only list of texts, each of them. <see cref="Count"/> marks the form of a count for many,
/// whose entry lists the language's forms.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PhraseAttribute : Attribute
{
    public bool Count { get; init; }
}
