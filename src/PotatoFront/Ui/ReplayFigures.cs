using PotatoFront.Localisation;

namespace PotatoFront.Ui;

/// <summary>A replay's figures in one line: the wave, the rockets destroyed and the match's length.</summary>
public static class ReplayFigures
{
    [Phrase] public const string Line = "Wave {0:N0} · {1:N0} rockets destroyed · {2}";

    public static string Of(int wave, int kills, double seconds) => Localised.Format(Line, wave, kills, Clock(seconds));

    /// <summary>The name of the map a replay was played on: a shipped map's, or the player's own map's while it is kept.</summary>
    public static string MapName(string scene)
    {
        var engine = Platform.Engine.Current;
        var name = Content.GameContent.Of(engine).Map(scene)?.name ?? CustomMaps.CustomMapStore.Of(engine).Find(scene)?.map.name;
        return name is null ? scene : Localised.Text(name);
    }

    /// <summary>As <see cref="MapName(string)"/>; a player's map not kept here (another's, or a board's) is named by the map the replay carries.</summary>
    public static string MapName(Replays.Replay replay)
    {
        var name = MapName(replay.Scene);
        if (name != replay.Scene || replay.MapText is not { } text) return name;
        try
        {
            return CustomMaps.CustomMapFile.Read("the replay's map", text).name;
        }
        catch (Content.ContentException)
        {
            return name;
        }
    }

    /// <summary>When a match was played, in the player's own time and the language's month names.</summary>
    public static string Date(DateTime playedAt) =>
        playedAt.ToLocalTime().ToString("d MMM yyyy, HH:mm", Localised.Numbers(LocalisationLoader.ChosenCode() ?? "en"));

    public static string Clock(double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        return whole >= 3600 ? $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}" : $"{whole / 60}:{whole % 60:00}";
    }
}
