using PotatoFront.Localisation;

namespace PotatoFront.Replays;

/// <summary>Why a replay cannot be read or played, as the player reads it on the Replays screen, on import and from a board.</summary>
public static class ReplayText
{
    [Phrase] public const string Empty = "The replay file is empty.";
    [Phrase] public const string TooBig = "The replay file is {0} KB; a replay is at most {1} KB.";
    [Phrase] public const string NotReplay = "This is not a Potato Front replay file.";
    [Phrase] public const string OtherFormat = "This replay was written in replay format {0}; this version of the game reads format {1}.";
    [Phrase] public const string Overlong = "The replay file is damaged: it unpacks to far more than a match can hold.";
    [Phrase] public const string EndsTooSoon = "The replay file is damaged: it ends too soon.";
    [Phrase] public const string Damaged = "The replay file is damaged: {0}.";
    [Phrase] public const string ShelfTooBig = "The replay file is larger than {0} KB, so it is not a replay.";
    [Phrase] public const string Gone = "The file of this replay is gone from the replays folder.";
    [Phrase] public const string Unreadable = "The file of this replay could not be read: {0}.";
    [Phrase] public const string NoPath = "Type the path of a replay file first.";
    [Phrase] public const string Folder = "{0} is a folder, not a replay file.";
    [Phrase] public const string NoFile = "There is no file at {0}.";
    [Phrase] public const string FileTooBig = "The file is {0} KB; a replay is at most {1} KB.";
    [Phrase] public const string NotAllowed = "The game is not allowed to read {0}.";
    [Phrase] public const string ReadFailed = "The file could not be read: {0}.";
    [Phrase] public const string OtherVersion = "This replay was recorded with version {0} of the game; this is version {1}, which would play it differently.";
    [Phrase] public const string OtherContent = "This replay was recorded with other game data (maps, countryballs, rockets or waves); this game would play it differently.";
    [Phrase] public const string UnknownMap = "This replay is of the map '{0}', which this game does not have.";
    [Phrase] public const string CannotPlay = "This replay cannot be played: {0}.";
    [Phrase] public const string OtherMap = "The map inside this replay is not the map it was played on.";
    [Phrase] public const string UnsoundMap = "The map inside this replay is not a sound map: {0}.";
}
